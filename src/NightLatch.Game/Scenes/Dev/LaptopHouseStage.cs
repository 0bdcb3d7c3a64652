using System.Numerics;
using NightLatch.Engine.Physics;
using NightLatch.Engine.Scene;
using NightLatch.Game.Core;

namespace NightLatch.Game.Scenes.Dev;

/// <summary>
/// Developer staging for screenshots, off in the game: with the laptop stage switched on the power is on, the
/// player holds the USB stick and stands at the study's desk facing the laptop, so the hand key opens it.
/// </summary>
public sealed class LaptopHouseStage : Behaviour
{
    public House? house;

    protected override void Start()
    {
        if (house == null || GetComponent<GameController>() is not { } gc || gc.player == null || gc.cam == null) return;
        if (gc.generator != null) gc.generator.Loop = true;
        var notebook = house["Notebook"];
        for (int i = 0; i < 3 && i < notebook.ChildCount; i++) notebook.GetChild(i).SetActive(true);
        gc.ActiveThing = (int)Item.USB;
        gc.GetThing();

        // The first walkable spot around the laptop from which the eye's ray reaches it, as a player would stand.
        Vector3 target = notebook.TransformPoint(new Vector3(0f, 0.1f, 0f));
        for (float d = 0.5f; d <= 1.3f; d += 0.2f)
            for (int k = 0; k < 16; k++)
            {
                float a = k * MathF.PI / 8f;
                var spot = target + new Vector3(MathF.Cos(a), 0f, MathF.Sin(a)) * d;
                if (!World.Navigation.SamplePosition(spot, 2.2f, out var feet)) continue;
                if (Vector2.Distance(new Vector2(feet.X, feet.Z), new Vector2(spot.X, spot.Z)) > 0.2f) continue;
                Stand(gc, feet, target);
                if (World.Physics.Raycast(gc.cam.Position, gc.cam.Forward, GameController.InteractiveReach,
                        LayerMask.Of(Layers.Interactive), out var hit) && hit.Object == notebook) return;
            }
    }

    private void Stand(GameController gc, Vector3 feet, Vector3 target)
    {
        var mover = gc.player!;
        mover.Owner.Position = feet + new Vector3(0, mover.Height / 2f - mover.Center.Y, 0);
        World.Physics.SyncTransforms();
        Vector3 to = target - gc.cam!.Position;
        mover.Owner.Rotation = Euler.FromEuler(new Vector3(0, MathF.Atan2(to.X, to.Z) * 180f / MathF.PI, 0));
        gc.cam.Rotation = Euler.LookRotation(to, Vector3.UnitY);
        World.Physics.SyncTransforms();
    }
}
