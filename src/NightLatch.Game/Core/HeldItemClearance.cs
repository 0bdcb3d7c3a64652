using System.Numerics;
using NightLatch.Engine.Physics;
using NightLatch.Engine.Scene;

namespace NightLatch.Game.Core;

/// <summary>
/// Keeps the carried item out of the walls: after the frame's movement, a ray from the eye toward where the item is
/// held finds the nearest wall, and the item comes in along that line until it is clear (back out once the wall is
/// gone). Runs on the hand holder "Null"; the guns keep their own raised pose.
/// </summary>
public class HeldItemClearance : Behaviour
{
    public GameController? gameController;

    private static readonly LayerMask Solid = LayerMask.Of(Layers.Default);

    private SceneObject? item;
    private Vector3 rest;

    protected override void LateUpdate()
    {
        var gc = gameController;
        if (gc is not { IsAlive: true } || gc.cam is not { IsAlive: true } cam) return;
        var held = gc.ActiveThing >= 0 && gc.ActiveThing < gc.interactiveThing.Count ? gc.interactiveThing[gc.ActiveThing] : null;
        if (held is not { IsAlive: true } || held.Parent != Owner)
        {
            item = null;
            return;
        }
        if (held != item)
        {
            item = held;
            rest = held.LocalPosition;
        }
        Vector3 restWorld = Owner.TransformPoint(rest);
        Vector3 eye = cam.Position;
        Vector3 toItem = restWorld - eye;
        float distance = toItem.Length();
        if (distance < 1e-4f) return;
        Vector3 dir = toItem / distance;
        float? wall = World.Physics.Raycast(eye, dir, distance + HeldItemRules.WallGap, Solid, out var hit) ? hit.Distance : null;
        float share = HeldItemRules.Share(distance, wall);
        held.Position = eye + dir * (distance * share);
    }
}
