/*
 * Checks the random item layouts by drawing many of them: one test compares how often each layout
 * letter appears with its expected share, the other checks rules that must hold in each draw. Both
 * use fixed seeds, so a run repeats exactly.
 */
using NightLatch.Engine.Platform;
using NightLatch.Game.Core;

namespace NightLatch.Tests.Game.Core;

public class ItemPlacementTests
{
    /// <summary>
    /// The shares add up to 1. The rarest, I, is still expected about 1,667 times in 40,000 draws,
    /// enough for the chi-squared test.
    /// </summary>
    private static readonly Dictionary<char, double> Expected = new()
    {
        ['A'] = 3 / 16.0, ['B'] = 1 / 16.0, ['C'] = 1 / 8.0, ['D'] = 3 / 40.0, ['E'] = 1 / 20.0,
        ['F'] = 1 / 4.0, ['G'] = 1 / 12.0, ['H'] = 1 / 8.0, ['I'] = 1 / 24.0,
    };

    [Fact]
    public void LayoutsAppearWithTheirProbabilities()
    {
        var random = new RandomSource(2024);
        const int runs = 40000;
        // Each known letter starts at zero, so a letter outside the table throws on the lookup
        // instead of going uncounted.
        var counts = Expected.Keys.ToDictionary(k => k, _ => 0);
        for (int i = 0; i < runs; i++) counts[ItemPlacement.Classify(ItemPlacement.Draw(random))]++;

        // Pearson's chi-squared with 8 degrees of freedom; 26.1 is the 0.001 critical value.
        double chi2 = Expected.Sum(e => Math.Pow(counts[e.Key] - runs * e.Value, 2) / (runs * e.Value));
        Assert.True(chi2 < 26.1, $"chi² = {chi2:F1}; counts {string.Join(", ", counts.Select(c => $"{c.Key}={c.Value}"))}");
    }

    [Fact]
    public void EveryLayoutUsesSixDistinctPointsAndAtMostOneDrawer()
    {
        var random = new RandomSource(5);
        for (int i = 0; i < 5000; i++)
        {
            int[] at = ItemPlacement.Draw(random);
            // Removed marks an item that is not placed, so it is taken out before the checks on
            // repeats and on the range 0 to 9. Points 0 to 2 are the drawers.
            var placed = at.Where(p => p != ItemPlacement.Removed).ToList();
            Assert.Equal(placed.Count, placed.Distinct().Count());
            Assert.True(placed.Count(p => p <= 2) <= 1, string.Join(",", at));
            Assert.All(placed, p => Assert.InRange(p, 0, 9));
            // The crowbar is removed exactly in layout D.
            Assert.Equal(ItemPlacement.Classify(at) == 'D', at[ItemPlacement.Crowbar] == ItemPlacement.Removed);
        }
    }
}
