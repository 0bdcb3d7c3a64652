/*
 * Checks a bar height that bounces between 0 and its top: with a top of 0.1, 0.13 is 0.03 past it
 * and gives 0.07.
 */
using NightLatch.Game.Scenery;

namespace NightLatch.Tests.Game.Scenery;

public class Hologram_stickTests
{
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.03f, 0.03f)]
    [InlineData(0.1f, 0.1f)]
    [InlineData(0.13f, 0.07f)]
    [InlineData(0.2f, 0f)]
    [InlineData(0.23f, 0.03f)]
    public void BarHeightRisesToItsTopAndFallsBack(float t, float height) =>
        Assert.Equal(height, Hologram_stick.PingPong(t, 0.1f), 4);
}
