using System.Numerics;
using NightLatch.Engine.UI;

namespace NightLatch.Tests.Engine.UI;

public class EdgeScaleTests
{
    [Fact]
    public void ASideAnchoredElementShrinksTowardItsSideOnANarrowWindowAndStaysThere()
    {
        // 900 × 900: the canvas is 1080 units wide, three quarters of the 1440 the layout is made for.
        var ui = new UiFixture(900, 900);
        var button = UiBuilder.Element(ui.Root, "Button", new Vector2(-200f, 100f), new Vector2(100f), anchor: new Vector2(1f, 0f));
        var edge = button.Owner.AddComponent<EdgeScale>();
        for (int frame = 0; frame < 5; frame++)
        {
            ui.Host.Step();
            Assert.Equal(0.75f, edge.Factor, 4);
            Assert.Equal(new Vector2(-150f, 75f), button.AnchoredPosition);
            Assert.Equal(0.75f, button.LocalScale.X, 4);
        }

        // Moved by its own code, it is scaled from there.
        button.AnchoredPosition = new Vector2(-400f, 100f);
        ui.Host.Step();
        Assert.Equal(-300f, button.AnchoredPosition.X, 3);

        ui.Host.SetScreenSize(1920, 1080);
        ui.Host.Step();
        Assert.Equal(new Vector2(-400f, 100f), button.AnchoredPosition);
        Assert.Equal(1f, button.LocalScale.X);
    }
}
