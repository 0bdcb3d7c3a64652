/*
 * Checks the menu's rules without building a menu: balance, best time, background size, shop
 * labels and achievement descriptions. The rules that work on saved values get a fresh memory
 * store and are judged by their return value or by what they leave in the store. The label rules
 * are given language and culture as arguments, so the results don't depend on the machine running
 * the tests.
 */
using System.Globalization;
using System.Numerics;
using NightLatch.Engine.Platform;
using NightLatch.Game.Menu;

namespace NightLatch.Tests.Game.Menu;

public class MenuRulesTests
{
    /// <summary>
    /// Both ends of the range pass. A null row stores nothing, so a missing balance counts as
    /// valid.
    /// </summary>
    [Theory]
    [InlineData(null, true)]
    [InlineData(0, true)]
    [InlineData(1_000_000, true)]
    [InlineData(-1, false)]
    [InlineData(1_000_001, false)]
    public void BalanceCheckAcceptsWholeNumbersFromZeroToAMillion(int? money, bool passes)
    {
        var prefs = new MemoryPreferenceStore();
        if (money is int m) prefs.SetInt(PrefKeys.Money, m);
        // BalanceProblem returns null when the balance is fine and otherwise a text with the
        // reason.
        Assert.Equal(passes, MenuRules.BalanceProblem(prefs) == null);
    }

    /// <summary>
    /// The same key can hold another type, and the message must quote the stored value so that the
    /// player sees what is wrong.
    /// </summary>
    [Fact]
    public void BalanceStoredAsAFractionOrATextFailsWithItsValue()
    {
        var prefs = new MemoryPreferenceStore();
        prefs.SetFloat(PrefKeys.Money, 2.5f);
        Assert.Contains("2.5", MenuRules.BalanceProblem(prefs));
        prefs.SetString(PrefKeys.Money, "lots");
        Assert.Contains("lots", MenuRules.BalanceProblem(prefs));
    }

    /// <summary>
    /// In the last row 01:00:001 is a millisecond slower, so the best stays. The won time is
    /// removed in every row, even when it loses, so it can't be merged twice.
    /// </summary>
    [Theory]
    [InlineData(null, "01:00:000", "01:00:000")]
    [InlineData("02:00:000", "01:59:999", "01:59:999")]
    [InlineData("01:00:000", "01:00:000", "01:00:000")]
    [InlineData("01:00:000", "01:00:001", "01:00:000")]
    public void WonTimeReplacesOnlyAStrictlySlowerBestAndIsAlwaysDeleted(string? best, string time, string expected)
    {
        var prefs = new MemoryPreferenceStore();
        if (best != null) prefs.SetString(PrefKeys.BestTime, best);
        prefs.SetString(PrefKeys.Time, time);
        MenuRules.MergeBestTime(prefs);
        Assert.Equal(expected, prefs.GetString(PrefKeys.BestTime));
        Assert.False(prefs.HasKey(PrefKeys.Time));
    }

    [Fact]
    public void BackgroundCoversNarrowAndWideCanvasesAt16By9()
    {
        // 4:3 takes the height and overhangs the sides; 20:9 takes the width and overhangs top and bottom.
        Assert.Equal(new Vector2(1920f, 1080f), MenuRules.CoverSize(new Vector2(1440f, 1080f)), new Vec2Comparer());
        // A width of 2400 at 16:9 needs 2400 * 9 / 16 = 1350 in height, more than the canvas's
        // 1080.
        Vector2 wide = MenuRules.CoverSize(new Vector2(2400f, 1080f));
        Assert.Equal(2400f, wide.X, 0.01f);
        Assert.Equal(1350f, wide.Y, 0.1f);
    }

    private sealed class Vec2Comparer : IEqualityComparer<Vector2>
    {
        public bool Equals(Vector2 a, Vector2 b) => Vector2.Distance(a, b) < 0.1f;
        /// <summary>
        /// Vectors within 0.1 count as equal, and a constant hash keeps equal vectors from getting
        /// different hashes.
        /// </summary>
        public int GetHashCode(Vector2 v) => 0;
    }
}

public class ShopRulesTests
{
    /// <summary>
    /// The Russian culture writes a decimal comma, the invariant one a point.
    /// </summary>
    private static readonly CultureInfo English = CultureInfo.InvariantCulture, Russian = new("ru-RU");

    /// <summary>
    /// Speeds are stored in tenths, and a whole number keeps its decimal: 20 gives "2.0X".
    /// </summary>
    [Theory]
    [InlineData(10, "1.0X")]
    [InlineData(11, "1.1X")]
    [InlineData(15, "1.5X")]
    [InlineData(19, "1.9X")]
    [InlineData(20, "2.0X")]
    public void SpeedLabelsInEnglishShowOneDecimal(int speed, string label) =>
        Assert.Equal(label, ShopRules.SpeedText(speed, russian: false, English));

    [Fact]
    public void LabelsFollowTheLanguageAndTheDevicesSeparator()
    {
        Assert.Equal("1,0X", ShopRules.SpeedText(10, russian: true, Russian));
        Assert.Equal("1,5X", ShopRules.SpeedText(15, russian: true, Russian));
        // English always reads a point, whatever the device writes.
        Assert.Equal("1.5X", ShopRules.SpeedText(15, russian: false, Russian));
        // Durations are tenths too, but unlike speeds they drop a zero decimal: 30 reads "3" and
        // 31 reads "3.1".
        Assert.Equal("Valid for 3 seconds", ShopRules.GhostTimeText(30, russian: false, Russian));
        Assert.Equal("Valid for 3.1 seconds", ShopRules.GhostTimeText(31, russian: false, Russian));
        Assert.Equal("Действует в течение 3,1 секунд", ShopRules.GhostTimeText(31, russian: true, Russian));
    }
}

public class AchievementRulesTests
{
    /// <summary>
    /// The first value indexes AchievementRules.All, so reordering that list breaks these rows.
    /// </summary>
    [Theory]
    [InlineData(0, false, "Escape from the house 3 times")]
    [InlineData(0, true, "Сбежать из дома маньяка 3 раза")]
    [InlineData(2, true, "Быть убитым молотом 10 раз")]
    [InlineData(1, false, "Win in the \"Difficult\" mode")]
    [InlineData(5, true, "Играть в сумме 60 минут")]
    public void DescriptionsNameTheirTargetWhereTheyCount(int row, bool russian, string text) =>
        Assert.Equal(text, AchievementRules.Description(AchievementRules.All[row], russian));
}
