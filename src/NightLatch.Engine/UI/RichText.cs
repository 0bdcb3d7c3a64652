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
    public static List<TextSpan> Parse(string text, float baseSize, bool rich = true)
    {
        var spans = new List<TextSpan>();
        if (!rich)
        {
            if (text.Length > 0) spans.Add(new TextSpan(text, baseSize));
            return spans;
        }
        var sizes = new Stack<float>();
        float size = baseSize;
        var run = new StringBuilder();
        int i = 0;
        while (i < text.Length)
        {
            if (text[i] == '<' && TryTag(text, i, size, out int end, out float? open))
            {
                if (open != null || sizes.Count > 0)
                {
                    if (run.Length > 0) { spans.Add(new TextSpan(run.ToString(), size)); run.Clear(); }
                    if (open is float opened) { sizes.Push(size); size = opened; }
                    else size = sizes.Pop();
                    i = end;
                    continue;
                }
            }
            run.Append(text[i]);
            i++;
        }
        if (run.Length > 0) spans.Add(new TextSpan(run.ToString(), size));
        return spans;
    }

    /// <summary>The text without its size tags, as it is drawn.</summary>
    public static string Strip(string text)
    {
        var sb = new StringBuilder();
        foreach (var s in Parse(text, 1f)) sb.Append(s.Text);
        return sb.ToString();
    }

    // A size tag at 'start': an opening one yields its size, a closing one null. 'end' is just past '>'.
    private static bool TryTag(string text, int start, float current, out int end, out float? open)
    {
        end = 0;
        open = null;
        int close = text.IndexOf('>', start);
        if (close < 0) return false;
        string body = text.Substring(start + 1, close - start - 1).Trim();
        end = close + 1;
        if (body.Equals("/size", StringComparison.OrdinalIgnoreCase)) return true;
        if (!body.StartsWith("size", StringComparison.OrdinalIgnoreCase)) return false;
        string rest = body[4..].TrimStart();
        if (!rest.StartsWith('=')) return false;
        string value = rest[1..].Trim();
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
