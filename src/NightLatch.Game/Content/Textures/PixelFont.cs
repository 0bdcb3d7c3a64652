/*
 * Paints short labels into a texture from a built-in table of 15 characters. Draw looks up each
 * character, turns the '#' cells of its glyph into square blocks and hands each block to
 * FillBlock, which writes the pixels. MeasureWidth counts with the same cell width as Draw, so a
 * label can be placed before it is painted.
 */
using NightLatch.Engine.Rendering;

namespace NightLatch.Game.Content.Textures;

/// <summary>A 5 × 7 pixel font for labels painted into textures (keypad keys, signs).</summary>
public static class PixelFont
{
    /// <summary>
    /// Draw reads seven rows of five cells from whatever glyph it finds, so a new glyph needs at
    /// least that many.
    /// </summary>
    public const int GlyphWidth = 5, GlyphHeight = 7;

    private static readonly Dictionary<char, string[]> glyphs = new()
    {
        ['0'] = new[] { ".###.", "#...#", "#..##", "#.#.#", "##..#", "#...#", ".###." },
        ['1'] = new[] { "..#..", ".##..", "..#..", "..#..", "..#..", "..#..", ".###." },
        ['2'] = new[] { ".###.", "#...#", "....#", "...#.", "..#..", ".#...", "#####" },
        ['3'] = new[] { "#####", "...#.", "..#..", "...#.", "....#", "#...#", ".###." },
        ['4'] = new[] { "...#.", "..##.", ".#.#.", "#..#.", "#####", "...#.", "...#." },
        ['5'] = new[] { "#####", "#....", "####.", "....#", "....#", "#...#", ".###." },
        ['6'] = new[] { "..##.", ".#...", "#....", "####.", "#...#", "#...#", ".###." },
        ['7'] = new[] { "#####", "....#", "...#.", "..#..", ".#...", ".#...", ".#..." },
        ['8'] = new[] { ".###.", "#...#", "#...#", ".###.", "#...#", "#...#", ".###." },
        ['9'] = new[] { ".###.", "#...#", "#...#", ".####", "....#", "...#.", ".##.." },
        ['O'] = new[] { ".###.", "#...#", "#...#", "#...#", "#...#", "#...#", ".###." },
        ['K'] = new[] { "#...#", "#..#.", "#.#..", "##...", "#.#..", "#..#.", "#...#" },
        ['C'] = new[] { ".###.", "#...#", "#....", "#....", "#....", "#...#", ".###." },
        ['<'] = new[] { "...#.", "..#..", ".#...", "#....", ".#...", "..#..", "...#." },
        [' '] = new[] { ".....", ".....", ".....", ".....", ".....", ".....", "....." },
    };

    public static bool Has(char c) => glyphs.ContainsKey(c);

    /// <summary>
    /// Paints <paramref name="text"/> with its top-left corner at pixel (x, y), each font pixel drawn as a
    /// <paramref name="scale"/> × <paramref name="scale"/> block; characters without a glyph are skipped.
    /// </summary>
    public static void Draw(Texture2D target, string text, int x, int y, int scale, Color color)
    {
        int cx = x;
        foreach (char ch in text)
        {
            if (glyphs.TryGetValue(ch, out var rows))
                for (int gy = 0; gy < GlyphHeight; gy++)
                    for (int gx = 0; gx < GlyphWidth; gx++)
                        if (rows[gy][gx] == '#')
                            FillBlock(target, cx + gx * scale, y + gy * scale, scale, color);
            // A character without a glyph still takes its cell and leaves a gap; at scale 2 each
            // step is 12 pixels.
            cx += (GlyphWidth + 1) * scale;
        }
    }

    /// <summary>
    /// The gap after the last character is not counted: "10" at scale 2 gives (2 * 6 - 1) * 2 = 22.
    /// Empty text would give -1, which Max turns into 0.
    /// </summary>
    public static int MeasureWidth(string text, int scale) => Math.Max(0, text.Length * (GlyphWidth + 1) - 1) * scale;

    private static void FillBlock(Texture2D t, int x, int y, int size, Color c)
    {
        // Clips pixel by pixel, so a label that overhangs an edge keeps its visible part.
        for (int j = y; j < y + size; j++)
            for (int i = x; i < x + size; i++)
                if (i >= 0 && j >= 0 && i < t.Width && j < t.Height) t.SetPixel(i, j, c);
    }
}
