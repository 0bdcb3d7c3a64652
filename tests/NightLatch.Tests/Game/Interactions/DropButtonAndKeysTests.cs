/*
 * Checks that HUD buttons and keyboard or mouse keys lead to the same actions: dropping the
 * carried item, using the hand and toggling the gun. Input enters through the host as pointer or
 * key events, or straight through the button's Press and Release. The result is read from
 * ActiveThing, the info text, the button's fill or the active state of the gun. Holding input
 * needs time to pass between down and up, so those tests run the host in between.
 */
using System.Numerics;
using NightLatch.Engine.Input;
using NightLatch.Engine.UI;
using NightLatch.Game.Core;

namespace NightLatch.Tests.Game.Interactions;

public class DropButtonAndKeysTests
{
    /// <summary>
    /// The button component sits on the same object as the inventory icon, so it is reached through
    /// the icon's owner.
    /// </summary>
    private static InventoryButton DropButton(InteractionRoom room) => room.Gc.inventory!.Owner.GetComponent<InventoryButton>()!;

    private static Vector2 ScreenCentre(InteractionRoom room, Graphic g) => g.RectTransform.ScreenRect.Center;

    [Fact]
    public void HoldingTheDropButtonWithNothingCarriedOnlyChangesItsColour()
    {
        var room = InteractionRoom.Build();
        var button = DropButton(room);
        button.Press();
        // A full second is twice the time a throw needs, so an empty fill shows that the hold is
        // not counted while nothing is carried.
        room.Host.RunFor(1);
        Assert.Equal(InventoryButton.PressedColor, room.Gc.inventory!.Color);
        Assert.Equal(0f, button.filled!.FillAmount);
        button.Release();
        Assert.Equal(InventoryButton.ReleasedColor, room.Gc.inventory.Color);
    }

    [Fact]
    public void HoldingTheDropButtonHalfASecondThrowsTheItem()
    {
        var room = InteractionRoom.Build();
        room.Gc.ActiveThing = 2;
        room.Gc.GetThing();
        room.Host.Step();
        Vector2 at = ScreenCentre(room, room.Gc.inventory!);

        room.Host.PointerDown(at);
        room.Host.RunFor(0.3);
        Assert.Equal(2, room.Gc.ActiveThing);
        // After 0.3 of the 0.5 seconds the fill should be near 0.6; the range leaves room for
        // whole frames on either side.
        Assert.InRange(DropButton(room).filled!.FillAmount, 0.5f, 0.7f);
        // Brings the hold to 0.55 seconds, just beyond the half second at which the item leaves
        // the hand.
        room.Host.RunFor(0.25);
        Assert.Equal(-1, room.Gc.ActiveThing);
        Assert.Equal(0f, DropButton(room).filled!.FillAmount);
        Assert.False(room.Gc.inventory!.Enabled);
        room.Host.PointerUp(at);
        room.Host.Step();
    }

    [Fact]
    public void ReleasingEarlyKeepsTheItemAndEmptiesTheFill()
    {
        var room = InteractionRoom.Build();
        room.Gc.ActiveThing = 2;
        room.Gc.GetThing();
        room.Host.Step();
        // The G key works the same button as the pointer does, including its fill.
        room.Host.KeyDown(Key.G);
        room.Host.RunFor(0.3);
        room.Host.KeyUp(Key.G);
        room.Host.Step();
        Assert.Equal(2, room.Gc.ActiveThing);
        Assert.Equal(0f, DropButton(room).filled!.FillAmount);
        // With the 0.3 seconds already held this makes 0.8, so a hold that went on counting after
        // the release would have thrown the item by now.
        room.Host.RunFor(0.5);
        Assert.Equal(2, room.Gc.ActiveThing);

        // A new hold starts from zero and has to last its own half second.
        room.Host.KeyDown(Key.G);
        room.Host.RunFor(0.6);
        Assert.Equal(-1, room.Gc.ActiveThing);
        room.Host.KeyUp(Key.G);
        room.Host.Step();
    }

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
        // The door is in reach here, so the disabled button alone is what holds the key back.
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
        // A free cursor belongs to the HUD, so a click must not also trigger the hand; once
        // captured, the same click does.
        room.World.Input.CursorCaptured = false;
        room.Host.TapKey(Key.MouseLeft);
        Assert.Equal("", room.Info);
        room.World.Input.CursorCaptured = true;
        room.Host.TapKey(Key.MouseLeft);
        Assert.Equal("I don't have a key", room.Info);
        room.World.Input.CursorCaptured = false;
    }

    [Fact]
    public void TappingTheHandButtonOnTheHudActs()
    {
        var room = InteractionRoom.Build();
        room.Box("Padlock", 1f);
        room.Host.Step();
        // Goes through the HUD hit test at the icon's centre, so it needs the step before it, in
        // which the hand appears.
        room.Host.Click(ScreenCentre(room, room.Gc.hand!));
        Assert.Equal("I don't have a key", room.Info);
    }

    [Fact]
    public void GunKeyWorksOnceAGunIsTaken()
    {
        var room = InteractionRoom.Build();
        // Before a gun is taken the key has no effect, and child 0 of the gun object, the shotgun,
        // stays inactive.
        room.Host.TapKey(Key.Q);
        Assert.False(room.Gc.gun!.GetChild(0).ActiveSelf);

        room.Ahead(room.Gc.shotgunToDestroy!, 1f);
        room.Tap();
        room.Host.Step();
        Assert.True(room.Gc.gun.GetChild(0).ActiveSelf);
        // Taking the gun has already brought it out, so the first press puts it away and the
        // second brings it back.
        room.Host.TapKey(Key.Q);
        Assert.False(room.Gc.gun.GetChild(0).ActiveSelf);
        room.Host.TapKey(Key.Q);
        Assert.True(room.Gc.gun.GetChild(0).ActiveSelf);
    }
}
