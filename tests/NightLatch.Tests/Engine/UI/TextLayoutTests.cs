/*
 * Checks text from tag parsing through line breaking and placement to the elements that show it.
 * Lay sends a string through TextLayout.Layout in a rectangle at the origin, and Lines keeps just
 * the text of each line. Runs are the placed pieces of a line, with y growing upward and Position
 * at the run's top left. The last tests go through UI text and Text3D instead; one of them swaps
 * the static TextMetrics.Current and has to put it back.
 */
using System.Numerics;
using NightLatch.Engine.UI;

namespace NightLatch.Tests.Engine.UI;

public class TextLayoutTests
{
    // Approximate metrics: 0.55 × size per glyph, so at size 10 a glyph is 5.5 units wide.
    private static TextLayoutResult Lay(string text, float width, TextAnchor alignment = TextAnchor.UpperLeft, float size = 10,
        bool wrap = true, float height = 100) =>
        TextLayout.Layout(text, new TextSettings(size, alignment, wrap), new Rect(0, 0, width, height), ApproximateTextMetrics.Instance);

    private static string[] Lines(TextLayoutResult r) => r.Lines.Select(l => l.Text).ToArray();

    /// <summary>
    /// Each expected string lists the spans as text@size, joined by |, from a base size of 100.
    /// Percentages apply to the enclosing size: 50% of 100 is 50, the nested 50% makes 25, and z is
    /// back at 100.
    /// </summary>
    [Theory]
    [InlineData("1/<size='200'>13</size>", "1/@100|13@200")]
    [InlineData("0/<size=\"200\">0</size>", "0/@100|0@200")]
    [InlineData("<size=50>a</size>b", "a@50|b@100")]
    [InlineData("<size = 30 >x", "x@30")] // unclosed: to the end
    [InlineData("<size=50%>x<size=50%>y</size></size>z", "x@50|y@25|z@100")]
    [InlineData("a</size>b", "a</size>b@100")] // unmatched closing tag stays text
    [InlineData("<b>x</b>", "<b>x</b>@100")] // other tags stay text
    [InlineData("<size=abc>x", "<size=abc>x@100")]
    [InlineData("<size=12", "<size=12@100")]
    [InlineData("a < b > c", "a < b > c@100")]
    public void SizeTagsAreParsed(string text, string expected)
    {
        var spans = RichText.Parse(text, 100f);
        Assert.Equal(expected, string.Join("|", spans.Select(s => $"{s.Text}@{s.Size:0.##}")));
    }

    [Fact]
    public void PlainTextShowsTagsWhenRichTextIsOff() =>
        Assert.Equal("<size=5>a", Assert.Single(RichText.Parse("<size=5>a", 10f, rich: false)).Text);

    [Fact]
    public void WordsWrapInsideTheWidthAndSpacesAtTheBreakTakeNoRoom()
    {
        // Ten glyphs fit in 55 units.
        var r = Lay("aaaa bbbb cccc   dd", 55);

        // The first line is 9 glyphs, 49.5 units; the space after it goes with the break. The
        // three spaces in the second line stay, since no break falls there.
        Assert.Equal(new[] { "aaaa bbbb", "cccc   dd" }, Lines(r));
        Assert.Equal(9 * 5.5f, r.Lines[0].Width, 3);
        Assert.Equal(2 * 11.5f, r.Size.Y, 3); // two lines of 1.15 × 10
    }

    /// <summary>
    /// Eight glyphs take 44 of the 45 units and a ninth would need 49.5. The long word starts on
    /// its own line, not after ab, then splits into 8 and 4.
    /// </summary>
    [Fact]
    public void WordLongerThanTheLineBreaksBetweenCharacters() =>
        Assert.Equal(new[] { "ab", "cdefghij", "klmn" }, Lines(Lay("ab cdefghijklmn", 45)));

    [Fact]
    public void LineBreaksAndEmptyLinesAreKept()
    {
        var r = Lay("one\n\ntwo\n", 1000);

        Assert.Equal(new[] { "one", "", "two", "" }, Lines(r));
    }

    [Fact]
    public void WithoutWrapLinesRunOn() =>
        Assert.Equal(new[] { "aaaa bbbb cccc" }, Lines(Lay("aaaa bbbb cccc", 20, wrap: false)));

    [Fact]
    public void TabsAdvanceToTheNextStop()
    {
        // Stops every 4 spaces: 22 units at size 10.
        var r = Lay("ab\tc\t\td\nabcde\tf", 1000);

        // A tab makes no run but moves the next one: ab ends at 11, so c starts at 22 and ends at
        // 27.5, and two tabs lead through 44 to 66. Run 3 is abcde, which also ends at 27.5 and
        // sends f to 44.
        var runs = r.Runs.Select(x => (x.Text, x.Position.X)).ToArray();
        Assert.Equal(("ab", 0f), runs[0]);
        Assert.Equal(("c", 22f), runs[1]);
        Assert.Equal(("d", 66f), runs[2]);
        Assert.Equal("f", runs[4].Text);
        Assert.Equal(44f, runs[4].X, 3);
        Assert.Equal("ab\tc\t\td", r.Lines[0].Text);
    }

    [Theory]
    [InlineData(TextAnchor.UpperLeft, 0f, 100f)]
    [InlineData(TextAnchor.UpperRight, 83.5f, 100f)]
    [InlineData(TextAnchor.MiddleCenter, 41.75f, 55.75f)]
    [InlineData(TextAnchor.LowerCenter, 41.75f, 11.5f)]
    [InlineData(TextAnchor.LowerRight, 83.5f, 11.5f)]
    public void NineWayAlignmentPlacesTheBlock(TextAnchor alignment, float x, float top)
    {
        var run = Assert.Single(Lay("abc", 100, alignment).Runs); // 16.5 wide, 11.5 tall in a 100 × 100 rect

        // The free width is 100 - 16.5 = 83.5, halved to 41.75 when centred. The top is 100 for
        // upper, 50 + 5.75 for middle and 11.5 for lower.
        Assert.Equal(x, run.Position.X, 3);
        Assert.Equal(top, run.Position.Y, 3);
    }

    [Fact]
    public void LinesOfAMixedSizeShareABaseline()
    {
        var r = Lay("1/<size=20>13</size>", 1000);

        var small = r.Runs[0];
        var big = r.Runs[1];
        Assert.Equal(5.5f * 2, big.Position.X, 3);
        // The baseline lies 0.8 × size under a run's top, 8 units for the small run and 16 for the
        // big one, so their tops differ by 8.
        Assert.Equal(small.Position.Y - 0.8f * small.Size, big.Position.Y - 0.8f * big.Size, 3);
        Assert.Equal(23f, r.Size.Y, 3); // the line is as tall as its largest size
    }

    private sealed class WideMetrics : ITextMetrics
    {
        public int Calls;
        public float MeasureWidth(ReadOnlySpan<char> text, float fontSize) { Calls++; return text.Length * fontSize; }
    }

    [Fact]
    public void TextElementsLayOutWithTheInstalledMetrics()
    {
        var ui = new UiFixture();
        var text = UiBuilder.Text(ui.Root, "Label", Vector2.Zero, new Vector2(80, 100), "aaaa bbbb", 10);
        Assert.Equal(new[] { "aaaa bbbb" }, Lines(text.GetLayout()));

        var metrics = new WideMetrics();
        TextMetrics.Current = metrics;
        try
        {
            // The text has not changed since the first layout, so that layout must not be reused
            // once the metrics are different.
            Assert.Equal(new[] { "aaaa", "bbbb" }, Lines(text.GetLayout())); // 90 wide no longer fits in 80
            Assert.True(metrics.Calls > 0);
            Assert.Equal(90f, text.PreferredWidth);
        }
        finally
        {
            // Current is static, so it is restored even when an assertion fails; later layouts
            // would otherwise measure with WideMetrics.
            TextMetrics.Current = ApproximateTextMetrics.Instance;
        }
        Assert.Single(text.GetLayout().Lines);
    }

    [Fact]
    public void ATextSetFromCharactersEveryFrameAllocatesNothingOnceWarm()
    {
        var ui = new UiFixture();
        var text = UiBuilder.Text(ui.Root, "Label", Vector2.Zero, new Vector2(60, 100), "", 10);
        // Size tags, a tab, a line break, wrapping and a word broken across lines all take part.
        const string prefix = "<size=20>t</size>\tab cd\nefghijkl";
        var chars = new char[64];
        prefix.CopyTo(chars);
        // Writes the number after the 32-character prefix and returns the length in use, 36 for
        // 1049. From 100 on the last word has 11 glyphs, 60.5 units, and breaks in the 60-unit
        // box.
        int Write(int i) => prefix.Length + (i.TryFormat(chars.AsSpan(prefix.Length), out int n) ? n : 0);

        for (int i = 0; i < 50; i++) { text.SetText(chars.AsSpan(0, Write(i))); text.GetLayout(); }
        // The counter is per thread, so allocations by tests on other threads do not show. The 50
        // passes above are the warm-up and stay uncounted.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 50; i < 1050; i++) { text.SetText(chars.AsSpan(0, Write(i))); text.GetLayout(); }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);

        // What was laid out in place matches a fresh layout of the same text, and the text reads back.
        var fresh = TextLayout.Layout(text.Text, text.Settings, text.RectTransform.LocalRect, ApproximateTextMetrics.Instance);
        Assert.Equal(prefix + "1049", text.Text);
        Assert.Equal(Lines(fresh), Lines(text.GetLayout()));
        Assert.Equal(fresh.Runs.Select(r => (r.Text, r.Position, r.Size)), text.GetLayout().Runs.Select(r => (r.Text, r.Position, r.Size)));
        Assert.Equal(fresh.Size, text.GetLayout().Size);
    }

    [Fact]
    public void Text3DPlacesItsAnchorAtTheObjectAndFacesForward()
    {
        var ui = new UiFixture();
        var o = ui.World.Create("lockText");
        o.Position = new Vector3(2, 1, 5);
        var t = o.AddComponent<Text3D>();
        t.Text = "1234";
        t.CharacterSize = 0.1f;
        t.Anchor = TextAnchor.MiddleCenter;

        var layout = t.GetLayout();
        // A glyph is 0.55 × 0.1 = 0.055 wide, so four take 0.22 and the first starts 0.11 left of
        // the anchor.
        Assert.Equal(4 * 0.055f, layout.Size.X, 4);
        Assert.Equal(-0.11f, layout.Runs[0].Position.X, 4); // centred on the object
        // A viewer on the forward (+z) side reads along −x of the world.
        Assert.True(t.TextToWorld(new Vector2(1, 0)).X < 2);
        Assert.True(t.FacesViewerAt(new Vector3(2, 1, 8)));
        Assert.False(t.FacesViewerAt(new Vector3(2, 1, 2)));
        Assert.Contains(t, ui.World.Ui.WorldTexts);
        o.SetActive(false);
        Assert.DoesNotContain(t, ui.World.Ui.WorldTexts);
    }
}
