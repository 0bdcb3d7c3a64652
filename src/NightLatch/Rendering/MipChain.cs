namespace NightLatch.Rendering;

/// <summary>
/// Every mip level of an RGBA8 image, one after the other from the full size down to 1 x 1, as raylib uploads an
/// image with mipmaps. Made on the CPU because the software rasterizer's own mipmap generation costs a few
/// milliseconds per texture, most of the first frame. Each texel of a level is the mean of the 2 x 2 block under it
/// (the last row or column repeats where a side is odd).
/// </summary>
internal static class MipChain
{
    /// <summary>The chain of <paramref name="rgba"/> (<paramref name="width"/> x <paramref name="height"/>) and its number of levels.</summary>
    public static byte[] Build(byte[] rgba, int width, int height, out int levels)
    {
        var chain = Start(rgba, width, height, 4, out levels);
        int srcOffset = 0, srcW = width, srcH = height, dstOffset = width * height * 4;
        for (int level = 1; level < levels; level++)
        {
            int dstW = Math.Max(1, srcW / 2), dstH = Math.Max(1, srcH / 2);
            for (int y = 0; y < dstH; y++)
            {
                int y0 = Math.Min(2 * y, srcH - 1), y1 = Math.Min(2 * y + 1, srcH - 1);
                for (int x = 0; x < dstW; x++)
                {
                    int x0 = Math.Min(2 * x, srcW - 1), x1 = Math.Min(2 * x + 1, srcW - 1);
                    int a = srcOffset + (y0 * srcW + x0) * 4, b = srcOffset + (y0 * srcW + x1) * 4;
                    int c = srcOffset + (y1 * srcW + x0) * 4, d = srcOffset + (y1 * srcW + x1) * 4;
                    int o = dstOffset + (y * dstW + x) * 4;
                    for (int k = 0; k < 4; k++)
                        chain[o + k] = (byte)((chain[a + k] + chain[b + k] + chain[c + k] + chain[d + k] + 2) >> 2);
                }
            }
            srcOffset = dstOffset;
            dstOffset += dstW * dstH * 4;
            srcW = dstW;
            srcH = dstH;
        }
        return chain;
    }

    /// <summary>
    /// The chain of <paramref name="pixels"/> of <paramref name="channels"/> bytes each, every level as the software
    /// rasterizer's own mipmap generation makes it: each texel the bilinear blend at the centre of the 2 x 2 block
    /// under it, in 8-bit steps (the two texels of each row blended halfway, rounded, then the two rows), so a texture
    /// given this chain samples exactly as one whose mipmaps the GPU made. The last row or column repeats where a
    /// side is odd.
    /// </summary>
    public static byte[] BuildBlended(byte[] pixels, int width, int height, int channels, out int levels)
    {
        var chain = Start(pixels, width, height, channels, out levels);
        int srcOffset = 0, srcW = width, srcH = height, dstOffset = width * height * channels;
        for (int level = 1; level < levels; level++)
        {
            int dstW = Math.Max(1, srcW / 2), dstH = Math.Max(1, srcH / 2);
            Parallel.For(0, dstH, y =>
            {
                int y0 = Math.Min(2 * y, srcH - 1), y1 = Math.Min(2 * y + 1, srcH - 1);
                for (int x = 0; x < dstW; x++)
                {
                    int x0 = Math.Min(2 * x, srcW - 1), x1 = Math.Min(2 * x + 1, srcW - 1);
                    int a = srcOffset + (y0 * srcW + x0) * channels, b = srcOffset + (y0 * srcW + x1) * channels;
                    int c = srcOffset + (y1 * srcW + x0) * channels, d = srcOffset + (y1 * srcW + x1) * channels;
                    int o = dstOffset + (y * dstW + x) * channels;
                    for (int k = 0; k < channels; k++)
                        chain[o + k] = (byte)Halfway(Halfway(chain[a + k], chain[b + k]), Halfway(chain[c + k], chain[d + k]));
                }
            });
            srcOffset = dstOffset;
            dstOffset += dstW * dstH * channels;
            srcW = dstW;
            srcH = dstH;
        }
        return chain;
    }

    /// <summary>A chain's bytes with the full-size level copied in, and its number of levels.</summary>
    private static byte[] Start(byte[] pixels, int width, int height, int channels, out int levels)
    {
        levels = 1;
        long total = (long)width * height * channels;
        for (int w = width, h = height; w > 1 || h > 1; levels++)
        {
            w = Math.Max(1, w / 2);
            h = Math.Max(1, h / 2);
            total += (long)w * h * channels;
        }
        var chain = new byte[total];
        pixels.AsSpan(0, width * height * channels).CopyTo(chain);
        return chain;
    }

    // An 8-bit linear blend at weight 128 of 256, rounded: v0 + (delta * 128 + 128) >> 8, the shift flooring.
    private static int Halfway(int v0, int v1) => v0 + (((v1 - v0) * 128 + 128) >> 8);
}
