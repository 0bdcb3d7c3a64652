using System.Numerics;
using NightLatch.Engine.UI;

namespace NightLatch.Tests.Engine.UI;

public class FitWidthTests
{
    // A 900 × 900 window: the canvas is 1080 units square, one unit 5/6 of a pixel.
    private static (UiFixture ui, RectTransform panel, FitWidth fit) Panel(Vector2 at, Vector2 size, int width = 900, int height = 900)
    {
        var ui = new UiFixture(width, height);
        var panel = UiBuilder.Element(ui.Root, "Panel", at, size);
        var fit = panel.Owner.AddComponent<FitWidth>();
        ui.Host.Step();
        return (ui, panel, fit);
    }

    [Theory]
    [InlineData(0f, 1400f, 1032f / 1400f, 0f)]  // too wide: scaled to the canvas less the margins, centred
    [InlineData(260f, 1000f, 1f, 16f)]          // fits, but not where it was built: moved in
    [InlineData(-100f, 600f, 1f, -100f)]        // fits where it is: left alone
    public void AWideOrOffCentrePanelIsKeptInsideTheWindow(float x, float width, float scale, float fittedX)
    {
        var (ui, panel, fit) = Panel(new Vector2(x, 0f), new Vector2(width, 500f));

        Assert.Equal(scale, fit.Factor, 4);
        Assert.Equal(fittedX, panel.LocalPosition.X, 3);
        Rect r = panel.ScreenRect;
        Assert.InRange(r.XMin, 0f, 900f);
        Assert.InRange(r.XMax, 0f, 900f);
        Assert.Equal(500f * scale * 900f / 1080f, r.Height, 2);
    }

    [Fact]
    public void APanelHiddenAboveStaysHiddenAndComesBackFitted()
    {
        var (ui, panel, _) = Panel(new Vector2(0f, 1000f), new Vector2(1400f, 900f));
        Assert.True(panel.ScreenRect.YMin > 900f);

        panel.LocalPosition = Vector3.Zero;
        ui.Host.Step();
        Assert.InRange(panel.ScreenRect.XMin, 0f, 450f);
        Assert.InRange(panel.ScreenRect.XMax, 450f, 900f);
    }

    [Fact]
    public void AWiderWindowGivesThePanelBackItsOwnSizeAndPlace()
    {
        var (ui, panel, fit) = Panel(new Vector2(260f, 0f), new Vector2(1400f, 500f));
        Assert.Equal(0f, panel.LocalPosition.X, 3);

        ui.Host.SetScreenSize(2560, 1080);
        ui.Host.Step();
        Assert.Equal(1f, fit.Factor);
        Assert.Equal(Vector3.One, panel.LocalScale);
        Assert.Equal(260f, panel.LocalPosition.X, 3);
    }

    [Fact]
    public void AScaleAnimationOfThePanelIsFittedAsWell()
    {
        var (ui, panel, fit) = Panel(Vector2.Zero, new Vector2(2064f, 500f));
        Assert.Equal(0.5f, fit.Factor, 4);

        // An appear animation writes the panel's own scale every frame; the fit multiplies into it.
        panel.LocalScale = new Vector3(0.9f, 0.9f, 1f);
        ui.Host.Step();
        Assert.Equal(0.45f, panel.LocalScale.X, 4);
        ui.Host.Step();
        Assert.Equal(0.45f, panel.LocalScale.X, 4);
    }
}
