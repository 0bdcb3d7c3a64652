/*
 * Tests canvas layout for several window shapes. The canvas keeps a height of 1080 units, so the
 * scale is the window height divided by 1080 and the canvas width follows from the window's
 * proportions. Elements are placed in canvas units and checked in screen pixels, both measured
 * from the lower-left corner. Where the window or an element changes, the tests check which values
 * stay put and which are recomputed.
 */
using System.Numerics;
using NightLatch.Engine.UI;

namespace NightLatch.Tests.Engine.UI;

public class CanvasLayoutTests
{
    /// <summary>
    /// For 1280 × 720 the scale is 720 / 1080 = 2/3, and 1280 / (2/3) gives a canvas 1920 units
    /// wide.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 2f / 3f, 1920f)]
    [InlineData(2340, 1080, 1f, 2340f)]
    [InlineData(1920, 1080, 1f, 1920f)]
    [InlineData(1440, 1080, 1f, 1440f)] // 4:3: narrower canvas, same height
    public void CanvasScalesWithTheWindowHeight(int width, int height, float scale, float canvasWidth)
    {
        var ui = new UiFixture(width, height);

        Assert.Equal(scale, ui.World.Ui.ScaleFactor, 4);
        Assert.Equal(new Vector2(canvasWidth, 1080f), ui.Canvas.Size);
        Assert.Equal(ui.Canvas.Size, RectTransform.Of(ui.Root).Size);
        AssertNear(new Vector2(width, height), ui.World.Ui.CanvasToScreen(ui.Canvas.Size));
        Assert.Equal(new Vector2(canvasWidth / 2, 540f), ui.Canvas.ScreenToCanvas(new Vector2(width / 2f, height / 2f)));
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(2340, 1080)]
    public void CornerAnchorsFollowTheWindowEdges(int width, int height)
    {
        var ui = new UiFixture(width, height);
        // Pixels per canvas unit, used to turn the expected layout into screen coordinates.
        float s = height / 1080f;
        // A pause button 20 units in from the top-right corner, 100 units square.
        var pause = UiBuilder.Element(ui.Root, "Pause", new Vector2(-20, -20), new Vector2(100, 100),
            anchor: Vector2.One, pivot: Vector2.One);
        // A joystick base at the lower-left, pivot at its centre.
        var stick = UiBuilder.Element(ui.Root, "Joystick", new Vector2(250, 250), new Vector2(300, 300), anchor: Vector2.Zero);

        // The left edge lies 20 + 100 = 120 units in from the right. At 1280 × 720 that is 80
        // pixels, so the button starts at x = 1200 and y = 640.
        AssertRect(new Rect(width - 120 * s, height - 120 * s, 100 * s, 100 * s), pause.ScreenRect);
        AssertNear(new Vector2(250, 250) * s, stick.ScreenPosition);
        AssertRect(new Rect(100 * s, 100 * s, 300 * s, 300 * s), stick.ScreenRect);
        // This is exactly the button's top-right corner, which counts as inside; one pixel further
        // right is outside.
        Assert.True(pause.Contains(new Vector2(width - 20 * s, height - 20 * s)));
        Assert.False(pause.Contains(new Vector2(width - 19 * s, height - 20 * s)));
    }

    [Fact]
    public void ResizeKeepsAnchoredPositionsAndStretchedSizes()
    {
        var ui = new UiFixture(1920, 1080);
        var pause = UiBuilder.Element(ui.Root, "Pause", new Vector2(-20, -20), new Vector2(100, 100), Vector2.One, Vector2.One);
        var look = UiBuilder.Stretched(ui.Root, "Look", inset: 10);
        Assert.Equal(new Vector2(1900, 1060), look.Size);

        ui.Host.SetScreenSize(2340, 1080);
        ui.Host.Step();

        Assert.Equal(new Vector2(-20, -20), pause.AnchoredPosition);
        // The height has not changed, so the scale stays 1 and the right edge is 2340 - 20 = 2320.
        Assert.Equal(2320f, pause.ScreenRect.XMax, 3);
        Assert.Equal(new Vector2(2320, 1060), look.Size);
        Assert.Equal(new Vector2(1170, 540), look.ScreenPosition);
    }

    [Fact]
    public void ScreenPositionAndLocalPositionWriteThroughToEachOther()
    {
        var ui = new UiFixture(1280, 720);
        var stick = UiBuilder.Element(ui.Root, "Joystick", new Vector2(250, 250), new Vector2(300, 300), anchor: Vector2.Zero);
        var knob = UiBuilder.Element(stick.Owner, "Knob", Vector2.Zero, new Vector2(120, 120));

        knob.ScreenPosition = new Vector2(200, 180); // pixels, as the joystick sets its knob
        AssertNear(new Vector2(200, 180), knob.ScreenPosition);
        // The joystick's centre is at 250 × 2/3 = 166.67 pixels on both axes, so the knob's offset
        // of (33.33, 13.33) pixels becomes (50, 20) units.
        Vector2 expected = (new Vector2(200, 180) - stick.ScreenPosition) / (720f / 1080f);
        Assert.Equal(expected.X, knob.AnchoredPosition.X, 3);
        Assert.Equal(expected.Y, knob.AnchoredPosition.Y, 3);

        // The pause panel hides by moving 1000 units up: 666.7 pixels at 720 lines.
        var panel = UiBuilder.Element(ui.Root, "PanelSettings", Vector2.Zero, new Vector2(800, 600));
        Vector2 shown = panel.ScreenPosition;
        panel.LocalPosition = new Vector3(0, 1000, 0);
        Assert.Equal(shown.Y + 666.667f, panel.ScreenPosition.Y, 2);
        // The centre moves from 360 to 1026.67 pixels and half the height is 200, so the lower
        // edge at 826.67 clears the window.
        Assert.True(panel.ScreenRect.YMin > 720);
    }

    [Fact]
    public void ChangingAnchorsOrPivotKeepsTheAnchoredPosition()
    {
        var ui = new UiFixture(1920, 1080);
        var box = UiBuilder.Element(ui.Root, "Box", new Vector2(10, 20), new Vector2(100, 50));

        box.AnchorMin = box.AnchorMax = new Vector2(0, 1); // to the top-left corner
        box.Pivot = Vector2.Zero;

        Assert.Equal(new Vector2(10, 20), box.AnchoredPosition);
        // The anchor is now at (0, 1080) and the pivot is the box's lower-left corner, so the
        // unchanged offset (10, 20) puts that corner at (10, 1100).
        AssertRect(new Rect(10, 1100, 100, 50), box.ScreenRect);
    }

    [Fact]
    public void SetSizeAccountsForStretchedAnchors()
    {
        var ui = new UiFixture(1920, 1080);
        var bar = UiBuilder.Stretched(ui.Root, "Bar");
        // With both anchors at half height, the bar stretches across the width but takes no height
        // from its parent.
        bar.AnchorMin = new Vector2(0, 0.5f);
        bar.AnchorMax = new Vector2(1, 0.5f);

        bar.SetSize(new Vector2(1000, 40));

        Assert.Equal(new Vector2(1000, 40), bar.Size);
        // SizeDelta is what is added to the span between the anchors: 1000 - 1920 = -920 across,
        // and 40 - 0 = 40 upward.
        Assert.Equal(new Vector2(-920, 40), bar.SizeDelta);
    }

    /// <summary>
    /// Compares to two decimals, since scaling by fractions such as 2/3 does not come out exact.
    /// ImageGeometryTests uses it too.
    /// </summary>
    internal static void AssertNear(Vector2 expected, Vector2 actual)
    {
        Assert.Equal(expected.X, actual.X, 2);
        Assert.Equal(expected.Y, actual.Y, 2);
    }

    private static void AssertRect(Rect expected, Rect actual)
    {
        Assert.Equal(expected.X, actual.X, 2);
        Assert.Equal(expected.Y, actual.Y, 2);
        Assert.Equal(expected.Width, actual.Width, 2);
        Assert.Equal(expected.Height, actual.Height, 2);
    }
}
