/*
 * Checks how a wall or a steep look upward takes the shotgun out of use and how it comes back. Two
 * things sense the surroundings: the holder's trigger, where a wall swings the gun aside, and a
 * probe that must be clear before a blocked gun returns. The tests place or destroy walls and
 * props, let frames run, then read IsBlocked, the ban sign, the aiming marks and the holder's
 * pose. A steep look shows the sign without setting IsBlocked, so the two are checked separately.
 */
using System.Numerics;
using NightLatch.Engine.Animation;
using NightLatch.Engine.Scene;
using NightLatch.Game.Weapons;

namespace NightLatch.Tests.Game.Weapons;

// The player stands at the origin facing +z: a wall at z = 0.9 is inside both the holder's trigger and the probe.
public class GunPhisicsTests : IDisposable
{
    /// <summary>
    /// Runs after each test case, because static weapon state such as Fire.isAim outlives the room.
    /// </summary>
    public void Dispose() => WeaponRoom.ResetStatics();

    private static bool MarksShown(WeaponRoom room) =>
        room.Weapons.AimDot.ActiveSelf && room.Weapons.Parts.CenterPoint.ActiveSelf;

    /// <summary>
    /// This is not the opposite of MarksShown: with one mark on and the other off, both helpers
    /// return false.
    /// </summary>
    private static bool MarksHidden(WeaponRoom room) =>
        !room.Weapons.AimDot.ActiveSelf && !room.Weapons.Parts.CenterPoint.ActiveSelf;

    /// <summary>
    /// Gives a loaded gun already blocked by a wall named "Wall", which callers find by that name
    /// to destroy. The asserts make a failed set-up show here and not in the test that uses it.
    /// </summary>
    private static WeaponRoom Blocked()
    {
        var room = new WeaponRoom();
        room.Loaded();
        var wall = room.AddWall();
        room.Run(0.3);
        Assert.True(room.Gun.IsBlocked);
        Assert.True(room.Ban.ActiveSelf);
        return room;
    }

    [Fact]
    public void AWallReachedDuringAReloadBlocksTheGunOnlyOnceTheReloadEnds()
    {
        var room = new WeaponRoom();
        room.TakeShotgun();
        room.AddWall();
        // The reload is still running at 0.6 s, so neither the block nor the sign may appear yet.
        room.Run(0.6);
        Assert.False(room.Ban.ActiveSelf);
        Assert.False(room.Gun.IsBlocked);
        // The wall still swings the gun aside while it waits.
        Assert.True(room.Holder.LocalPosition.Z < GunPoseRules.ReadyPosition.Z - 0.05f);

        room.Run(0.3); // the reload ends at 0.81 s and unlocks the gun button
        Assert.True(room.Gun.IsBlocked);
        Assert.True(room.Ban.ActiveSelf);
        Assert.True(MarksHidden(room));
        // The holder's state machine is off for as long as the gun is blocked.
        Assert.False(room.Holder.GetComponent<AnimationStateMachine>()!.Enabled);
        // Swung out of the wall, it stays aside while the probe still finds the wall.
        room.Run(1);
        Assert.True(room.Gun.IsBlocked);
        Assert.True(Vector3.Distance(GunPoseRules.ReadyPosition, room.Holder.LocalPosition) > 0.1f);

        // It left the holder's trigger before the block, so no leave event comes: two clear frames bring it back.
        room.World.Destroy(room.World.Find("Wall"));
        room.Step(4);
        Assert.False(room.Gun.IsBlocked);
        Assert.False(room.Ban.ActiveSelf);
    }

    [Fact]
    public void BackingAwayReturnsTheGunInHalfASecondAndItFiresAtOnce()
    {
        var room = Blocked();
        room.World.Destroy(room.World.Find("Wall"));
        // A few clear frames lift the block and bring the marks back, while the End routine is
        // still moving the gun.
        room.Step(3);
        Assert.False(room.Gun.IsBlocked);
        Assert.False(room.Ban.ActiveSelf);
        Assert.True(MarksShown(room));
        Assert.Equal(1, room.Gun.RoutineCount("End"));

        // Fired before the swing back is over: the shot depends on the block, not on the gun's
        // pose.
        room.Fire.DoFire();
        Assert.Equal(0, room.Fire.Magazine);
        room.Run(0.5);
        Assert.Equal(0, room.Gun.RoutineCount("End"));
        Assert.True(Vector3.Distance(GunPoseRules.ReadyPosition, room.Holder.LocalPosition) < 0.01f);
        // The pose is back only when the direction matches too, so the holder must point within a
        // degree of its parent's forward.
        Assert.True(Euler.Angle(room.Holder.Forward, room.Holder.Parent!.Forward) < 1f);
    }

    [Fact]
    public void APropNeverBlocksTheGunButInTheProbeItKeepsABlockedGunFromReturning()
    {
        var room = new WeaponRoom();
        room.Loaded();
        // Inside the holder's trigger, short of the probe.
        var nearProp = room.AddProp(new Vector3(0.18f, 1.12f, 0.3f));
        room.Run(0.5);
        Assert.False(room.Gun.IsBlocked);
        Assert.False(room.Ban.ActiveSelf);
        // Removed so that only the wall can cause the block that follows.
        room.World.Destroy(nearProp.Owner);

        var wall = room.AddWall();
        room.Run(0.3);
        Assert.True(room.Gun.IsBlocked);
        // The prop goes in before the wall is destroyed. The other way round, the probe could read
        // clear for a moment and release the gun.
        var probeProp = room.AddProp(new Vector3(0.15f, 1.15f, 0.75f));
        room.World.Destroy(wall);
        room.Run(1);
        Assert.True(room.Gun.IsBlocked);
        Assert.True(room.Ban.ActiveSelf);

        room.World.Destroy(probeProp.Owner);
        room.Step(4); // clear for two frames
        Assert.False(room.Gun.IsBlocked);
        Assert.False(room.Ban.ActiveSelf);
    }

    [Theory]
    [InlineData(70f, true)]
    [InlineData(50f, false)]
    [InlineData(-60f, false)]
    public void LookingSteeplyUpShowsTheBanSignAndHidesTheMarks(float pitchUp, bool banned)
    {
        var room = new WeaponRoom();
        room.Loaded();
        // A negative X angle looks up: 70 up is stored as -70, which is 290 on the 0 to 360 scale.
        // The -60 row therefore looks down, where nothing is banned.
        room.Cam.LocalEulerAngles = new Vector3(-pitchUp, 0, 0);
        room.Step();
        Assert.Equal(banned, room.Ban.ActiveSelf);
        Assert.Equal(!banned, MarksShown(room));
        Assert.False(room.Gun.IsBlocked);

        room.Cam.LocalEulerAngles = Vector3.Zero;
        room.Step();
        Assert.False(room.Ban.ActiveSelf);
        Assert.True(MarksShown(room));
    }

    [Fact]
    public void WhileAimingTheMarksAreLeftAsTheyAre()
    {
        var room = new WeaponRoom();
        room.Loaded();
        room.Fire.Aim();
        // Aiming has hidden both marks. Turning on just one makes a mix that neither showing nor
        // hiding the pair would leave, so any touch by the gun would be seen.
        room.Weapons.AimDot.SetActive(true);
        // The ban comes, goes and comes again, so both changes are tried while aiming.
        foreach (float pitchUp in new[] { 70f, 0f, 75f })
        {
            room.Cam.LocalEulerAngles = new Vector3(-pitchUp, 0, 0);
            room.Step();
            Assert.True(room.Weapons.AimDot.ActiveSelf);
            Assert.False(room.Weapons.Parts.CenterPoint.ActiveSelf);
            Assert.Equal(pitchUp > 60f, room.Ban.ActiveSelf);
        }
    }

    [Fact]
    public void AGunPutAwayWhileBlockedComesOutBlocked()
    {
        var room = Blocked();
        // Hides the holder's three children before Disable, as when the gun is put away.
        for (int i = 0; i < 3; i++) room.Holder.GetChild(i).SetActive(false);
        room.Gun.Disable();
        Assert.False(room.Ban.ActiveSelf);
        // Disable removes the sign but keeps the blocked state, which is what brings the sign back
        // when the gun comes out again.
        Assert.True(room.Gun.IsBlocked);
        room.Step();

        room.TakeShotgun();
        room.Step();
        Assert.True(room.Ban.ActiveSelf);
        Assert.True(MarksHidden(room));
    }
}
