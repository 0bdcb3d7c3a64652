/*
 * Checks how the open laptop shares input with the rest of the game: who holds the cursor, what
 * Escape does, and where typed text goes. LaptopHost supplies the scene, with DesktopControls and
 * a HUD only when withControls is set. Input is queued on the host and takes effect when a frame
 * is stepped.
 */
using System.Numerics;
using NightLatch.Engine.Input;
using NightLatch.Game.Laptop;

namespace NightLatch.Tests.Game.Laptop;

public class LaptopControlsTests
{
    [Fact]
    public void OpenLaptopRestsTheGameControlsFreesTheCursorAndEscapeGivesThemBack()
    {
        var l = new LaptopHost(withControls: true);
        // One frame lets the game controls capture the mouse, so that the later loss of capture is
        // caused by the laptop.
        l.Host.Step();
        Assert.True(l.Desktop!.Captured);
        l.Crack();
        Assert.False(l.Desktop.Enabled);
        Assert.False(l.Desktop.Captured);
        Assert.True(l.World.Screen.CursorVisible && l.World.Screen.CursorDrawnByGame);

        l.Host.TapKey(Key.Escape);
        Assert.False(l.Screen.ActiveSelf);
        Assert.True(l.Desktop.Enabled);
        Assert.True(l.Desktop.Captured);
        Assert.False(l.World.Screen.CursorDrawnByGame);
    }

    [Fact]
    public void EscapeClosesTheTerminalToo()
    {
        var l = new LaptopHost();
        l.Open(usb: true);
        l.Host.RunFor(2);
        l.Host.TapKey(Key.Escape);
        Assert.False(l.Screen.ActiveSelf);
        Assert.False(l.Notebook.IsAllGood);
    }

    [Fact]
    public void TheFreeMouseMovesTheArrowWithoutAPress()
    {
        var l = new LaptopHost();
        l.Crack();
        l.Host.MouseAt(new Vector2(640, 360));
        l.Host.Step();
        // The arrow sits at the mouse plus (7, -17): 640 + 7 = 647 and 360 - 17 = 343. With no
        // button down it keeps its resting size.
        Assert.Equal(new Vector2(647, 343), l.Notebook.cursor!.ScreenPosition);
        Assert.Equal(new Vector2(NotebookController.CursorSize), l.Notebook.cursor.Size);
    }

    [Fact]
    public void TypingWorksTheOpenCalculator()
    {
        var l = new LaptopHost();
        l.Crack();
        var calc = l.Window(1).GetComponent<Calculator>()!;
        l.Host.TypeText("1.5*2");
        l.Host.Step();
        Assert.Equal("0", calc.text!.Text); // its window is closed
        l.Notebook.OpenWindow(1);
        // The point arrives as the calculator's comma and the x is ignored, leaving 1,5*2, which
        // Enter turns into 3.
        l.Host.TypeText("1.5*2x");
        l.Host.Step();
        Assert.Equal("1,5*2", calc.text.Text);
        l.Host.TapKey(Key.Enter);
        Assert.Equal("3", calc.text.Text);
        l.Host.TapKey(Key.Backspace);
        Assert.Equal("0", calc.text.Text);
    }

    [Fact]
    public void HidingTheHudClosesTheLaptop()
    {
        var l = new LaptopHost(withControls: true);
        l.Crack();
        // Hiding the HUD, not pressing Escape, closes the laptop here; the step lets that be
        // noticed. The controls are enabled again but, unlike after Escape, don't recapture the
        // mouse.
        l.Hud!.SetActive(false);
        l.Host.Step();
        Assert.False(l.Screen.ActiveSelf);
        Assert.True(l.Desktop!.Enabled);
        Assert.False(l.Desktop.Captured); // the run is going: the view is not handed back
    }
}
