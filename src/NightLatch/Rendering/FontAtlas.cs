using Raylib_cs;

namespace NightLatch.Rendering;

/// <summary>
/// Builds the text font from a font file's bytes. Glyphs taller than the font size (the block shades, combining
/// marks) get rows of their own height in the atlas: packed at the font size, as the loader's default does, they
/// would run into the row below.
/// </summary>
internal static unsafe class FontAtlas
{
    private const int Padding = 4;

    /// <summary>The font at <paramref name="sizePx"/> holding <paramref name="codepoints"/>; false when the data gives no glyphs.</summary>
    public static bool TryLoad(byte[] data, int sizePx, int[] codepoints, out Font font)
    {
        font = default;
        GlyphInfo* glyphs;
        fixed (byte* bytes = data)
        fixed (int* cp = codepoints)
            glyphs = Raylib.LoadFontData(bytes, data.Length, sizePx, cp, codepoints.Length, FontType.Default);
        if (glyphs == null) return false;
        int rowHeight = sizePx;
        for (int i = 0; i < codepoints.Length; i++) rowHeight = Math.Max(rowHeight, glyphs[i].Image.Height);

        Rectangle* recs = null;
        Image atlas = Raylib.GenImageFontAtlas(glyphs, &recs, codepoints.Length, rowHeight, Padding, 0);
        font.BaseSize = sizePx;
        font.GlyphCount = codepoints.Length;
        font.GlyphPadding = Padding;
        font.Glyphs = glyphs;
        font.Recs = recs;
        font.Texture = Raylib.LoadTextureFromImage(atlas);
        // As the loader does: each glyph's image becomes its part of the atlas.
        for (int i = 0; i < codepoints.Length; i++)
        {
            Raylib.UnloadImage(glyphs[i].Image);
            glyphs[i].Image = Raylib.ImageFromImage(atlas, recs[i]);
        }
        Raylib.UnloadImage(atlas);
        return Raylib.IsFontValid(font);
    }
}
