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
        levels = 1;
        long total = (long)width * height * 4;
        for (int w = width, h = height; w > 1 || h > 1; levels++)
        {
            w = Math.Max(1, w / 2);
            h = Math.Max(1, h / 2);
            total += (long)w * h * 4;
        }
        var chain = new byte[total];
        rgba.AsSpan(0, width * height * 4).CopyTo(chain);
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
}
