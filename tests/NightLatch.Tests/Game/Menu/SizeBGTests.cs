/*
 * Pins the conversions between a run's time text, its length in seconds and its leaderboard score,
 * along with the start values and names of the preference keys. TimeText.Format writes minutes,
 * seconds and thousandths; SizeBG.GetSeconds reads them back, and SizeBG.TimeScore turns the text
 * into whole seconds times 1000.
 */
using System.Reflection;
using NightLatch.Engine.Platform;
using NightLatch.Game.Core;
using NightLatch.Game.Menu;

namespace NightLatch.Tests.Game.Menu;

public class SizeBGTests
{
    /// <summary>
    /// Text with fewer than three fields is no time: infinity, and a score of 0. A field that is
    /// not a number counts as 0, so "aa:05:000" is 5 seconds. The score drops the fraction before
    /// multiplying, so 62.5 seconds give 62000, and a product too large for an int stops at
    /// int.MaxValue.
    /// </summary>
    [Theory]
    [InlineData("", float.PositiveInfinity, 0)]
    [InlineData("62", float.PositiveInfinity, 0)]
    [InlineData("01:02", float.PositiveInfinity, 0)]
    [InlineData("01:02:500", 62.5f, 62000)]
    [InlineData("03:27:451", 207.451f, 207000)]
    [InlineData("aa:05:000", 5f, 5000)]
    [InlineData("::", 0f, 0)] // three fields: a time of zero, not "no time"
    [InlineData("01:02:500:999", 62.5f, 62000)] // fields after the third are ignored
    [InlineData("00:59:999", 59.999f, 59000)]
    [InlineData("59:59:999", 3599.999f, 3599000)]
    [InlineData("00:05:1000", 6f, 6000)]
    [InlineData("00:-1:500", -0.5f, 0)] // truncation goes toward zero
    [InlineData("99999999:00:000", 6e9f, int.MaxValue)]
    public void GetSecondsAndTimeScore(string time, float seconds, int score)
    {
        Assert.Equal(seconds, SizeBG.GetSeconds(time), precision: 3);
        Assert.Equal(score, SizeBG.TimeScore(time));
    }

    /// <summary>
    /// Rounding up to 1000 thousandths does not carry into the seconds: 5.9996 becomes
    /// "00:05:1000", which still reads back as 6 seconds, within the tolerance.
    /// </summary>
    [Theory]
    [InlineData(3, 7, 0.045, "03:07:045")]
    [InlineData(0, 0, 0.0, "00:00:000")]
    [InlineData(12, 30, 0.0625, "12:30:063")] // 62.5 thousandths: half away from zero
    [InlineData(59, 59, 0.9994, "59:59:999")]
    [InlineData(0, 5, 0.9996, "00:05:1000")]
    public void TimeTextFormat(int minutes, int seconds, double fraction, string expected)
    {
        string text = TimeText.Format(minutes, seconds, fraction);

        Assert.Equal(expected, text);
        Assert.Equal(minutes * 60 + seconds + fraction, SizeBG.GetSeconds(text), tolerance: 0.001);
    }

    [Fact]
    public void NoTimePlaceholderScoresZero() => Assert.Equal(0, SizeBG.TimeScore(TimeText.NoTime));

    [Fact]
    public void StartValuesFillOnlyAbsentKeys()
    {
        var prefs = new MemoryPreferenceStore();
        // A stored 0 is a value, so it has to survive; only a missing key gets its start value.
        prefs.SetInt(PrefKeys.Music, 0);

        PrefKeys.WriteStartValues(prefs);

        Assert.Equal(0, prefs.GetInt(PrefKeys.Music));
        Assert.Equal(1, prefs.GetInt(PrefKeys.Sound));
        Assert.Equal(30, prefs.GetInt(PrefKeys.GhostTime));
        Assert.Equal(10, prefs.GetInt(PrefKeys.Speed));
    }

    [Fact]
    public void EveryKeyConstantIsItsOwnNameAndListed()
    {
        var constants = typeof(PrefKeys).GetFields(BindingFlags.Public | BindingFlags.Static)
            .Where(f => f.IsLiteral)
            .ToList();

        Assert.All(constants, f => Assert.Equal(f.Name, (string?)f.GetRawConstantValue()));
        // Both sides are sorted, so order does not matter, but a constant left out of All or
        // listed twice fails here.
        Assert.Equal(constants.Select(f => f.Name).Order(), PrefKeys.All.Order());
    }
}
