using System.Globalization;
using System.Text;
using NightLatch.Engine.Platform;
using NightLatch.Engine.UI;

namespace NightLatch.Game.Laptop;

/// <summary>
/// What the laptop's terminal prints, as pure functions of the random draws, so the script in
/// <see cref="NotebookController"/> only sequences and waits.
/// </summary>
public static class TerminalText
{
    public const string BlockCursor = "▐";
    public const char EmptyCell = '░';
    public const char FullCell = '▓';

    public const string Banner = "Dazevo Virovuzorad [Version 10.2.19352.1729]";
    public const string ProgramStart = "\n\nprogram start >>\n\n";
    public const string HashAlphabet = "0123456789abcdefghijklmnopqrstuvwxyz";
    public const int HashLength = 32;

    /// <summary>The target's address in the account block; a private-range address of our own.</summary>
    public const string TargetAddress = "192.168.17.46";

    public const string Dot = ". ";
    public const int DotCount = 25;

    public const string Established = "Connection established\n\n";
    public const string Failed = "Connection error\n\nno external devices found, the program will end in 5 seconds...";
    public const string CountdownTail = " seconds...";
    public const string ReturnSuccess = "\n\n\nreturn 1";
    public const string ReturnFailure = "\n\n\nreturn 0";

    public const int BarCells = 20;
    public const int Steps = 100;

    /// <summary>The hash line and the account block that follows it, each line ending in a line break.</summary>
    public static string HashAndTarget(string hash) =>
        "One-time hash:" + Tabs(5) + hash + "\n" +
        "IPv4:" + Tabs(7) + TargetAddress + "\n" +
        "Login:" + Tabs(7) + "616\n" +
        "Password:" + Tabs(6) + "pluto\n" +
        "first_name:" + Tabs(6) + "Corwin\n" +
        "last_name:" + Tabs(6) + "Tessely\n";

    /// <summary>
    /// The fewest spaces per tab stop (4 to 12) at which the account block's values, after their labels and tabs,
    /// start in one column in the font the terminal is drawn with; 6 where none does. The tab counts are fixed, so
    /// the stops must suit the labels' widths: at some widths the longest label ("One-time hash:") reaches one more
    /// stop than the others and its value stands out.
    /// </summary>
    public static int AlignedTabSpaces(ITextMetrics metrics, float fontSize)
    {
        for (int spaces = 4; spaces <= 12; spaces++)
            if (ValueColumns(metrics, fontSize, spaces).Distinct().Count() == 1) return spaces;
        return 6;
    }

    /// <summary>Where each account line's value starts, in the size's units, with stops every <paramref name="spaces"/> spaces.</summary>
    public static IEnumerable<float> ValueColumns(ITextMetrics metrics, float fontSize, int spaces)
    {
        float stop = metrics.MeasureWidth(" ", fontSize) * spaces;
        foreach (string line in HashAndTarget("").Split('\n', StringSplitOptions.RemoveEmptyEntries))
        {
            int tab = line.IndexOf('\t');
            float x = metrics.MeasureWidth(line.AsSpan(0, tab), fontSize);
            for (int i = tab; i < line.Length && line[i] == '\t'; i++) x = TextLayout.NextTabStop(x, stop);
            yield return MathF.Round(x, 2);
        }
    }

    /// <summary>Thirty-two characters drawn one by one from <see cref="HashAlphabet"/>.</summary>
    public static string Hash(RandomSource random)
    {
        var sb = new StringBuilder(HashLength);
        for (int i = 0; i < HashLength; i++) sb.Append(HashAlphabet[random.Range(0, HashAlphabet.Length)]);
        return sb.ToString();
    }

    /// <summary>Passwords tested by each percent: 0 first, then each entry 100 to 699 above the one before.</summary>
    public static int[] PasswordTable(RandomSource random)
    {
        var table = new int[Steps + 1];
        for (int k = 1; k <= Steps; k++) table[k] = table[k - 1] + random.Range(100, 700);
        return table;
    }

    public static string EmptyBar => new(EmptyCell, BarCells);

    /// <summary>One more full cell at the left, the last cell dropped: the bar keeps its length.</summary>
    public static string Fill(string bar) => FullCell + bar[..^1];

    /// <summary>The progress line drawn after the connection text: percent right-aligned in three, the bar, the count.</summary>
    public static string ProgressLine(int percent, string bar, int tested, int total) =>
        percent.ToString(CultureInfo.InvariantCulture).PadLeft(3) + "% " + bar + "\t|\t(" +
        tested.ToString(CultureInfo.InvariantCulture) + "/" + total.ToString(CultureInfo.InvariantCulture) +
        " tested passwords)";

    /// <summary>The failure text with its last twelve characters (the previous count) replaced by <paramref name="seconds"/>.</summary>
    public static string Countdown(string text, int seconds) =>
        text[..^("5" + CountdownTail).Length] + seconds.ToString(CultureInfo.InvariantCulture) + CountdownTail;

    /// <summary>The wait before the next progress line: usually short, now and then (2 in 30) a stall.</summary>
    public static float Tick(RandomSource random)
    {
        int n = random.Range(0, 30);
        return n % 20 != 0 ? random.Range(0f, 0.05f) : random.Range(0.1f, 0.2f);
    }

    private static string Tabs(int n) => new('\t', n);
}
