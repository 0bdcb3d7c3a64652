using NightLatch.Engine.Rendering;
using NightLatch.Engine.UI;

namespace NightLatch.Tests.Engine.UI;

public class SpriteTests
{
    [Theory]
    [InlineData(1f, 70f, 0f, 180f, 180f)]         // square: the middle of the width
    [InlineData(4f, 0f, 50f, 320f, 80f)]          // wider: the middle of the height
    [InlineData(320f / 180f, 0f, 0f, 320f, 180f)] // the same shape: the whole
    public void ACropKeepsTheMiddleInTheAskedShape(float aspect, float x, float y, float width, float height)
    {
        var sprite = new Sprite(new Texture2D(320, 180, "Wide"));
        Assert.Equal(new Rect(x, y, width, height), sprite.Cropped(aspect).Rect);
    }
}
