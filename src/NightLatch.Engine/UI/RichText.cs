using System.Globalization;
using System.Text;

namespace NightLatch.Engine.UI;

/// <summary>A stretch of text drawn at one font size.</summary>
public readonly record struct TextSpan(string Text, float Size);

/// <summary>
/// The rich-text size tag: <c>&lt;size=N&gt;</c>, <c>&lt;size='N'&gt;</c> or <c>&lt;size="N"&gt;</c> sets the font
/// size to N units (<c>N%</c>: a share of the enclosing size) up to the matching <c>&lt;/size&gt;</c>; an unclosed
/// tag lasts to the end. Anything else that looks like a tag, a malformed value or an unmatched closing tag is
/// shown as it stands.
/// </summary>
public static class RichText
{
    /// <summary>A stretch of the source text between applied tags: it is always contiguous in the source.</summary>
    internal readonly record struct Range(int Start, int Length, float Size);

    public static List<TextSpan> Parse(string text, float baseSize, bool rich = true)
    {
        var ranges = new List<Range>();
        Parse(text, baseSize, rich, ranges, new List<float>());
        var spans = new List<TextSpan>(ranges.Count);
        foreach (var r in ranges) spans.Add(new TextSpan(text.Substring(r.Start, r.Length), r.Size));
        return spans;
    }

    /// <summary>Fills <paramref name="ranges"/> with the stretches of <paramref name="text"/>; allocates nothing once the lists have grown.</summary>
    internal static void Parse(ReadOnlySpan<char> text, float baseSize, bool rich, List<Range> ranges, List<float> sizes)
    {
        ranges.Clear();
        sizes.Clear();
        if (!rich)
        {
            if (text.Length > 0) ranges.Add(new Range(0, text.Length, baseSize));
            return;
        }
        float size = baseSize;
        int start = 0, i = 0;
        while (i < text.Length)
        {
            if (text[i] == '<' && TryTag(text, i, size, out int end, out float? open) && (open != null || sizes.Count > 0))
            {
                if (i > start) ranges.Add(new Range(start, i - start, size));
                if (open is float opened) { sizes.Add(size); size = opened; }
                else { size = sizes[^1]; sizes.RemoveAt(sizes.Count - 1); }
                i = start = end;
                continue;
            }
            i++;
        }
        if (i > start) ranges.Add(new Range(start, i - start, size));
    }

    /// <summary>The text without its size tags, as it is drawn.</summary>
    public static string Strip(string text)
    {
        var sb = new StringBuilder();
        foreach (var s in Parse(text, 1f)) sb.Append(s.Text);
        return sb.ToString();
    }

    // A size tag at 'start': an opening one yields its size, a closing one null. 'end' is just past '>'.
    private static bool TryTag(ReadOnlySpan<char> text, int start, float current, out int end, out float? open)
    {
        end = 0;
        open = null;
        int close = text[start..].IndexOf('>');
        if (close < 0) return false;
        close += start;
        var body = text[(start + 1)..close].Trim();
        end = close + 1;
        if (body.Equals("/size", StringComparison.OrdinalIgnoreCase)) return true;
        if (!body.StartsWith("size", StringComparison.OrdinalIgnoreCase)) return false;
        var rest = body[4..].TrimStart();
        if (rest.Length == 0 || rest[0] != '=') return false;
        var value = rest[1..].Trim();
        if (value.Length >= 2 && (value[0] == '\'' || value[0] == '"') && value[^1] == value[0]) value = value[1..^1].Trim();
        bool percent = value.EndsWith('%');
        if (percent) value = value[..^1];
        if (!float.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out float n) ||
            float.IsNaN(n) || float.IsInfinity(n) || n < 0f)
            return false;
        open = percent ? current * n / 100f : n;
        return true;
    }
}
