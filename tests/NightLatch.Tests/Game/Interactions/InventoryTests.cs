/*
 * Covers what happens to carried items and guns: picking up, swapping, the pose in the hand,
 * throwing and putting away. A held item hangs below room.Null with its body kinematic and its
 * collider off; a drop returns it to room.Interactive, applies a force and enables the collider a
 * little later. Hold puts an item straight into the hand, while TakeGun goes through a real tap.
 * ThrowVelocity isolates the throw so that its strength and direction can be measured. Fire.isAim
 * is static, so a test that sets it must leave it false.
 */
using System.Numerics;
using NightLatch.Engine.Physics;
using NightLatch.Engine.Scene;
using NightLatch.Game.Core;
using NightLatch.Game.Weapons;

namespace NightLatch.Tests.Game.Interactions;

public class InventoryTests
{
    /// <summary>
    /// ActiveThing has to be set first, because GetThing takes up the item it names. The step then
    /// lets a frame run with the item in the hand.
    /// </summary>
    private static void Hold(InteractionRoom room, int item)
    {
        room.Gc.ActiveThing = item;
        room.Gc.GetThing();
        room.Host.Step();
    }

    [Fact]
    public void PickingUpTheWrenchOverTheKeyThrowsTheKeyAhead()
    {
        var room = InteractionRoom.Build();
        Hold(room, 1);
        var key = room.Item(1);
        // In the hand the key must not be moved by physics or bump into anything, hence the
        // kinematic body and the disabled collider.
        Assert.Equal(room.Null, key.Parent);
        Assert.True(key.GetComponent<RigidBody>()!.IsKinematic);
        Assert.False(key.GetComponent<Collider>()!.Enabled);
        Assert.True(room.Gc.inventory!.Enabled);

        room.Ahead(room.Item(4), 1f);
        room.Tap();
        Assert.Equal(4, room.Gc.ActiveThing);
        Assert.Equal(room.Null, room.Item(4).Parent);
        // Picking up the wrench drops the key first: it goes back among the usable objects and its
        // body moves freely again.
        Assert.Equal(room.Interactive, key.Parent);
        Assert.False(key.GetComponent<RigidBody>()!.IsKinematic);

        // The collider is still off at 0.15 seconds and on by 0.25, which gives the item time to
        // get clear of the player before it can collide.
        room.Host.RunFor(0.15);
        Assert.False(key.GetComponent<Collider>()!.Enabled);
        room.Host.RunFor(0.1);
        Assert.True(key.GetComponent<Collider>()!.Enabled);
    }

    [Theory]
    [InlineData(0, -20, -20, 80, 0.25f, -0.1f, 0.6f)]
    [InlineData(5, 40, -235, 10, 0.38f, -0.4f, 0.2f)]
    [InlineData(3, -10, 30, 40, 0.2f, -0.12f, 0.4f)]
    [InlineData(6, -10, 15, 50, 0.155f, -0.1f, 0.45f)]
    public void ItemsSitInTheHandInTheirPose(int item, float rx, float ry, float rz, float x, float y, float z)
    {
        var room = InteractionRoom.Build();
        Hold(room, item);
        var o = room.Item(item);
        Assert.True(Vector3.Distance(new Vector3(x, y, z), o.LocalPosition) < 1e-4f);
        var expected = NightLatch.Engine.Scene.Euler.FromEuler(new Vector3(rx, ry, rz));
        // A quaternion and its negative describe the same rotation, so the sign of the dot product
        // is dropped and a value near one means equal.
        Assert.True(MathF.Abs(Quaternion.Dot(expected, o.LocalRotation)) > 0.9999f);
        // The canister, item 3, is also shrunk to 0.03 while it is carried.
        if (item == 3) Assert.Equal(new Vector3(0.03f), o.LocalScale);
    }

    /// <summary>The velocity an item leaves with when dropped facing a wall at <paramref name="wall"/> (none: 0).</summary>
    private static Vector3 ThrowVelocity(int item, float? wall, Vector3 heldEuler)
    {
        var room = InteractionRoom.Build();
        // The wall is on the Default layer, so it counts as an obstacle ahead and not as something
        // to use. With no wall the ray finds nothing and the distance is taken as 0.
        if (wall is float w) room.Box("Wall", w, Layers.Default, width: 3f);
        Hold(room, item);
        var o = room.Item(item);
        o.LocalEulerAngles = heldEuler;
        o.LocalPosition = new Vector3(0f, -0.3f, 0.1f); // clear of the wall, so only the throw moves it
        var body = o.GetComponent<RigidBody>()!;
        // Gravity would add its own speed during the measured step, so it is turned off.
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
        // At 0.5 from the wall this is 120 × -0.25 / 50 = -0.6, at 2 it is 120 × 0.4 / 50 = 0.96.
        // The heavier group gives -1.0 and 1.6. The comparison rounds to one decimal.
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
        // With a factor of 0.4 the canister should leave at 200 × 0.4 / 50 = 1.6, so the limit of
        // 1 leaves a margin, and the small z shows that forward plays no part.
        Vector3 canister = ThrowVelocity(3, 2f, Vector3.Zero);
        Assert.True(canister.Y > 1f && MathF.Abs(canister.Z) < 0.1f, canister.ToString());
    }

    [Fact]
    public void DroppedCanisterGrowsBackToItsWorldSize()
    {
        var room = InteractionRoom.Build();
        Hold(room, 3);
        room.Gc.Drop();
        // The scale grows gradually from 0.03: a quarter of a second after the drop it has barely
        // started, and by 0.65 seconds it has reached the world scale exactly.
        room.Host.RunFor(0.25);
        float s = room.Item(3).LocalScale.X;
        Assert.InRange(s, 0.031f, 0.034f);
        room.Host.RunFor(0.4);
        Assert.Equal(new Vector3(GameController.GasolineWorldScale), room.Item(3).LocalScale);
    }

    /// <summary>
    /// The first drop has a delayed collider switch pending when the item is taken again. That
    /// switch must not act on a held item, and 0.3 seconds is long enough for it to have fired.
    /// </summary>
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

    /// <summary>
    /// Any name other than Shotgun takes the pistol. The pickup object is placed ahead and tapped,
    /// and the step lets the change show.
    /// </summary>
    private static void TakeGun(InteractionRoom room, string name)
    {
        var gun = name == "Shotgun" ? room.Gc.shotgunToDestroy! : room.Gc.pistolToDestroy!;
        room.Ahead(gun, 1f);
        room.Tap();
        room.Host.Step();
    }

    private static bool ShotgunOut(InteractionRoom room) => room.Gc.gun!.GetChild(0).ActiveSelf;

    [Fact]
    public void PickingUpPutsTheShotgunAwayAndTheGunButtonDropsTheItemAgain()
    {
        var room = InteractionRoom.Build();
        TakeGun(room, "Shotgun");
        Assert.True(ShotgunOut(room));
        // Gun and lantern exclude each other: bringing the shotgun out hides the lantern, and
        // putting it away shows it again.
        Assert.False(room.Gc.lantern!.ActiveSelf);
        Assert.False(room.Gc.shotgunToDestroy!.ActiveSelf);
        Assert.True(room.Gc.gunUI!.GetChild(0).ActiveSelf);

        room.Ahead(room.Item(0), 1f);
        room.Tap();
        Assert.False(ShotgunOut(room));
        Assert.True(room.Gc.lantern.ActiveSelf);
        Assert.Equal(0, room.Gc.ActiveThing);

        // The button works in the other direction too: the gun comes back out, and the carried
        // item is dropped among the usable objects.
        room.Player.GetGunButton();
        Assert.True(ShotgunOut(room));
        Assert.Equal(-1, room.Gc.ActiveThing);
        Assert.Equal(room.Interactive, room.Item(0).Parent);
    }

    [Fact]
    public void ThePistolLaysTheShotgunAtThePlayersFeetTurnedOnItsSide()
    {
        var room = InteractionRoom.Build();
        TakeGun(room, "Shotgun");
        room.Host.RunFor(2.1);
        // The player's origin lies OriginHeight above the floor, so subtracting it gives the feet.
        // It is read before the pistol is taken, as the place where the shotgun is expected.
        Vector3 feet = room.Player.Owner.Position - new Vector3(0, InteractionRoom.OriginHeight, 0);
        TakeGun(room, "Pistol");
        Assert.Equal("Apparently, the gun is useless", room.Info);
        Assert.True(room.Fire.isPistol);
        Assert.True(room.Player.pistol!.ActiveSelf);
        Assert.False(ShotgunOut(room));

        var shotgun = room.Gc.shotgunToDestroy!;
        Assert.True(shotgun.ActiveSelf);
        Assert.True(Vector3.Distance(new Vector3(feet.X, feet.Y + 0.02f, feet.Z), shotgun.Position) < 1e-4f);
        // The shotgun's own x axis must point straight up, which tells a quarter turn about
        // forward from a gun merely laid down flat.
        Vector3 side = Vector3.Transform(Vector3.UnitX, shotgun.Rotation);
        Assert.True(Vector3.Distance(Vector3.UnitY, side) < 1e-4f, "turned 90 degrees about its forward axis");
    }

    [Fact]
    public void GunButtonDoesNothingBeforeAGunIsTaken()
    {
        var room = InteractionRoom.Build();
        // Carrying an item makes a wrong reaction visible, since the gun button would otherwise
        // drop it.
        Hold(room, 1);
        room.Player.GetGunButton();
        Assert.False(ShotgunOut(room));
        Assert.Equal(1, room.Gc.ActiveThing);
    }

    [Fact]
    public void PuttingTheShotgunAwayRestoresTheViewAndStopsAiming()
    {
        var room = InteractionRoom.Build();
        TakeGun(room, "Shotgun");
        Fire.isAim = true;
        // Moves the holder away from its rest place, as aiming may leave it, so that the return to
        // the camera's local position can be seen.
        room.Null.LocalPosition = new Vector3(0.3f, 1f, 0.2f);
        room.Player.GetGun();
        Assert.False(Fire.isAim);
        Assert.Equal(room.Cam.LocalPosition, room.Null.LocalPosition);
        Assert.True(room.Gc.lantern!.ActiveSelf);
    }

    [Fact]
    public void HolderLagsBehindTheViewUnlessAiming()
    {
        var room = InteractionRoom.Build();
        room.Cam.LocalEulerAngles = new Vector3(0, 90, 0);
        room.Host.Step();
        // The dot product of the two rotations is near one when they agree. After a single frame
        // of a 90 degree turn it must still fall short, and after a further second it must not.
        float lag = Quaternion.Dot(room.Null.Rotation, room.Cam.Rotation);
        Assert.True(MathF.Abs(lag) < 0.999f, "one frame moves it only part of the way");
        room.Host.RunFor(1);
        Assert.True(MathF.Abs(Quaternion.Dot(room.Null.Rotation, room.Cam.Rotation)) > 0.9999f);

        Fire.isAim = true;
        room.Cam.LocalEulerAngles = new Vector3(0, 0, 0);
        room.Host.Step();
        // Cleared before the assertion, so a failing check cannot leave the static flag set for
        // other tests.
        Fire.isAim = false;
        Assert.True(MathF.Abs(Quaternion.Dot(room.Null.Rotation, room.Cam.Rotation)) > 0.9999f);
    }

    [Theory]
    [InlineData("Crate", true)]
    [InlineData("Rahmen", false)]
    public void WalkingIntoALooseBodyPushesItAwayButNeverTheFrame(string name, bool pushed)
    {
        var room = InteractionRoom.Build();
        var crate = room.World.Create(name);
        // Half the box's height of 0.5, so the body starts resting on a floor at height zero; the
        // short run afterwards lets it settle.
        crate.Position = new Vector3(0, 0.25f, 1f);
        crate.AddComponent<BoxCollider>().Size = new Vector3(0.5f);
        var body = crate.AddComponent<RigidBody>();
        room.Host.RunFor(0.1);
        // Walks up to one unit in steps of 0.05 and stops as soon as the body moves, so its speed
        // is read close to the push. For the frame the loop runs to its end without that exit.
        for (int i = 0; i < 20; i++)
        {
            room.Mover.Move(new Vector3(0, 0, 0.05f));
            room.Host.Step();
            if (body.Velocity.Z > 0.5f) break;
        }
        Assert.Equal(pushed, body.Velocity.Z > 1f);
    }
}
