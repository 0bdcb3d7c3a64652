using System.Numerics;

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
public readonly record struct TextRun(ReadOnlyMemory<char> Chars, Vector2 Position, float Size, float Width)
{
    public string Text => Chars.ToString();
}

/// <summary>One laid-out line: its text as shown (tabs kept) and its extent.</summary>
public readonly record struct TextLine(ReadOnlyMemory<char> Chars, float Width, float Height)
{
    public string Text => Chars.ToString();
}

/// <summary>
/// Where every stretch of a text goes. A result can be laid out into again (see <see cref="TextLayout"/>):
/// it keeps its buffers, so a text that changes every frame costs no allocation, and the lines and runs read
/// from it before are then out of date.
/// </summary>
public sealed class TextLayoutResult
{
    internal readonly List<TextLine> lines = new();
    internal readonly List<TextRun> runs = new();
    internal char[] chars = [];
    internal int charCount;
    internal TextLayout.LineBuilder? builder;

    public IReadOnlyList<TextLine> Lines => lines;
    public IReadOnlyList<TextRun> Runs => runs;

    /// <summary>Width of the widest line and the height of all lines.</summary>
    public Vector2 Size { get; internal set; }

    internal void Append(ReadOnlySpan<char> text)
    {
        if (charCount + text.Length > chars.Length)
            Array.Resize(ref chars, Math.Max(charCount + text.Length, Math.Max(16, chars.Length * 2)));
        text.CopyTo(chars.AsSpan(charCount));
        charCount += text.Length;
    }
}

/// <summary>
/// Lays text out in a rectangle: rich-text sizes, line breaks at "\n", word wrap at spaces (a word longer than the
/// line is broken between characters), tab stops every <see cref="TextSettings.TabSpaces"/> spaces, and nine-way
/// alignment. A line is 1.15 × its largest size tall (times the line spacing); stretches of different sizes share
/// a baseline at 0.8 of their size. Spaces at a wrapped line's end take no room.
/// </summary>
public static class TextLayout
{
    /// <summary>Where a tab at <paramref name="x"/> moves the pen: the next stop, stops every <paramref name="stop"/> units.</summary>
    public static float NextTabStop(float x, float stop)
    {
        stop = MathF.Max(1e-3f, stop);
        return (MathF.Floor(x / stop + 1e-4f) + 1f) * stop;
    }

    public const float LineHeightFactor = 1.15f;
    public const float BaselineFactor = 0.8f;

    public static TextLayoutResult Layout(string text, TextSettings settings, Rect rect, ITextMetrics metrics) =>
        Layout((text ?? "").AsMemory(), settings, rect, metrics, new TextLayoutResult());

    /// <summary>Lays <paramref name="text"/> out into <paramref name="into"/>, reusing its buffers, and returns it.</summary>
    public static TextLayoutResult Layout(ReadOnlyMemory<char> text, TextSettings settings, Rect rect, ITextMetrics metrics, TextLayoutResult into)
    {
        var builder = into.builder ??= new LineBuilder();
        builder.Run(text, settings, settings.WordWrap ? rect.Width : float.PositiveInfinity, metrics, into);
        Arrange(builder, settings, rect, into);
        return into;
    }

    /// <summary>Places the lines in the rectangle by the alignment.</summary>
    private static void Arrange(LineBuilder b, TextSettings settings, Rect rect, TextLayoutResult into)
    {
        float total = 0f, widest = 0f;
        foreach (var l in b.Lines) { total += l.Height; widest = MathF.Max(widest, l.Width); }
        float h = settings.Alignment.Horizontal(), v = settings.Alignment.Vertical();
        float top = rect.YMax - (rect.Height - total) * (1f - v);
        into.runs.Clear();
        into.lines.Clear();
        var chars = new ReadOnlyMemory<char>(into.chars, 0, into.charCount);
        foreach (var line in b.Lines)
        {
            float left = rect.XMin + (rect.Width - line.Width) * h;
            for (int i = line.RunStart; i < line.RunEnd; i++)
            {
                var r = b.Runs[i];
                float boxTop = top - BaselineFactor * (line.MaxSize - r.Size);
                into.runs.Add(new TextRun(chars.Slice(r.CharStart, r.Length), new Vector2(left + r.X, boxTop), r.Size, r.Width));
            }
            into.lines.Add(new TextLine(chars[line.CharStart..line.CharEnd], line.Width, line.Height));
            top -= line.Height;
        }
        into.Size = new Vector2(widest, total);
    }

    internal record struct LaidRun(int CharStart, int Length, float X, float Size, float Width);

    internal readonly record struct LaidLine(int CharStart, int CharEnd, int RunStart, int RunEnd, float Width, float MaxSize, float Height);

    // Words are collected piece by piece (a word may change size midway) and placed when a space, tab or line
    // break ends them; the spaces before a word are placed only if the word stays on the line. Placed text goes
    // into the result's character buffer; runs and lines are stretches of it.
    internal sealed class LineBuilder
    {
        private readonly List<RichText.Range> spans = new();
        private readonly List<float> sizeStack = new();
        private readonly List<(int start, int length, float size)> word = new();
        private readonly List<float> spaces = new();
        private ReadOnlyMemory<char> source;
        private TextSettings settings;
        private float maxWidth;
        private ITextMetrics metrics = ApproximateTextMetrics.Instance;
        private TextLayoutResult output = null!;
        private float x, lastSize, lineWidth, lineMaxSize;
        private int lineCharStart, lineRunStart;

        public readonly List<LaidRun> Runs = new();
        public readonly List<LaidLine> Lines = new();

        public void Run(ReadOnlyMemory<char> text, TextSettings settings, float maxWidth, ITextMetrics metrics, TextLayoutResult into)
        {
            source = text;
            this.settings = settings;
            this.maxWidth = maxWidth;
            this.metrics = metrics;
            output = into;
            into.charCount = 0;
            Runs.Clear();
            Lines.Clear();
            word.Clear();
            spaces.Clear();
            x = lineWidth = lineMaxSize = 0f;
            lineCharStart = lineRunStart = 0;
            lastSize = settings.FontSize;
            RichText.Parse(text.Span, settings.FontSize, settings.RichText, spans, sizeStack);
            foreach (var span in spans) Add(span);
            FlushWord();
            Break(lastSize);
            source = default;
        }

        private void Add(RichText.Range span)
        {
            lastSize = span.Size;
            var text = source.Span;
            int start = span.Start, end = span.Start + span.Length;
            for (int i = span.Start; i < end; i++)
            {
                char c = text[i];
                if (c != ' ' && c != '\t' && c != '\n' && c != '\r') continue;
                if (i > start) word.Add((start, i - start, span.Size));
                start = i + 1;
                FlushWord();
                if (c == ' ') spaces.Add(span.Size);
                else if (c == '\t') Tab(span.Size);
                else if (c == '\n') Break(span.Size);
            }
            if (start < end) word.Add((start, end - start, span.Size));
        }

        private float Measure(ReadOnlySpan<char> s, float size) => s.Length == 0 ? 0f : metrics.MeasureWidth(s, size);

        private float SpacesWidth()
        {
            float w = 0f;
            foreach (float s in spaces) w += Measure(" ", s);
            return w;
        }

        private void FlushWord()
        {
            if (word.Count == 0) return;
            var text = source.Span;
            float w = 0f;
            foreach (var (start, length, s) in word) w += Measure(text.Slice(start, length), s);
            float gap = SpacesWidth();
            if (x > 0f && x + gap + w > maxWidth)
            {
                spaces.Clear();
                Break(word[0].size);
            }
            foreach (float s in spaces) Place(" ", s);
            spaces.Clear();
            if (x == 0f && w > maxWidth) PlaceBroken();
            else foreach (var (start, length, s) in word) Place(text.Slice(start, length), s);
            word.Clear();
        }

        // A word wider than a whole line: as many characters per line as fit, at least one.
        private void PlaceBroken()
        {
            var text = source.Span;
            foreach (var (start, length, s) in word)
            {
                var t = text.Slice(start, length);
                int i = 0;
                while (i < t.Length)
                {
                    int n = char.IsHighSurrogate(t[i]) && i + 1 < t.Length ? 2 : 1;
                    var glyph = t.Slice(i, n);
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
            x = NextTabStop(x, Measure(" ", size) * Math.Max(1, settings.TabSpaces));
            output.Append("\t");
            lineMaxSize = MathF.Max(lineMaxSize, size);
        }

        private void Place(ReadOnlySpan<char> text, float size)
        {
            float w = Measure(text, size);
            bool extend = Runs.Count > lineRunStart && Runs[^1] is var last && last.Size == size &&
                MathF.Abs(last.X + last.Width - x) <= 1e-3f && last.CharStart + last.Length == output.charCount;
            if (!extend) Runs.Add(new LaidRun(output.charCount, 0, x, size, 0f));
            var run = Runs[^1];
            Runs[^1] = run with { Length = run.Length + text.Length, Width = run.Width + w };
            output.Append(text);
            x += w;
            lineWidth = x;
            lineMaxSize = MathF.Max(lineMaxSize, size);
        }

        private void Break(float size)
        {
            if (lineMaxSize <= 0f) lineMaxSize = size;
            float height = lineMaxSize * LineHeightFactor * settings.LineSpacing;
            Lines.Add(new LaidLine(lineCharStart, output.charCount, lineRunStart, Runs.Count, lineWidth, lineMaxSize, height));
            lineCharStart = output.charCount;
            lineRunStart = Runs.Count;
            lineWidth = lineMaxSize = 0f;
            spaces.Clear();
            x = 0f;
        }
    }
}
