using Raylib_cs;

namespace NightLatch.Rendering;

/// <summary>
/// A font made on the CPU by <see cref="FontAtlas.Rasterize"/>: raylib's glyph and rectangle arrays (the font owns
/// them once uploaded) and the atlas with its mip levels one after the other.
/// </summary>
internal sealed unsafe class FontRaster(GlyphInfo* glyphs, Rectangle* recs, int glyphCount, int sizePx, byte[] pixels,
    int width, int height, PixelFormat format, int levels)
{
    public GlyphInfo* Glyphs { get; } = glyphs;
    public Rectangle* Recs { get; } = recs;
    public int GlyphCount { get; } = glyphCount;
    public int SizePx { get; } = sizePx;
    public byte[] Pixels { get; } = pixels;
    public int Width { get; } = width;
    public int Height { get; } = height;
    public PixelFormat Format { get; } = format;
    public int Levels { get; } = levels;
}
