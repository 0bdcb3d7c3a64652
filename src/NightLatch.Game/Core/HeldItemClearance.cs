using System.Numerics;
using NightLatch.Engine.Physics;
using NightLatch.Engine.Rendering;
using NightLatch.Engine.Scene;

namespace NightLatch.Game.Core;

/// <summary>
/// Keeps the carried item out of the walls. While it is in the hand it is drawn over the scene, so a wall, a shelf or
/// a boarded window it reaches into never hides part of it and it keeps its pose and size; when it is dropped it
/// first comes in along the line from the eye until it is clear of the wall ahead, so it leaves the hand on the
/// player's side. Runs on the hand holder "Null"; the guns keep their own raised pose.
/// </summary>
public class HeldItemClearance : Behaviour
{
    public GameController? gameController;

    private static readonly LayerMask Solid = LayerMask.Of(Layers.Default);

    private SceneObject? item;

    /// <summary>The item in the hand now, or null.</summary>
    private SceneObject? Held
    {
        get
        {
            var gc = gameController;
            if (gc is not { IsAlive: true } || gc.ActiveThing < 0 || gc.ActiveThing >= gc.interactiveThing.Count) return null;
            var held = gc.interactiveThing[gc.ActiveThing];
            return held is { IsAlive: true } && held.Parent == Owner ? held : null;
        }
    }

    protected override void LateUpdate()
    {
        var held = Held;
        if (held == item) return;
        DrawOverScene(item, false);
        item = held;
        DrawOverScene(item, true);
    }

    protected override void OnDestroy() => DrawOverScene(item, false);

    /// <summary>Brings <paramref name="held"/> in toward the eye until it is clear of the nearest wall on the way.</summary>
    public void BringClear(SceneObject held)
    {
        if (gameController?.cam is not { IsAlive: true } cam) return;
        Vector3 eye = cam.Position;
        Vector3 toItem = held.Position - eye;
        float distance = toItem.Length();
        if (distance < 1e-4f) return;
        Vector3 dir = toItem / distance;
        float? wall = World.Physics.Raycast(eye, dir, distance + HeldItemRules.WallGap, Solid, out var hit) ? hit.Distance : null;
        held.Position = eye + dir * (distance * HeldItemRules.Share(distance, wall));
    }

    private static void DrawOverScene(SceneObject? o, bool over)
    {
        if (o is not { IsAlive: true }) return;
        foreach (var r in o.GetComponentsInChildren<MeshRenderer>(includeInactive: true)) r.DrawnOverScene = over;
    }
}
