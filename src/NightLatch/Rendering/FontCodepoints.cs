using System.Text;

namespace NightLatch.Rendering;

/// <summary>
/// The characters the font atlas holds; anything else draws as "?". ASCII, Latin-1, Cyrillic and the game's
/// symbols are always there; code that shows other characters registers them before the window opens.
/// </summary>
public static class FontCodepoints
{
    /// <summary>Symbols the game's texts use beyond the ranges below.</summary>
    public const string Symbols = "◖◗•–▐░▓…«»—№";

    private static readonly SortedSet<int> extra = new();

    /// <summary>Adds every character of <paramref name="text"/> to the atlas built at start-up.</summary>
    public static void Register(string text)
    {
        lock (extra)
            foreach (Rune r in text.EnumerateRunes())
                if (!Rune.IsControl(r)) extra.Add(r.Value);
    }

    /// <summary>Sorted, without duplicates: what <c>LoadFontEx</c> is given.</summary>
    public static int[] Build()
    {
        var set = new SortedSet<int>();
        for (int c = 0x20; c <= 0x7E; c++) set.Add(c);
        for (int c = 0xA0; c <= 0xFF; c++) set.Add(c);
        for (int c = 0x400; c <= 0x4FF; c++) set.Add(c);
        foreach (Rune r in Symbols.EnumerateRunes()) set.Add(r.Value);
        lock (extra) set.UnionWith(extra);
        return set.ToArray();
    }
}
