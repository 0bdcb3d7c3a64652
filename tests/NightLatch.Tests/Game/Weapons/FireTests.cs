/*
 * Drives the shotgun's fire button in a simulated room and checks the shell count, button locks,
 * sounds, recoil, aiming and the ban sign. Each test builds its own WeaponRoom and either calls
 * Loaded to start with one shell in and 13 spare, or takes the gun and watches that first load. It
 * then acts through room.Fire or pointer events. Effects that spread over time show only after
 * Run, which takes seconds, or Step, which takes frames. Fire.isAim is static and outlives a room,
 * so Dispose calls ResetStatics.
 */
using System.Numerics;
using NightLatch.Engine.Rendering;
using NightLatch.Engine.UI;
using NightLatch.Game.Weapons;

namespace NightLatch.Tests.Game.Weapons;

public class FireTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case and disposes it afterwards, so this also runs
    /// between theory rows and after a failed assert.
    /// </summary>
    public void Dispose() => WeaponRoom.ResetStatics();

    [Fact]
    public void FirstPickUpShowsFourteenSparesThenLoadsOneWithTheButtonsLocked()
    {
        var room = new WeaponRoom();
        room.TakeShotgun();
        var count = room.Weapons.Parts.Count;
        Assert.Equal("0/<size='200'>14</size>", count.Text);
        Assert.Equal(FireRules.ShownColor, count.Color);
        Assert.False(room.Weapons.GunButton.Interactable);
        Assert.False(room.Weapons.Parts.Aim.Interactable);
        Assert.True(room.Weapons.Parts.Circle.Owner.ActiveSelf);

        // The ring fills at 1.4 a second from the press: full after 0.71 s, loaded on the next frame.
        room.Run(0.70);
        Assert.Equal("0/<size='200'>14</size>", count.Text);
        // At 0.70 s the ring stands at 0.98, just short of full. At 0.74 s it has passed 1, so one
        // shell has moved from the spares to the chamber: 14 becomes 13.
        room.Run(0.04);
        Assert.Equal("1/<size='200'>13</size>", count.Text);
        Assert.False(room.Weapons.GunButton.Interactable);
        // The buttons unlock a little after the shell is in, so the load and the unlock are
        // checked apart.
        room.Run(0.1);
        Assert.True(room.Weapons.GunButton.Interactable);
        Assert.True(room.Weapons.Parts.Reloading.Interactable);
        Assert.False(room.Weapons.Parts.Circle.Owner.ActiveSelf);
        Assert.Equal(0f, room.Weapons.Parts.Circle.FillAmount);

        // Later pick-ups only refresh the display.
        room.Fire.Count(true);
        // A second is longer than a whole reload, so a wrongly started one would have changed the
        // count by now.
        room.Run(1);
        Assert.Equal((1, 13), (room.Fire.Magazine, room.Fire.Bullets));
    }

    [Fact]
    public void TheLastShellTurnsTheDisplayRedAndLaterPressesOnlyClick()
    {
        var room = new WeaponRoom();
        room.Loaded();
        // One shell loaded and 13 spare make 14 shots with 13 reloads between them. Before shot 5,
        // for example, the count is (1, 8).
        for (int shot = 0; shot < 14; shot++)
        {
            Assert.Equal((1, 13 - shot), (room.Fire.Magazine, room.Fire.Bullets));
            room.Fire.DoFire();
            // Waits out the lock that a shot puts on the gun button.
            room.Run(0.4);
            if (shot == 13) break;
            // Each kick tips the view up; looking steeply up would ban the reload.
            room.Cam.LocalRotation = System.Numerics.Quaternion.Identity;
            // The ban sign follows the view only when a frame runs, so the levelled view needs one
            // before the reload.
            room.Step();
            room.Fire.Reloading();
            room.Run(0.9);
        }
        var count = room.Weapons.Parts.Count;
        Assert.Equal("0/<size='200'>0</size>", count.Text);
        Assert.Equal(FireRules.EmptyColor, count.Color);
        Assert.Equal(FireRules.EmptyColor, room.Weapons.Parts.Fire.gunCol!.Color);

        room.Run(2); // the last bang dies away
        room.Fire.DoFire();
        Assert.Equal(1, room.Played(room.Fire.misfireAudio));
        // Played counts only what is still sounding: 14 bangs were fired, yet the count is 0 once
        // they have died away.
        Assert.Equal(0, room.Played(room.Fire.fireAudio));
        room.Fire.Reloading();
        // With no spares left the reload does not even start its routine.
        Assert.False(room.Fire.IsRoutineRunning("ReloadingWait"));
    }

    [Fact]
    public void AShotLocksTheGunButtonForAThirdOfASecondAndShowsFlashThenShell()
    {
        var room = new WeaponRoom();
        room.Loaded();
        room.Fire.DoFire();
        // The shell is spent inside DoFire itself, so no frame is needed before this check.
        Assert.Equal(0, room.Fire.Magazine);
        Assert.Equal(1, room.Played(room.Fire.fireAudio));
        Assert.False(room.Weapons.GunButton.Interactable);
        Assert.True(room.Fire.flare!.ActiveSelf && room.Fire.glow!.ActiveSelf);
        Assert.True(room.Fire.gun!.IsInState("Fire"));
        // The button is still locked at 0.28 s and free at 0.32 s, which pins the end of the lock
        // between the two.
        room.Run(0.28);
        Assert.False(room.Weapons.GunButton.Interactable);
        room.Run(0.04);
        Assert.True(room.Weapons.GunButton.Interactable);
        // By 0.52 s the flash is over, and the shell's sound and the smoke have taken its place.
        room.Run(0.2);
        Assert.False(room.Fire.flare.ActiveSelf || room.Fire.glow.ActiveSelf);
        Assert.Equal(1, room.Played(room.Fire.bulletAudio));
        Assert.True(room.Fire.smoke!.IsPlaying);
    }

    [Fact]
    public void RecoilKicksTheViewUpAndTurnsTheBodyALittle()
    {
        var room = new WeaponRoom();
        room.Loaded();
        room.Fire.DoFire();
        // The kick is spread over later frames, so the view has not moved when DoFire returns.
        Assert.Equal(0f, room.Cam.LocalEulerAngles.X);
        room.Run(0.3);
        // Angles read from 0 to 360 and looking up counts down from 360, so 355 means 5 degrees
        // up.
        float up = 360f - room.Cam.LocalEulerAngles.X;
        Assert.InRange(up, 3f, 10.01f);
        // The body may turn to either side, so the smaller of the two readings is the size of the
        // turn: 359 gives 1.
        float turn = Math.Min(room.Player.EulerAngles.Y, 360f - room.Player.EulerAngles.Y);
        Assert.InRange(turn, 0f, 2.01f);
    }

    /// <summary>
    /// The last column tells whether the shell is gone by the end, so it stays true for a shot
    /// already fired on the press. Only mode 1 with the pointer slid off keeps its shell.
    /// </summary>
    public static TheoryData<int, bool, bool, bool> Presses => new()
    {
        // mode, slide off before release, fired on the press, fired after the release
        { 0, false, true, true },
        { 0, true, true, true },
        { 1, false, false, true },
        { 1, true, false, false },
        // A stored value outside 0 and 1 reads as absent, the default press.
        { 2, false, true, true },
    };

    [Theory]
    [MemberData(nameof(Presses))]
    public void ShootingModeDecidesWhetherAPressOrAClickFires(int mode, bool slideOff, bool onPress, bool afterRelease)
    {
        var room = new WeaponRoom(shooting: mode);
        room.Loaded();
        var image = room.Fire.GetComponent<Image>()!;
        Vector2 at = image.RectTransform.ScreenRect.Center;
        room.Host.PointerDown(at);
        room.Step();
        Assert.Equal(FireRules.PressedColor, image.Color);
        // Loaded leaves one shell in the chamber, so an empty magazine means that the shot went
        // off.
        Assert.Equal(onPress, room.Fire.Magazine == 0);
        if (slideOff)
        {
            room.Host.PointerMove(at - new Vector2(400, 0));
            room.Step();
        }
        // The release happens where the pointer now is. Off the button it makes no click, yet the
        // button must still regain its released colour.
        room.Host.PointerUp(slideOff ? at - new Vector2(400, 0) : at);
        room.Step();
        Assert.Equal(FireRules.ReleasedColor, image.Color);
        Assert.Equal(afterRelease, room.Fire.Magazine == 0);
    }

    [Fact]
    public void CartridgesWithThePistolOutAddSparesButTheDisplayStaysEmpty()
    {
        var room = new WeaponRoom();
        room.Fire.Owner.SetActive(true);
        room.Fire.isPistol = true;
        room.Fire.CountPistol();
        var count = room.Weapons.Parts.Count;
        room.Fire.AddBullets();
        // The gun starts with 14 spares, so this range means that 3 to 5 were added.
        Assert.InRange(room.Fire.Bullets, 17, 19);
        Assert.Equal(FireRules.PistolText, count.Text);
        Assert.Equal(FireRules.EmptyColor, count.Color);

        // The pistol only clicks, and neither aims nor reloads.
        room.Fire.DoFire();
        room.Fire.Aim();
        room.Fire.Reloading();
        Assert.Equal(1, room.Played(room.Fire.misfireAudio));
        Assert.False(Fire.isAim);
        Assert.False(room.Fire.IsRoutineRunning("ReloadingWait"));
    }

    [Fact]
    public void TwoQuickAimPressesLeaveTwoZoomsThatEndWhereOneToggleWould()
    {
        var room = new WeaponRoom();
        room.Loaded();
        var camera = room.Cam.GetComponent<Camera>()!;
        room.Fire.Aim();
        Assert.True(Fire.isAim);
        Assert.Equal(FireRules.AimZ, room.Holder.LocalPosition.Z);
        Assert.False(room.Weapons.AimDot.ActiveSelf || room.Weapons.Parts.CenterPoint.ActiveSelf);
        // Three frames leave the first zoom unfinished, so the second press starts another beside
        // it.
        room.Step(3);
        room.Fire.Aim();
        Assert.Equal(2, room.Fire.RoutineCount("CamAim"));
        Assert.Equal(2, room.Played(room.Fire.zoomAudio));
        Assert.Equal(FireRules.HipZ, room.Holder.LocalPosition.Z);
        Assert.True(room.Weapons.AimDot.ActiveSelf && room.Weapons.Parts.CenterPoint.ActiveSelf);
        room.Run(2);
        // Easing back toward a start value of 60 snaps to exactly 60 and ends the routine, so both
        // zooms stop. A start of 50.06 would leave them running.
        Assert.Equal(60f, camera.FieldOfView);
        Assert.Equal(0, room.Fire.RoutineCount("CamAim"));
    }

    [Fact]
    public void UnderTheBanNothingFiresAimsOrReloadsAndABlockedShotIsSilent()
    {
        var room = new WeaponRoom();
        room.Loaded();
        // The sign is switched by hand and the calls follow with no frame between, so GunPhisics
        // cannot change it first.
        room.Ban.SetActive(true);
        room.Fire.DoFire();
        room.Fire.Aim();
        Assert.Equal(1, room.Fire.Magazine);
        Assert.False(Fire.isAim);
        Assert.Equal(0, room.Played(room.Fire.misfireAudio) + room.Played(room.Fire.fireAudio) + room.Played(room.Fire.zoomAudio));

        room.Ban.SetActive(false);
        // Empties the chamber so that a reload has something to do. The ban alone then explains
        // the refusal below, and the same call works once the sign is off.
        room.Fire.DoFire();
        room.Run(0.5);
        room.Ban.SetActive(true);
        room.Fire.Reloading();
        Assert.False(room.Fire.IsRoutineRunning("ReloadingWait"));
        room.Ban.SetActive(false);
        room.Fire.Reloading();
        Assert.True(room.Fire.IsRoutineRunning("ReloadingWait"));
    }
}
