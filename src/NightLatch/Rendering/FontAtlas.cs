using System.Runtime.InteropServices;
using Raylib_cs;

namespace NightLatch.Rendering;

/// <summary>
/// Builds the text font from a font file's bytes, in two halves: <see cref="Rasterize"/> renders and packs the glyphs
/// and makes the atlas's mip levels on the CPU (no GL, so it runs on a worker while the window opens), and
/// <see cref="Upload"/> hands the atlas to the GPU on the main thread. Glyphs taller than the font size (the block
/// shades, combining marks) get rows of their own height in the atlas: packed at the font size, as the loader's
/// default does, they would run into the row below.
/// </summary>
internal static unsafe class FontAtlas
{
    private const int Padding = 4;

    /// <summary>A font's glyphs and its atlas with every mip level, ready to upload; null when the data gives no glyphs.</summary>
    public static FontRaster? Rasterize(byte[] data, int sizePx, int[] codepoints)
    {
        GlyphInfo* glyphs;
        fixed (byte* bytes = data)
        fixed (int* cp = codepoints)
            glyphs = Raylib.LoadFontData(bytes, data.Length, sizePx, cp, codepoints.Length, FontType.Default);
        if (glyphs == null) return null;
        int rowHeight = sizePx;
        for (int i = 0; i < codepoints.Length; i++) rowHeight = Math.Max(rowHeight, glyphs[i].Image.Height);

        Rectangle* recs = null;
        Image atlas = Raylib.GenImageFontAtlas(glyphs, &recs, codepoints.Length, rowHeight, Padding, 0);
        // As the loader does: each glyph's image becomes its part of the atlas.
        for (int i = 0; i < codepoints.Length; i++)
        {
            Raylib.UnloadImage(glyphs[i].Image);
            glyphs[i].Image = Raylib.ImageFromImage(atlas, recs[i]);
        }
        // Small text samples the atlas far below its size: without mipmaps a one-texel stroke (an "l") can fall
        // between samples and vanish. Made here as the GPU would make them, they cost the main thread nothing; the
        // glyph padding keeps the first levels from bleeding.
        int channels = Raylib.GetPixelDataSize(1, 1, atlas.Format);
        var pixels = new byte[atlas.Width * atlas.Height * channels];
        Marshal.Copy((IntPtr)atlas.Data, pixels, 0, pixels.Length);
        byte[] chain = MipChain.BuildBlended(pixels, atlas.Width, atlas.Height, channels, out int levels);
        var raster = new FontRaster(glyphs, recs, codepoints.Length, sizePx, chain, atlas.Width, atlas.Height, atlas.Format, levels);
        Raylib.UnloadImage(atlas);
        return raster;
    }

    /// <summary>The font of <paramref name="raster"/> with its atlas on the GPU; false when the font is unusable. Main thread.</summary>
    public static bool Upload(FontRaster raster, out Font font)
    {
        font = default;
        font.BaseSize = raster.SizePx;
        font.GlyphCount = raster.GlyphCount;
        font.GlyphPadding = Padding;
        font.Glyphs = raster.Glyphs;
        font.Recs = raster.Recs;
        fixed (byte* pixels = raster.Pixels)
        {
            var image = new Image { Data = pixels, Width = raster.Width, Height = raster.Height, Format = raster.Format, Mipmaps = raster.Levels };
            font.Texture = Raylib.LoadTextureFromImage(image);
        }
        return Raylib.IsFontValid(font);
    }
}
