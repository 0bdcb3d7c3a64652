using System.Globalization;

namespace NightLatch.Game.Core;

/// <summary>
/// The time text "mm:ss:fff" that the play timer shows and the game stores for a won run.
/// <see cref="Menu.SizeBG.GetSeconds"/> reads it back.
/// </summary>
public static class TimeText
{
    /// <summary>Shown in place of a best time when there is none; never stored.</summary>
    public const string NoTime = "--:--:---";

    /// <summary>
    /// Minutes and seconds with two digits, then the fraction of a second × 1000 rounded half away from zero with
    /// at least three digits: (3, 7, 0.045) reads "03:07:045". A fraction that rounds up to 1000 prints "1000".
    /// </summary>
    public static string Format(int minutes, int seconds, double fractionSeconds)
    {
        Span<char> chars = stackalloc char[MaxLength];
        return new string(chars[..Format(minutes, seconds, fractionSeconds, chars)]);
    }

    /// <summary>
    /// Whether <paramref name="text"/> is a time text the play timer can show: minutes 00 to 59, seconds 00 to 59,
    /// then three digits of thousandths (or 1000, where the fraction rounded up).
    /// </summary>
    public static bool IsTimeText(string? text)
    {
        if (text is not ({ Length: 9 } or { Length: 10 }) || text[2] != ':' || text[5] != ':') return false;
        static bool Digits(ReadOnlySpan<char> s) { foreach (char c in s) if (c is < '0' or > '9') return false; return true; }
        ReadOnlySpan<char> t = text;
        if (!Digits(t[..2]) || !Digits(t[3..5]) || !Digits(t[6..])) return false;
        return t[0] <= '5' && t[3] <= '5' && (t.Length == 9 || t[6..] is "1000");
    }

    /// <summary>Room enough for any text <see cref="Format(int, int, double, Span{char})"/> writes.</summary>
    public const int MaxLength = 64;

    /// <summary>The same text written into <paramref name="destination"/> without allocating; returns its length.</summary>
    public static int Format(int minutes, int seconds, double fractionSeconds, Span<char> destination)
    {
        long thousandths = (long)Math.Round(fractionSeconds * 1000.0, MidpointRounding.AwayFromZero);
        if (!destination.TryWrite(CultureInfo.InvariantCulture, $"{minutes:00}:{seconds:00}:{thousandths:000}", out int written))
            throw new ArgumentException($"needs room for {MaxLength} characters", nameof(destination));
        return written;
    }
}
