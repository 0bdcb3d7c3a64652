using System.Numerics;
using NightLatch.Engine.Physics;
using NightLatch.Engine.Scene;
using NightLatch.Game.Core;

namespace NightLatch.Tests.Game.Core;

public class DropTests
{
    private static void Hold(InteractionRoom room, int item)
    {
        room.Gc.ActiveThing = item;
        room.Gc.GetThing();
        room.Host.Step();
    }

    /// <summary>The velocity an item leaves with when dropped facing a wall at <paramref name="wall"/> (none: 0).</summary>
    private static Vector3 ThrowVelocity(int item, float? wall, Vector3 heldEuler)
    {
        var room = InteractionRoom.Build();
        if (wall is float w) room.Box("Wall", w, Layers.Default, width: 3f);
        Hold(room, item);
        var o = room.Item(item);
        o.LocalEulerAngles = heldEuler;
        o.LocalPosition = new Vector3(0f, -0.3f, 0.1f); // clear of the wall, so only the throw moves it
        var body = o.GetComponent<RigidBody>()!;
        body.UseGravity = false;
        room.Gc.Drop();
        room.Host.RunFor(0.03); // the force acts through one physics step
        return body.Velocity;
    }

    [Theory]
    [InlineData(0.5f, -0.25f)] // close to a wall: thrown back toward the player
    [InlineData(2f, 0.4f)]
    public void DropStrengthFollowsTheDistanceAhead(float wall, float factor)
    {
        // Items 0 to 2 are thrown with 120 per unit of mass, the rest with 200; forces act over one 1/50 s step.
        Vector3 v = ThrowVelocity(1, wall, Vector3.Zero);
        Assert.Equal(120f * factor / 50f, v.Z, 1);
        Vector3 heavy = ThrowVelocity(4, wall, Vector3.Zero);
        Assert.Equal(200f * factor / 50f, heavy.Z, 1);
    }

    [Fact]
    public void CrowbarFliesBackAlongItsForwardAndTheCanisterAlongItsUp()
    {
        // Held turned a quarter about y, the crowbar's forward is +x: it flies toward −x.
        Vector3 crowbar = ThrowVelocity(5, 2f, new Vector3(0, 90, 0));
        Assert.True(crowbar.X < -1f && MathF.Abs(crowbar.Z) < 0.1f, crowbar.ToString());
        Vector3 canister = ThrowVelocity(3, 2f, Vector3.Zero);
        Assert.True(canister.Y > 1f && MathF.Abs(canister.Z) < 0.1f, canister.ToString());
    }

    [Fact]
    public void DroppedCanisterGrowsBackToItsWorldSize()
    {
        var room = InteractionRoom.Build();
        Hold(room, 3);
        room.Gc.Drop();
        room.Host.RunFor(0.25);
        float s = room.Item(3).LocalScale.X;
        Assert.InRange(s, 0.031f, 0.034f);
        room.Host.RunFor(0.4);
        Assert.Equal(new Vector3(GameController.GasolineWorldScale), room.Item(3).LocalScale);
    }

    [Fact]
    public void ItemTakenBackWithinTheColliderDelayKeepsItsCollidersOff()
    {
        var room = InteractionRoom.Build();
        Hold(room, 2);
        room.Gc.Drop();
        Hold(room, 2);
        room.Host.RunFor(0.3);
        Assert.False(room.Item(2).GetComponent<Collider>()!.Enabled);
    }

    // Dropped, taken back and dropped again within the delay: only the second drop's wait gives the colliders
    // back, 0.2 s after it, not the first one's 0.05 s after the second throw.
    [Fact]
    public void ALaterDropsWaitAloneGivesTheCollidersBack()
    {
        var room = InteractionRoom.Build();
        var collider = room.Item(2).GetComponent<Collider>()!;
        Hold(room, 2);
        room.Gc.Drop();
        room.Host.RunFor(0.05);
        Hold(room, 2);
        room.Host.RunFor(0.05);
        room.Gc.Drop();      // t = 0.1 (and a frame) since the first
        room.Host.RunFor(0.15);
        Assert.False(collider.Enabled);
        room.Host.RunFor(0.1);
        Assert.True(collider.Enabled);
    }
}
