namespace NightLatch.Engine.UI;

/// <summary>Widths of text in a font, for laying text out the way it will be drawn.</summary>
public interface ITextMetrics
{
    /// <summary>Advance width of a run of text without line breaks or tabs, at a font size, in the size's units.</summary>
    float MeasureWidth(ReadOnlySpan<char> text, float fontSize);
}

/// <summary>
/// The metrics every text layout uses. Headless runs keep the approximate one; the desktop program installs its
/// font's metrics at start, so lines wrap on screen exactly where they are drawn.
/// </summary>
public static class TextMetrics
{
    private static ITextMetrics current = ApproximateTextMetrics.Instance;

    public static ITextMetrics Current
    {
        get => current;
        set => current = value ?? ApproximateTextMetrics.Instance;
    }
}

/// <summary>Every character 0.55 × the font size wide: close to a sans-serif average, and the same on every machine.</summary>
public sealed class ApproximateTextMetrics : ITextMetrics
{
    public const float GlyphWidth = 0.55f;

    public static readonly ApproximateTextMetrics Instance = new();

    public float MeasureWidth(ReadOnlySpan<char> text, float fontSize)
    {
        int glyphs = 0;
        for (int i = 0; i < text.Length; i++)
            if (!char.IsLowSurrogate(text[i])) glyphs++;
        return glyphs * GlyphWidth * fontSize;
    }
}
