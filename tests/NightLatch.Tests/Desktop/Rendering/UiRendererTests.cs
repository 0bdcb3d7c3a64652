using System.Numerics;
using NightLatch.Rendering;

namespace NightLatch.Tests.Desktop.Rendering;

public class UiRendererTests
{
    // A 400-unit run of 40-unit text on a 1920 x 1080 window at the canvas's own scale; canvas y grows upward, so a
    // run's top at y 1300 is above the window. A run reaching into the window by a sliver is still sent.
    [Theory]
    [InlineData(100f, 500f, true)]
    [InlineData(100f, 1300f, false)]
    [InlineData(100f, 1085f, true)]
    [InlineData(100f, -90f, false)]
    [InlineData(-520f, 500f, false)]
    [InlineData(-380f, 500f, true)]
    [InlineData(1990f, 500f, false)]
    public void ARunOfTextIsSentUnlessItLiesWhollyOffTheWindow(float x, float top, bool shows)
    {
        var place = UiRenderer.Placement.OnWindow(Matrix4x4.Identity, 1f, 1f, 1920f, 1080f);
        Assert.Equal(shows, place.MayShow(new Vector2(x, top), 400f, 40f));
    }
}
