/*
 * Checks the text helpers behind the laptop's password-cracking terminal: column alignment,
 * progress bar, countdown, password table, hash and account block. Alignment is measured with
 * fixed glyph widths, so it needs no real font, while the text tests compare exact strings, tabs
 * included. Fill and Countdown take their own previous output as input, so those tests thread one
 * string through repeated calls. Random results are checked by range and length under fixed seeds.
 */
using NightLatch.Engine.Platform;
using NightLatch.Game.Laptop;

namespace NightLatch.Tests.Game.Laptop;

public class TerminalTextTests
{
    /// <summary>The labels' widths as the desktop's font draws them at 30 units (the longest reaches exactly four six-space stops).</summary>
    private sealed class MeasuredFont : NightLatch.Engine.UI.ITextMetrics
    {
        /// <summary>
        /// Widths are looked up by the whole string, so a label that is missing here throws
        /// KeyNotFoundException instead of measuring as zero.
        /// </summary>
        private static readonly Dictionary<string, float> widths = new()
        {
            [" "] = 8.13f, ["One-time hash:"] = 196f, ["IPv4:"] = 61.5f, ["Login:"] = 76.5f,
            ["Password:"] = 127.5f, ["first_name:"] = 141f, ["last_name:"] = 138f,
        };

        public float MeasureWidth(ReadOnlySpan<char> text, float fontSize) => widths[text.ToString()] * fontSize / 30f;
    }

    [Fact]
    public void TheTabStopsLineTheAccountValuesUpForTheFontInUse()
    {
        // A six-space stop is 6 × 8.13 = 48.78 units. The hash label (196) is just past stop 4 and
        // its five tabs end on stop 9; "IPv4:" (61.5) is past stop 1 and its seven tabs end on
        // stop 8.
        var font = new MeasuredFont();
        // Six spaces a stop put the hash one stop right of the other values in this font.
        Assert.Equal(2, TerminalText.ValueColumns(font, 30f, 6).Distinct().Count());

        int spaces = TerminalText.AlignedTabSpaces(font, 30f);
        Assert.Single(TerminalText.ValueColumns(font, 30f, spaces).Distinct());
        Assert.Single(TerminalText.ValueColumns(NightLatch.Engine.UI.ApproximateTextMetrics.Instance, 30f,
            TerminalText.AlignedTabSpaces(NightLatch.Engine.UI.ApproximateTextMetrics.Instance, 30f)).Distinct());
    }

    [Fact]
    public void FirstAndLastProgressLinesAreAlignedWithTheirBars()
    {
        // One fill belongs to 0% already, so the bar shows p / 5 + 1 cells and the loop below
        // makes 21 fills in all, the last on a full bar.
        string bar = TerminalText.Fill(TerminalText.EmptyBar);
        Assert.Equal("  0% ▓░░░░░░░░░░░░░░░░░░░\t|\t(0/31234 tested passwords)", TerminalText.ProgressLine(0, bar, 0, 31234));

        for (int p = 5; p <= 100; p += 5) bar = TerminalText.Fill(bar);
        Assert.Equal("100% ▓▓▓▓▓▓▓▓▓▓▓▓▓▓▓▓▓▓▓▓\t|\t(31234/31234 tested passwords)", TerminalText.ProgressLine(100, bar, 31234, 31234));
        Assert.Equal(" 42% ", TerminalText.ProgressLine(42, bar, 1, 2)[..5]);
    }

    [Fact]
    public void BarIsFullFromNinetyFivePercent()
    {
        string bar = TerminalText.EmptyBar;
        // Steps 0 to 95 make exactly 20 fills for 20 cells; one more must leave the bar unchanged.
        for (int p = 0; p <= 95; p += 5) bar = TerminalText.Fill(bar);
        Assert.Equal(new string('▓', 20), bar);
        Assert.Equal(bar, TerminalText.Fill(bar));
    }

    [Fact]
    public void CountdownReplacesThePreviousCount()
    {
        string text = "header\n" + TerminalText.Failed;
        string[] expected = ["4 seconds...", "3 seconds...", "2 seconds...", "1 seconds...", "0 seconds..."];
        foreach (var (c, tail) in new[] { 4, 3, 2, 1, 0 }.Zip(expected))
        {
            // Each result is the next input, so the call has to find and replace the count it
            // wrote before while keeping the header.
            text = TerminalText.Countdown(text, c);
            Assert.EndsWith("the program will end in " + tail, text);
            Assert.StartsWith("header\nConnection error\n\nno external devices found,", text);
        }
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void PasswordTableGrowsStrictlyByOneHundredTo699(int seed)
    {
        int[] table = TerminalText.PasswordTable(new RandomSource(seed));
        Assert.Equal(101, table.Length);
        Assert.Equal(0, table[0]);
        // A hundred steps of 100 to 699 bound the last entry to 10,000 to 69,900.
        for (int k = 1; k <= 100; k++) Assert.InRange(table[k] - table[k - 1], 100, 699);
        Assert.InRange(table[100], 10_000, 69_900);
    }

    [Fact]
    public void HashAndAccountBlockAreTabAligned()
    {
        string hash = TerminalText.Hash(new RandomSource(7));
        Assert.Equal(32, hash.Length);
        Assert.All(hash, c => Assert.Contains(c, TerminalText.HashAlphabet));
        Assert.Equal(
            "One-time hash:\t\t\t\t\t" + hash + "\n" +
            "IPv4:\t\t\t\t\t\t\t192.168.17.46\n" +
            "Login:\t\t\t\t\t\t\t616\n" +
            "Password:\t\t\t\t\t\tpluto\n" +
            "first_name:\t\t\t\t\t\tCorwin\n" +
            "last_name:\t\t\t\t\t\tTessely\n",
            TerminalText.HashAndTarget(hash));
    }
}
