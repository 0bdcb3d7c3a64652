/*
 * Taps a box named Notebook with the generator looping, then checks that the inactive screen
 * object opens and that its controller's USB flag follows the item in hand: 2 sets it, -1 does
 * not.
 */
using NightLatch.Game.Laptop;

namespace NightLatch.Tests.Game.Core;

public class NotebookTests
{
    [Theory]
    [InlineData(2, true)]
    [InlineData(-1, false)]
    public void LaptopOpensWithPowerAndRemembersTheUsbStick(int carried, bool usb)
    {
        var room = InteractionRoom.Build();
        var screen = room.World.Create("Screen");
        var notebook = screen.AddComponent<NotebookController>();
        screen.SetActive(false);
        room.Gc.screen = screen;
        room.Gc.generator!.Loop = true;
        room.Gc.ActiveThing = carried;
        room.Box("Notebook", 1f);
        room.Tap();
        Assert.True(screen.ActiveSelf);
        Assert.Equal(usb, notebook.isUSB);
    }
}
