/*
 * Exercises the windows on the cracked laptop: the calculator's buttons, the fit on a square
 * screen, and the browser's spinner and error message. Tests call Crack first, open a window by
 * index (1 is the calculator, 2 the browser) and then run frames. Closing a window and opening it
 * again restarts the browser's wait, which lets one test sample several random waits. Angle turns
 * the spinner's rotation into degrees for the checks on its movement.
 */
using System.Numerics;
using NightLatch.Engine.UI;
using NightLatch.Game.Laptop;

namespace NightLatch.Tests.Game.Laptop;

public class LaptopWindowsTests
{
    [Fact]
    public void CalculatorKeysTypeWhenReleasedAndAnimateWhileHeld()
    {
        var l = new LaptopHost();
        l.Crack();
        l.Notebook.OpenWindow(1);
        l.Host.Step();
        var body = l.Window(1).FindChild("Body")!;
        var seven = body.FindChild("Key7")!;
        var image = seven.GetComponent<Image>()!;
        var normal = image.Color;

        l.Host.PointerDown(l.Centre(seven));
        // Half a second lets the press animation finish. The display must still read 0, since a
        // key types on release; an entry on press would show 7 here.
        l.Host.RunFor(0.5);
        Assert.Equal(CalcBut.HeldCorners, image.PixelsPerUnitMultiplier);
        Assert.Equal(0.9f, seven.LocalScale.X, 2);
        Assert.Equal(normal.R + 0.1f, image.Color.R, 3);
        Assert.Equal("0", l.Window(1).GetComponent<Calculator>()!.text!.Text);

        l.Host.PointerUp(l.Centre(seven));
        l.Host.RunFor(0.5);
        Assert.Equal("7", l.Window(1).GetComponent<Calculator>()!.text!.Text);
        Assert.Equal(CalcBut.ReleasedCorners, image.PixelsPerUnitMultiplier);
        Assert.Equal(1f, seven.LocalScale.X, 3);
        Assert.Equal(normal.R, image.Color.R, 3);

        // Goes on from the 7 already typed, so the taps complete 7+2= and give 9.
        foreach (string key in new[] { "Key+", "Key2", "Key=" }) l.Tap(body.FindChild(key)!);
        Assert.Equal("9", l.Window(1).GetComponent<Calculator>()!.text!.Text);
    }

    [Fact]
    public void OnASquareWindowTheWindowsFitAndTheWallpaperKeepsItsShape()
    {
        var l = new LaptopHost();
        l.Host.SetScreenSize(900, 900);
        l.Crack();
        var background = l.Screen.GetComponent<Image>()!;
        // The screen is 900 by 900, so the part of the picture in use must be square too, or it
        // would be stretched.
        Assert.Equal(1f, background.Sprite!.Rect.Width / background.Sprite.Rect.Height, 3);
        for (int i = 0; i < 3; i++)
        {
            l.Notebook.OpenWindow(i);
            l.Host.Step();
            Rect r = l.Window(i).GetComponent<RectTransform>()!.ScreenRect;
            Assert.True(r.XMin >= 0f && r.XMax <= 900f, $"window {i} at {r}");
            // Closes each window before the next is opened, so that each is measured alone.
            l.Window(i).SetActive(false);
        }
    }

    [Fact]
    public void BrowserSpinsForARandomWaitThenShowsTheError()
    {
        var l = new LaptopHost();
        l.World.Prefs.SetInt("Language", 0);
        l.Crack();
        var window = l.Window(2);
        var chrome = window.GetComponent<Chrome>()!;
        var waits = new List<double>();
        for (int i = 0; i < 4; i++)
        {
            l.Notebook.OpenWindow(2);
            // Upright but for the first frame's turn.
            Assert.InRange(Angle(chrome.loading!), 0f, 150f / 60f + 0.01f);
            Assert.True(chrome.loading!.Owner.ActiveSelf);
            Assert.False(chrome.error!.ActiveSelf || chrome.text!.ActiveSelf);
            double start = l.World.Time.TimeSinceStart;
            Assert.True(l.Host.RunUntil(() => chrome.error.ActiveSelf, 3.1));
            waits.Add(l.World.Time.TimeSinceStart - start);
            // The wait itself varies, so only its range is checked; the upper end leaves a little
            // over three seconds for whole frames.
            Assert.InRange(waits[^1], 0.5, 3.05);
            Assert.False(chrome.loading.Owner.ActiveSelf);
            Assert.True(chrome.text!.ActiveSelf);
            Assert.Equal("No internet connection", chrome.text.GetComponent<TextElement>()!.Text);
            window.SetActive(false);
        }
        // Four equal waits would mean the wait isn't drawn anew at each opening.
        Assert.True(waits.Distinct().Count() > 1);
    }

    [Fact]
    public void SpinnerTurnsCounterClockwiseAtItsSpeed()
    {
        var l = new LaptopHost();
        l.Crack();
        l.Notebook.OpenWindow(2);
        var spinner = l.Window(2).GetComponent<Chrome>()!.loading!;
        // At 150 degrees a second, 0.2 s gives 30 degrees. The accepted 27 to 33 leaves room for
        // one frame more or less, 2.5 degrees at 60 frames a second.
        l.Host.RunFor(0.2);
        // 150 degrees a second: the sprite's right edge swings toward its top.
        Assert.InRange(Angle(spinner), 150f * 0.18f, 150f * 0.22f);
    }

    /// <summary>How far the element is turned counter-clockwise, degrees in (−180, 180].</summary>
    private static float Angle(RectTransform rt)
    {
        // Turns the unit X vector and measures where it points: (0, 1) gives 90. Results wrap past
        // 180, which the spinner reaches after 1.2 s, so angles are read only soon after opening.
        var right = Vector3.Transform(Vector3.UnitX, rt.LocalRotation);
        return MathF.Atan2(right.Y, right.X) * 180f / MathF.PI;
    }

    [Fact]
    public void RussianMessageStaysWhenTheLanguageIsRussian()
    {
        var l = new LaptopHost();
        l.World.Prefs.SetInt("Language", 1);
        l.Crack();
        l.Notebook.OpenWindow(2);
        var chrome = l.Window(2).GetComponent<Chrome>()!;
        // The text is hidden while the spinner runs, so the wait has to end before the message is
        // read.
        Assert.True(l.Host.RunUntil(() => chrome.text!.ActiveSelf, 3.1));
        Assert.Equal(Chrome.RussianMessage, chrome.text!.GetComponent<TextElement>()!.Text);
    }
}
