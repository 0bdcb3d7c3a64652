/*
 * Checks that the weapon keys act through the same buttons and rules as the on-screen controls.
 * The tests tap or hold keys in a WeaponRoom or InteractionRoom, let reloads and animations run,
 * and read the magazine, the aim flag or the picked item. Weapon state is partly static, so
 * Dispose resets it after each test.
 */
using NightLatch.Engine.Input;
using NightLatch.Game.Weapons;
using NightLatch.Tests.Game.Core;
using NightLatch.Tests.Game.Weapons;

namespace NightLatch.Tests.Game.Controls;

public class WeaponKeysTests : IDisposable
{
    public void Dispose() => WeaponRoom.ResetStatics();

    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    public void TheFireKeyPressesAndReleasesTheButtonSoTheShootingModeHolds(int mode, bool firesOnPress)
    {
        var room = new WeaponRoom(shooting: mode);
        room.Loaded();
        room.Host.KeyDown(Key.LeftControl);
        room.Step();
        // An empty magazine shows that the shot went off: mode 0 fires while the key is down, mode
        // 1 only once it is released.
        Assert.Equal(firesOnPress, room.Fire.Magazine == 0);
        room.Host.KeyUp(Key.LeftControl);
        room.Step();
        Assert.Equal(0, room.Fire.Magazine);
    }

    [Fact]
    public void AimAndReloadKeysGoThroughTheirButtons()
    {
        var room = new WeaponRoom();
        room.TakeShotgun();
        room.Step();
        // Mid-reload the aim button is locked, and so is its key.
        room.Host.TapKey(Key.Z);
        Assert.False(Fire.isAim);
        // The second lets the reload end, after which the same key works.
        room.Run(1);
        room.Host.TapKey(Key.Z);
        Assert.True(Fire.isAim);
        room.Host.TapKey(Key.Z);
        room.Fire.DoFire();
        room.Run(0.5);
        room.Host.TapKey(Key.R);
        Assert.True(room.Fire.IsRoutineRunning("ReloadingWait"));
    }

    [Fact]
    public void TheLeftMouseButtonFiresWhileAGunIsOutAndUsesTheHandOtherwise()
    {
        var room = InteractionRoom.Build();
        room.Ahead(room.Gc.shotgunToDestroy!, 1f);
        // No gun is out yet, so this click acts as the hand and picks up the shotgun.
        room.Host.TapKey(Key.MouseLeft);
        Assert.True(room.Gc.gun!.GetChild(0).ActiveSelf);
        room.Host.RunFor(1); // the first shell goes in

        room.Ahead(room.Item(0), 1f);
        room.Host.Step();
        Assert.True(room.HandShown);
        room.Host.TapKey(Key.MouseLeft);
        // The hand is offered an item here, yet the click empties the magazine and leaves the item
        // alone; E is the key that still takes it.
        Assert.Equal(0, room.Fire.Magazine);
        Assert.Equal(-1, room.Gc.ActiveThing);
        room.Host.TapKey(Key.E);
        Assert.Equal(0, room.Gc.ActiveThing);
    }

    [Fact]
    public void TheKickStaysWhenTheMouseMovesOn()
    {
        var room = InteractionRoom.Build();
        room.Ahead(room.Gc.shotgunToDestroy!, 1f);
        room.Host.TapKey(Key.E);
        room.Host.RunFor(1);
        room.Host.TapKey(Key.MouseLeft);
        room.Host.RunFor(0.3);
        // An upward pitch reads just below 360, so subtracting it gives the kick in degrees.
        float kicked = 360f - room.Cam.EulerAngles.X;
        Assert.InRange(kicked, 3f, 10.01f);
        // One sideways pixel makes the look apply its angles again; if the kick were not part of
        // them, the pitch would snap back.
        room.Host.MouseMove(new System.Numerics.Vector2(1, 0));
        room.Host.Step();
        Assert.Equal(kicked, 360f - room.Cam.EulerAngles.X, 0.5f);
    }
}
