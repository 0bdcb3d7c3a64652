/*
 * Checks the set of characters the font atlas is built from, first for its order and content, then
 * against the texts the menus show.
 */
using System.Text;
using NightLatch.Rendering;

namespace NightLatch.Tests.Desktop.Rendering;

public class FontCodepointsTests
{
    [Fact]
    public void TheAtlasHoldsLatinCyrillicAndTheGameSymbolsSortedOnce()
    {
        // Registered before Build, since the check mark is then expected in the result.
        FontCodepoints.Register("✓ Ж a");
        int[] cps = FontCodepoints.Build();
        Assert.Equal(cps.Order(), cps);
        Assert.Equal(cps.Length, cps.Distinct().Count());
        foreach (Rune r in ("AZaz09~ éÿ§ АЯаяЁёЄї" + FontCodepoints.Symbols + "✓").EnumerateRunes())
            Assert.Contains(r.Value, cps);
        // 0x7F and 0x1F are control characters just outside printable ASCII, 0x20 to 0x7E.
        Assert.DoesNotContain(0x7F, cps);
        Assert.DoesNotContain(0x1F, cps);
    }
}

public class MenuTextGlyphTests
{
    [Fact]
    public void EveryCharacterOfTheMenuAndPauseCaptionsIsInTheAtlas()
    {
        var cps = FontCodepoints.Build().ToHashSet();
        var texts = NightLatch.Game.Menu.MenuTexts.All().Concat(NightLatch.Game.Menu.AchievementRules.AllTexts())
            .Append(NightLatch.Game.Menu.ShopRules.GhostTimeText(31, true, new System.Globalization.CultureInfo("ru-RU")));
        // Keeps the characters themselves, so a failure prints which ones the atlas lacks.
        var missing = texts.SelectMany(t => t.EnumerateRunes()).Where(r => !Rune.IsControl(r) && !cps.Contains(r.Value))
            .Select(r => r.ToString()).Distinct().ToList();
        Assert.Empty(missing);
    }
}
