using System.Text;
using NightLatch.Engine.UI;
using Raylib_cs;

namespace NightLatch.Rendering;

/// <summary>
/// Text widths in the loaded font, as raylib measures and draws them (no extra spacing between glyphs), so text
/// wraps on screen where the layout put its line breaks. Summed from the glyph advances here rather than through
/// raylib's measuring call, which would copy every text it is given.
/// </summary>
internal sealed unsafe class RaylibTextMetrics(Font font) : ITextMetrics
{
    public Font Font { get; } = font;

    public float MeasureWidth(ReadOnlySpan<char> text, float fontSize)
    {
        if (text.Length == 0 || Font.BaseSize == 0) return 0f;
        float width = 0f;
        foreach (Rune rune in text.EnumerateRunes())
        {
            int index = Raylib.GetGlyphIndex(Font, rune.Value);
            GlyphInfo glyph = Font.Glyphs[index];
            width += glyph.AdvanceX != 0 ? glyph.AdvanceX : Font.Recs[index].Width + glyph.OffsetX;
        }
        return width * (fontSize / Font.BaseSize);
    }
}
