using NightLatch.Rendering;

namespace NightLatch.Tests.Desktop;

public class MipChainTests
{
    [Theory]
    [InlineData(4, 2, new[] { 8, 2, 1 })]
    [InlineData(1, 1, new[] { 1 })]
    [InlineData(5, 3, new[] { 15, 2, 1 })]
    [InlineData(1, 8, new[] { 8, 4, 2, 1 })]
    public void EveryLevelHalvesDownToOnePixel(int width, int height, int[] pixelsPerLevel)
    {
        var chain = MipChain.Build(new byte[width * height * 4], width, height, out int levels);
        Assert.Equal(pixelsPerLevel.Length, levels);
        Assert.Equal(pixelsPerLevel.Sum() * 4, chain.Length);
    }

    [Fact]
    public void ALevelAveragesTheBlockUnderItAndKeepsTheFullSizeAsItIs()
    {
        // 2 x 2: channel values 0, 100, 200, 255 in the red channel; alpha opaque on the left, clear on the right.
        byte[] rgba = [0, 1, 2, 255, 100, 1, 2, 0, 200, 1, 2, 255, 255, 1, 2, 0];
        var chain = MipChain.Build(rgba, 2, 2, out int levels);
        Assert.Equal(2, levels);
        Assert.Equal(rgba, chain[..16]);
        Assert.Equal(new byte[] { 139, 1, 2, 128 }, chain[16..]);
    }

    [Fact]
    public void ASideOfOnePixelAveragesAlongTheOtherSideOnly()
    {
        // 1 x 2 with red 10 above 91: the single texel below is their mean, not darkened by a missing column.
        byte[] rgba = [10, 0, 0, 255, 91, 0, 0, 255];
        var chain = MipChain.Build(rgba, 1, 2, out _);
        Assert.Equal(new byte[] { 51, 0, 0, 255 }, chain[8..]);
    }

    [Theory]
    // Red: a row blend of 0 and 1 rounds up to 1, and that blended halfway toward the row of zeros stays 1 where
    // the plain mean of the four would round to 0. Green and the second case: blends toward smaller values.
    [InlineData(new byte[] { 0, 9, 1, 9, 0, 0, 0, 0 }, new byte[] { 1, 5 })]
    [InlineData(new byte[] { 255, 255, 0, 0, 255, 255, 0, 0 }, new byte[] { 128, 128 })]
    public void ABlendedLevelBlendsRowsThenColumnsInRoundedSteps(byte[] gray2x2, byte[] expected)
    {
        var chain = MipChain.BuildBlended(gray2x2, 2, 2, 2, out int levels);
        Assert.Equal(2, levels);
        Assert.Equal(gray2x2, chain[..8]);
        Assert.Equal(expected, chain[8..]);
    }
}
