/*
 * Checks the player's handling of a held gun and of loose bodies in its path. The gun tests watch
 * the Null holder, which trails the camera's rotation unless the static Fire.isAim is set. The
 * pushing test moves the character mover directly and reads the speed of the body it meets.
 */
using System.Numerics;
using NightLatch.Engine.Physics;
using NightLatch.Game.Weapons;

namespace NightLatch.Tests.Game.Core;

public class PlayerTests
{
    /// <summary>
    /// The name "Shotgun" picks the shotgun and other names pick the pistol. The gun is placed
    /// ahead and tapped, and one frame then runs so the pick-up takes hold before the caller goes
    /// on.
    /// </summary>
    private static void TakeGun(InteractionRoom room, string name)
    {
        var gun = name == "Shotgun" ? room.Gc.shotgunToDestroy! : room.Gc.pistolToDestroy!;
        room.Ahead(gun, 1f);
        room.Tap();
        room.Host.Step();
    }

    [Fact]
    public void PuttingTheShotgunAwayRestoresTheViewAndStopsAiming()
    {
        var room = InteractionRoom.Build();
        TakeGun(room, "Shotgun");
        Fire.isAim = true;
        // The holder is moved off the camera's position so that the check below can see it return.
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
        // The dot product of two unit quaternions is the cosine of half the angle between them,
        // and its sign carries no meaning, hence Abs. A full 90 degree lag gives about 0.707,
        // while 0.999 is about 5 degrees and 0.9999 about 1.6.
        float lag = Quaternion.Dot(room.Null.Rotation, room.Cam.Rotation);
        Assert.True(MathF.Abs(lag) < 0.999f, "one frame moves it only part of the way");
        room.Host.RunFor(1);
        Assert.True(MathF.Abs(Quaternion.Dot(room.Null.Rotation, room.Cam.Rotation)) > 0.9999f);

        Fire.isAim = true;
        room.Cam.LocalEulerAngles = new Vector3(0, 0, 0);
        room.Host.Step();
        // The flag is static, so it is cleared before the assertion; a failure there then cannot
        // leave other tests aiming.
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
        crate.Position = new Vector3(0, 0.25f, 1f);
        crate.AddComponent<BoxCollider>().Size = new Vector3(0.5f);
        var body = crate.AddComponent<RigidBody>();
        room.Host.RunFor(0.1);
        // Leaves at the first frame faster than 0.5, so the speed judged below is that of the push
        // itself. A crate must therefore go from 0.5 or less to more than 1 in a single frame.
        for (int i = 0; i < 20; i++)
        {
            room.Mover.Move(new Vector3(0, 0, 0.05f));
            room.Host.Step();
            if (body.Velocity.Z > 0.5f) break;
        }
        Assert.Equal(pushed, body.Velocity.Z > 1f);
    }
}
