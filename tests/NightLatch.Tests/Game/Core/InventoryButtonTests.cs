/*
 * Tests the hold-to-throw drop button, by direct calls, by pointer and by the G key. Each test
 * builds its own room, picks up an item where one is needed by setting ActiveThing and calling
 * GetThing, then holds the button for a measured time. The carried item and the button's fill are
 * read between the runs to see how far the hold has got.
 */
using System.Numerics;
using NightLatch.Engine.Input;
using NightLatch.Engine.UI;
using NightLatch.Game.Core;

namespace NightLatch.Tests.Game.Core;

public class InventoryButtonTests
{
    /// <summary>
    /// The button component sits on the same object as the controller's inventory graphic, so it is
    /// reached through that graphic's owner.
    /// </summary>
    private static InventoryButton DropButton(InteractionRoom room) => room.Gc.inventory!.Owner.GetComponent<InventoryButton>()!;

    private static Vector2 ScreenCentre(InteractionRoom room, Graphic g) => g.RectTransform.ScreenRect.Center;

    [Fact]
    public void HoldingTheDropButtonWithNothingCarriedOnlyChangesItsColour()
    {
        var room = InteractionRoom.Build();
        var button = DropButton(room);
        button.Press();
        // Twice the half second a throw needs, so an empty fill afterwards shows that the hold
        // does not count without an item.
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
        // 0.3 of the 0.5 seconds is a fill of 0.6; the range leaves room for frame rounding.
        Assert.InRange(DropButton(room).filled!.FillAmount, 0.5f, 0.7f);
        // Brings the hold to 0.55 seconds, just past the limit, with the pointer still down: the
        // throw does not wait for the release.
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
        room.Host.KeyDown(Key.G);
        room.Host.RunFor(0.3);
        room.Host.KeyUp(Key.G);
        room.Host.Step();
        Assert.Equal(2, room.Gc.ActiveThing);
        Assert.Equal(0f, DropButton(room).filled!.FillAmount);
        // By now 0.8 seconds have passed since the key went down, so a hold that kept counting
        // after the release would have thrown the item.
        room.Host.RunFor(0.5);
        Assert.Equal(2, room.Gc.ActiveThing);

        room.Host.KeyDown(Key.G);
        room.Host.RunFor(0.6);
        Assert.Equal(-1, room.Gc.ActiveThing);
        room.Host.KeyUp(Key.G);
        room.Host.Step();
    }
}
