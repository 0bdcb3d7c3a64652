using System.Numerics;
using System.Text;

namespace NightLatch.Engine.UI;

/// <summary>How to lay a text out.</summary>
public readonly record struct TextSettings(
    float FontSize,
    TextAnchor Alignment = TextAnchor.UpperLeft,
    bool WordWrap = true,
    bool RichText = true,
    float LineSpacing = 1f,
    int TabSpaces = 4);

/// <summary>A stretch of one size on one line. <see cref="Position"/> is the top-left corner of its glyph boxes (y up).</summary>
public readonly record struct TextRun(string Text, Vector2 Position, float Size, float Width);

/// <summary>One laid-out line: its text as shown (tabs kept) and its extent.</summary>
public readonly record struct TextLine(string Text, float Width, float Height);

/// <summary>Where every stretch of a text goes.</summary>
public sealed class TextLayoutResult
{
    public TextLayoutResult(List<TextLine> lines, List<TextRun> runs, Vector2 size)
    {
        Lines = lines;
        Runs = runs;
        Size = size;
    }

    public IReadOnlyList<TextLine> Lines { get; }
    public IReadOnlyList<TextRun> Runs { get; }

    /// <summary>Width of the widest line and the height of all lines.</summary>
    public Vector2 Size { get; }
}

/// <summary>
/// Lays text out in a rectangle: rich-text sizes, line breaks at "\n", word wrap at spaces (a word longer than the
/// line is broken between characters), tab stops every <see cref="TextSettings.TabSpaces"/> spaces, and nine-way
/// alignment. A line is 1.15 × its largest size tall (times the line spacing); stretches of different sizes share
/// a baseline at 0.8 of their size. Spaces at a wrapped line's end take no room.
/// </summary>
public static class TextLayout
{
    public const float LineHeightFactor = 1.15f;
    public const float BaselineFactor = 0.8f;

    public static TextLayoutResult Layout(string text, TextSettings settings, Rect rect, ITextMetrics metrics)
    {
        var builder = new LineBuilder(settings, settings.WordWrap ? rect.Width : float.PositiveInfinity, metrics);
        foreach (var span in RichText.Parse(text ?? "", settings.FontSize, settings.RichText)) builder.Add(span);
        builder.Finish();
        return Arrange(builder.Lines, settings, rect);
    }

    /// <summary>Places the lines in the rectangle by the alignment.</summary>
    private static TextLayoutResult Arrange(List<LaidLine> lines, TextSettings settings, Rect rect)
    {
        float total = 0f, widest = 0f;
        foreach (var l in lines) { total += l.Height; widest = MathF.Max(widest, l.Width); }
        float h = settings.Alignment.Horizontal(), v = settings.Alignment.Vertical();
        float top = rect.YMax - (rect.Height - total) * (1f - v);
        var runs = new List<TextRun>();
        var shown = new List<TextLine>(lines.Count);
        foreach (var line in lines)
        {
            float left = rect.XMin + (rect.Width - line.Width) * h;
            foreach (var r in line.Runs)
            {
                float boxTop = top - BaselineFactor * (line.MaxSize - r.Size);
                runs.Add(new TextRun(r.Text.ToString(), new Vector2(left + r.X, boxTop), r.Size, r.Width));
            }
            shown.Add(new TextLine(line.Text.ToString(), line.Width, line.Height));
            top -= line.Height;
        }
        return new TextLayoutResult(shown, runs, new Vector2(widest, total));
    }

    private sealed class LaidRun(float x, float size)
    {
        public readonly StringBuilder Text = new();
        public float X = x;
        public float Size = size;
        public float Width;
    }

    private sealed class LaidLine
    {
        public readonly List<LaidRun> Runs = new();
        public readonly StringBuilder Text = new();
        public float Width, MaxSize, Height;
    }

    // Words are collected piece by piece (a word may change size midway) and placed when a space, tab or line
    // break ends them; the spaces before a word are placed only if the word stays on the line.
    private sealed class LineBuilder(TextSettings settings, float maxWidth, ITextMetrics metrics)
    {
        private readonly List<(string text, float size)> word = new();
        private readonly List<float> spaces = new();
        private LaidLine line = new();
        private float x, lastSize = settings.FontSize;

        public readonly List<LaidLine> Lines = new();

        public void Add(TextSpan span)
        {
            lastSize = span.Size;
            int start = 0;
            for (int i = 0; i < span.Text.Length; i++)
            {
                char c = span.Text[i];
                if (c != ' ' && c != '\t' && c != '\n' && c != '\r') continue;
                if (i > start) word.Add((span.Text[start..i], span.Size));
                start = i + 1;
                FlushWord();
                if (c == ' ') spaces.Add(span.Size);
                else if (c == '\t') Tab(span.Size);
                else if (c == '\n') Break(span.Size);
            }
            if (start < span.Text.Length) word.Add((span.Text[start..], span.Size));
        }

        public void Finish()
        {
            FlushWord();
            Break(lastSize);
        }

        private float Measure(string s, float size) => s.Length == 0 ? 0f : metrics.MeasureWidth(s, size);

        private float SpacesWidth()
        {
            float w = 0f;
            foreach (float s in spaces) w += Measure(" ", s);
            return w;
        }

        private void FlushWord()
        {
            if (word.Count == 0) return;
            float w = 0f;
            foreach (var (t, s) in word) w += Measure(t, s);
            float gap = SpacesWidth();
            if (x > 0f && x + gap + w > maxWidth)
            {
                spaces.Clear();
                Break(word[0].size);
                gap = 0f;
            }
            foreach (float s in spaces) Place(" ", s);
            spaces.Clear();
            if (x == 0f && w > maxWidth) PlaceBroken();
            else foreach (var (t, s) in word) Place(t, s);
            word.Clear();
        }

        // A word wider than a whole line: as many characters per line as fit, at least one.
        private void PlaceBroken()
        {
            foreach (var (t, s) in word)
            {
                int i = 0;
                while (i < t.Length)
                {
                    int n = char.IsHighSurrogate(t[i]) && i + 1 < t.Length ? 2 : 1;
                    string glyph = t.Substring(i, n);
                    float gw = Measure(glyph, s);
                    if (x > 0f && x + gw > maxWidth) Break(s);
                    Place(glyph, s);
                    i += n;
                }
            }
        }

        private void Tab(float size)
        {
            foreach (float s in spaces) Place(" ", s);
            spaces.Clear();
            float stop = MathF.Max(1e-3f, Measure(" ", size) * Math.Max(1, settings.TabSpaces));
            x = (MathF.Floor(x / stop + 1e-4f) + 1f) * stop;
            line.Text.Append('\t');
            line.MaxSize = MathF.Max(line.MaxSize, size);
        }

        private void Place(string text, float size)
        {
            float w = Measure(text, size);
            var last = line.Runs.Count > 0 ? line.Runs[^1] : null;
            if (last == null || last.Size != size || MathF.Abs(last.X + last.Width - x) > 1e-3f)
            {
                last = new LaidRun(x, size);
                line.Runs.Add(last);
            }
            last.Text.Append(text);
            last.Width += w;
            line.Text.Append(text);
            x += w;
            line.Width = x;
            line.MaxSize = MathF.Max(line.MaxSize, size);
        }

        private void Break(float size)
        {
            if (line.MaxSize <= 0f) line.MaxSize = size;
            line.Height = line.MaxSize * LineHeightFactor * settings.LineSpacing;
            Lines.Add(line);
            line = new LaidLine();
            spaces.Clear();
            x = 0f;
        }
    }
}
