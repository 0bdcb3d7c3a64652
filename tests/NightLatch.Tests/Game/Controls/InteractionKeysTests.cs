/*
 * Checks that keys stand in for the HUD's hand and gun buttons and obey the same limits.
 * InteractionRoom supplies the player, the boxes and the game controller, and the message a
 * padlock gives without a key shows whether the hand acted. A frame is stepped after an object is
 * placed, so that the controller can notice it before the key arrives.
 */
using NightLatch.Engine.Input;
using NightLatch.Engine.UI;
using NightLatch.Tests.Game.Core;

namespace NightLatch.Tests.Game.Controls;

public class InteractionKeysTests
{
    [Fact]
    public void HandKeyActsOnlyWhileTheHandButtonCouldBeTapped()
    {
        var room = InteractionRoom.Build();
        var door = room.Box("Padlock", 1.7f); // out of reach: no hand
        room.Host.Step();
        room.Host.TapKey(Key.E);
        Assert.Equal("", room.Info);

        room.Ahead(door, 1f);
        room.Host.Step();
        var button = room.Gc.hand!.Owner.GetComponent<Button>()!;
        // The padlock is within reach now, so only the disabled button can be what stops the key.
        button.Enabled = false; // as while paused
        room.Host.TapKey(Key.E);
        Assert.Equal("", room.Info);

        button.Enabled = true;
        room.Host.TapKey(Key.E);
        Assert.Equal("I don't have a key", room.Info);
    }

    [Fact]
    public void LeftClickIsTheHandActionOnlyWithTheCursorCaptured()
    {
        var room = InteractionRoom.Build();
        room.Box("Padlock", 1f);
        room.Host.Step();
        // With a free cursor, the left button belongs to the interface and must not work the hand.
        room.World.Input.CursorCaptured = false;
        room.Host.TapKey(Key.MouseLeft);
        Assert.Equal("", room.Info);
        room.World.Input.CursorCaptured = true;
        room.Host.TapKey(Key.MouseLeft);
        Assert.Equal("I don't have a key", room.Info);
        room.World.Input.CursorCaptured = false;
    }

    [Fact]
    public void GunKeyWorksOnceAGunIsTaken()
    {
        var room = InteractionRoom.Build();
        room.Host.TapKey(Key.Q);
        // The gun's first child is the model in the hand; with no gun taken, Q must leave it
        // hidden.
        Assert.False(room.Gc.gun!.GetChild(0).ActiveSelf);

        room.Ahead(room.Gc.shotgunToDestroy!, 1f);
        room.Tap();
        room.Host.Step();
        Assert.True(room.Gc.gun.GetChild(0).ActiveSelf);
        // The first pick-up loads a shell, and the gun button stays locked until it is in.
        room.Host.TapKey(Key.Q);
        Assert.True(room.Gc.gun.GetChild(0).ActiveSelf);
        // One second is enough for the shell to go in; after that Q puts the gun away and the next
        // press brings it back.
        room.Host.RunFor(1);
        room.Host.TapKey(Key.Q);
        Assert.False(room.Gc.gun.GetChild(0).ActiveSelf);
        room.Host.TapKey(Key.Q);
        Assert.True(room.Gc.gun.GetChild(0).ActiveSelf);
    }
}
