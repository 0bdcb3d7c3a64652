using System.Globalization;

namespace NightLatch.Game.Menu;

public partial class SizeBG
{
    /// <summary>
    /// Seconds of a time text "mm:ss:fff": first × 60 + second + third / 1000. A field that is not a decimal
    /// integer counts as 0 and fields after the third are ignored; fewer than three fields is no time, positive
    /// infinity.
    /// </summary>
    public static float GetSeconds(string? time)
    {
        string[] fields = (time ?? "").Split(':');
        if (fields.Length < 3)
            return float.PositiveInfinity;
        return Field(fields[0]) * 60f + Field(fields[1]) + Field(fields[2]) / 1000f;
    }

    /// <summary>
    /// The score reported for a time text: its seconds truncated toward zero, × 1000; 0 for no time.
    /// 03:27:451 gives 207000. Saturates at the int range for absurd texts.
    /// </summary>
    public static int TimeScore(string? time)
    {
        float seconds = GetSeconds(time);
        if (float.IsPositiveInfinity(seconds))
            return 0;
        double score = Math.Truncate((double)seconds) * 1000.0;
        return (int)Math.Clamp(score, int.MinValue, int.MaxValue);
    }

    private static int Field(string text) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int value) ? value : 0;
}
