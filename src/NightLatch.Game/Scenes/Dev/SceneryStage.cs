using System.Numerics;
using NightLatch.Engine.Scene;

namespace NightLatch.Game.Scenes.Dev;

/// <summary>
/// Developer staging for screenshots, off in the game: with the scenery stage switched on the power is on and the
/// player stands in the lab looking at the round table, where the sphere pulses and the hologram's bars rise and fall.
/// </summary>
public sealed class SceneryStage : Behaviour
{
    public House? house;

    protected override void Start()
    {
        if (house == null || GetComponent<Core.GameController>() is not { } gc || gc.player == null || gc.cam == null) return;
        if (gc.generator != null) gc.generator.Loop = true;
        var table = house["circleTable"];
        for (int i = 0; i < table.ChildCount; i++) table.GetChild(i).SetActive(true);

        var mover = gc.player;
        var feet = table.Position + new Vector3(0f, 0f, -1.6f);
        mover.Owner.Position = feet + new Vector3(0, mover.Height / 2f - mover.Center.Y, 0);
        World.Physics.SyncTransforms();
        Vector3 to = table.GetChild(0).Position - new Vector3(0f, 0.25f, 0f) - gc.cam.Position;
        mover.Owner.Rotation = Euler.FromEuler(new Vector3(0, MathF.Atan2(to.X, to.Z) * 180f / MathF.PI, 0));
        gc.cam.Rotation = Euler.LookRotation(to, Vector3.UnitY);
        World.Physics.SyncTransforms();
    }
}
