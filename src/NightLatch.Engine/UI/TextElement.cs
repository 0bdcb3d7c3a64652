using NightLatch.Engine.Rendering;

namespace NightLatch.Engine.UI;

/// <summary>
/// Text on a UI element: laid out inside its rectangle by <see cref="TextLayout"/> with the installed
/// <see cref="TextMetrics"/>, drawn in <see cref="Graphic.Color"/>. Font sizes are canvas units (pixels at the
/// 1080 reference). Unlike an image it lets touches through unless <see cref="Graphic.RaycastTarget"/> is set.
/// </summary>
public sealed class TextElement : Graphic
{
    // The text lives as a string, or in a reused buffer when it was set from characters (a text that changes
    // every frame); the string is then built only when someone asks for it.
    private string? text = "";
    private char[] buffer = [];
    private int length;
    private int version;
    private readonly TextLayoutResult layout = new();
    private bool laidOut;
    private LayoutKey cachedKey;

    public TextElement() => RaycastTarget = false;

    /// <summary>The text, with "\n" line breaks, tabs and, while <see cref="RichText"/> is on, size tags.</summary>
    public string Text
    {
        get => text ??= new string(buffer, 0, length);
        set
        {
            value ??= "";
            if (value == text) return;
            text = value;
            version++;
        }
    }

    /// <summary>Sets the text from characters, copied into a kept buffer: no allocation once the buffer is large enough.</summary>
    public void SetText(ReadOnlySpan<char> chars)
    {
        if (chars.SequenceEqual(Chars.Span)) return;
        if (chars.Length > buffer.Length) buffer = new char[Math.Max(chars.Length, buffer.Length * 2)];
        chars.CopyTo(buffer);
        length = chars.Length;
        text = null;
        version++;
    }

    private ReadOnlyMemory<char> Chars => text != null ? text.AsMemory() : new ReadOnlyMemory<char>(buffer, 0, length);

    /// <summary>Font size in canvas units; at least 1.</summary>
    public float FontSize { get; set; } = 14f;

    public TextAnchor Alignment { get; set; } = TextAnchor.UpperLeft;

    /// <summary>Breaks lines at spaces to stay inside the rectangle's width; otherwise lines run on.</summary>
    public bool WordWrap { get; set; } = true;

    /// <summary>Reads size tags (see <see cref="UI.RichText"/>); otherwise shows them as written.</summary>
    public bool RichText { get; set; } = true;

    /// <summary>An edge drawn round every glyph so the text reads on any background; transparent for none.</summary>
    public Color OutlineColor { get; set; } = new(0, 0, 0, 0);

    /// <summary>How far the edge reaches out from the glyphs, in the element's units.</summary>
    public float OutlineWidth { get; set; } = 2f;

    /// <summary>Multiplies the distance between lines.</summary>
    public float LineSpacing { get; set; } = 1f;

    /// <summary>Tab stops every this many space widths.</summary>
    public int TabSpaces { get; set; } = 4;

    public TextSettings Settings =>
        new(MathF.Max(1f, float.IsNaN(FontSize) ? 1f : FontSize), Alignment, WordWrap, RichText, LineSpacing, TabSpaces);

    /// <summary>
    /// Where each stretch of the text goes, in the element's units relative to its pivot; kept until something
    /// changes, then laid out again into the same result.
    /// </summary>
    public TextLayoutResult GetLayout()
    {
        var key = new LayoutKey(version, Settings, RectTransform.LocalRect, TextMetrics.Current);
        if (!laidOut || key != cachedKey)
        {
            TextLayout.Layout(Chars, key.Settings, key.Rect, key.Metrics, layout);
            cachedKey = key;
            laidOut = true;
        }
        return layout;
    }

    /// <summary>The width the text takes on one line per "\n", unwrapped.</summary>
    public float PreferredWidth =>
        TextLayout.Layout(Chars, Settings with { WordWrap = false }, default, TextMetrics.Current, new TextLayoutResult()).Size.X;

    /// <summary>The height the text takes wrapped at the rectangle's width.</summary>
    public float PreferredHeight => GetLayout().Size.Y;

    private readonly record struct LayoutKey(int Version, TextSettings Settings, Rect Rect, ITextMetrics Metrics);
}
