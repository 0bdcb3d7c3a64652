using NightLatch.Engine.UI;
using Raylib_cs;

namespace NightLatch.Rendering;

/// <summary>
/// Text widths in the loaded font, as raylib draws them (no extra spacing between glyphs), so text wraps on screen
/// where the layout put its line breaks.
/// </summary>
internal sealed class RaylibTextMetrics(Font font) : ITextMetrics
{
    public Font Font { get; } = font;

    public float MeasureWidth(string text, float fontSize) =>
        text.Length == 0 ? 0f : Raylib.MeasureTextEx(Font, text, fontSize, 0f).X;
}
