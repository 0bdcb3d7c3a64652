using System.Text;
using NightLatch.Rendering;

namespace NightLatch.Tests.Desktop.Rendering;

public class FontCodepointsTests
{
    [Fact]
    public void TheAtlasHoldsLatinCyrillicAndTheGameSymbolsSortedOnce()
    {
        FontCodepoints.Register("✓ Ж a");
        int[] cps = FontCodepoints.Build();
        Assert.Equal(cps.Order(), cps);
        Assert.Equal(cps.Length, cps.Distinct().Count());
        foreach (Rune r in ("AZaz09~ éÿ§ АЯаяЁёЄї" + FontCodepoints.Symbols + "✓").EnumerateRunes())
            Assert.Contains(r.Value, cps);
        Assert.DoesNotContain(0x7F, cps);
        Assert.DoesNotContain(0x1F, cps);
    }
}
