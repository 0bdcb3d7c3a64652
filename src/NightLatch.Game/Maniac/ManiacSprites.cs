/*
 * Paints a heart and two titles as distance shapes, each made on first request and then shared. A
 * title goes through two steps: TitleStrokes lays the text out on a letter grid, scales it to the
 * texture and returns capsules, then MakeTitle gives each point its least distance to them.
 * Positions have y up, so drips run towards smaller y. The random source is seeded from the text,
 * so a title comes out the same each time.
 */
using System.Numerics;
using NightLatch.Engine.UI;
using NightLatch.Game.Content.Sprites;

namespace NightLatch.Game.Maniac;

/// <summary>
/// The heart icon of the HUD and the defeat screen's title, painted as white shapes for their images to tint. The
/// title is scratched in thick strokes with drips running down, in either language.
/// </summary>
public static class ManiacSprites
{
    public const string TitleEnglish = "YOU ARE DEAD";
    public const string TitleRussian = "ТЫ МЁРТВ";

    /// <summary>The title image's size on the defeat screen, canvas units (the texture's aspect).</summary>
    public static readonly Vector2 TitleSize = new(1200, 300);

    /// <summary>
    /// Four to one, like TitleSize; changing one aspect alone would stretch the letters.
    /// </summary>
    private const int TitleWidth = 1024, TitleHeight = 256;

    private static readonly Lazy<Sprite> heart = new(() => new Sprite(MakeHeart(), name: "Heart"));
    /// <summary>
    /// Laziness matters here: static fields initialize in textual order, and Strokes stands further
    /// down, so painting a title at this point would find it null.
    /// </summary>
    private static readonly Lazy<Sprite> titleEnglish = new(() => new Sprite(MakeTitle(TitleEnglish), name: "TitleEnglish"));
    private static readonly Lazy<Sprite> titleRussian = new(() => new Sprite(MakeTitle(TitleRussian), name: "TitleRussian"));

    public static Sprite Heart => heart.Value;

    public static Sprite Title(bool russian) => russian ? titleRussian.Value : titleEnglish.Value;

    private static Engine.Rendering.Texture2D MakeHeart() =>
        SpritePainter.Shape(128, 128, "Heart", p =>
        {
            float lobes = SpritePainter.Union(SpritePainter.Circle(p, new Vector2(41, 82), 29), SpritePainter.Circle(p, new Vector2(87, 82), 29));
            // A four-cornered body under the lobes. Its top corner at y 92 stays below the notch
            // at x 64, where the two circles cross near y 99.7, so the notch remains visible.
            float point = SpritePainter.Convex(p, new Vector2(64, 10), new Vector2(117, 72), new Vector2(64, 92), new Vector2(11, 72));
            return SpritePainter.Union(lobes, point);
        });

    // Letters as strokes on a 4 × 6 grid, y up.
    private static readonly Dictionary<char, float[]> Strokes = new()
    {
        ['Y'] = [0, 6, 2, 3, 4, 6, 2, 3, 2, 3, 2, 0],
        ['O'] = [1, 0, 3, 0, 3, 0, 4, 1, 4, 1, 4, 5, 4, 5, 3, 6, 3, 6, 1, 6, 1, 6, 0, 5, 0, 5, 0, 1, 0, 1, 1, 0],
        ['U'] = [0, 6, 0, 1, 0, 1, 1, 0, 1, 0, 3, 0, 3, 0, 4, 1, 4, 1, 4, 6],
        ['A'] = [0, 0, 2, 6, 2, 6, 4, 0, 1, 2.5f, 3, 2.5f],
        ['R'] = [0, 0, 0, 6, 0, 6, 3, 6, 3, 6, 4, 5, 4, 5, 4, 4, 4, 4, 3, 3, 3, 3, 0, 3, 2, 3, 4, 0],
        ['E'] = [4, 6, 0, 6, 0, 6, 0, 0, 0, 0, 4, 0, 0, 3, 3, 3],
        ['D'] = [0, 0, 0, 6, 0, 6, 2.5f, 6, 2.5f, 6, 4, 4.5f, 4, 4.5f, 4, 1.5f, 4, 1.5f, 2.5f, 0, 2.5f, 0, 0, 0],
        ['Т'] = [0, 6, 4, 6, 2, 6, 2, 0],
        ['Ы'] = [0, 6, 0, 0, 0, 0, 2, 0, 2, 0, 2.8f, 0.8f, 2.8f, 0.8f, 2.8f, 2.7f, 2.8f, 2.7f, 2, 3.5f, 2, 3.5f, 0, 3.5f, 4, 6, 4, 0],
        ['М'] = [0, 0, 0, 6, 0, 6, 2, 3, 2, 3, 4, 6, 4, 6, 4, 0],
        ['Ё'] = [4, 6, 0, 6, 0, 6, 0, 0, 0, 0, 4, 0, 0, 3, 3, 3, 1, 7.1f, 1, 7.4f, 3, 7.1f, 3, 7.4f],
        ['Р'] = [0, 0, 0, 6, 0, 6, 3, 6, 3, 6, 4, 5, 4, 5, 4, 4, 4, 4, 3, 3, 3, 3, 0, 3],
        ['В'] = [0, 0, 0, 6, 0, 6, 3, 6, 3, 6, 3.8f, 5.2f, 3.8f, 5.2f, 3.8f, 4, 3.8f, 4, 3, 3.2f, 3, 3.2f, 0, 3.2f,
            3, 3.2f, 4, 2.4f, 4, 2.4f, 4, 0.8f, 4, 0.8f, 3.2f, 0, 3.2f, 0, 0, 0],
    };

    /// <summary>
    /// In grid units: a letter is 4 wide, so an advance of 5.6 leaves a gap of 1.6, and a space
    /// widens it to 4.6.
    /// </summary>
    private const float LetterAdvance = 5.6f, SpaceAdvance = 3f, StrokeRadius = 0.42f;

    /// <summary>The strokes of a title as capsules (a, b, radius) in pixels, drips included.</summary>
    internal static List<(Vector2 a, Vector2 b, float r)> TitleStrokes(string text)
    {
        float units = 0f;
        foreach (char c in text) units += c == ' ' ? SpaceAdvance : LetterAdvance;
        // The last letter has no gap after it, so 1.6 comes off. "YOU ARE DEAD" gives 10 × 5.6 + 2
        // × 3 − 1.6 = 60.4 units.
        units -= LetterAdvance - 4f;
        // The tighter side decides: the English title is bound by width (976 / 60.4, about 16.2
        // pixels a unit), the Russian one, 40.6 units long, by height (216 / 9.5, about 22.7).
        float scale = MathF.Min((TitleWidth - 48f) / units, (TitleHeight - 40f) / 9.5f);
        // Centred across; the 7.6 units kept above the baseline hold the dots of Ё, which reach
        // 7.4, and the rest below is for drips.
        var origin = new Vector2((TitleWidth - units * scale) / 2f, TitleHeight - 22f - 7.6f * scale);
        // Every draw comes from this one sequence, so adding or reordering draws reshapes all
        // later strokes. The text must not be empty, as its first character is read.
        var jitter = new System.Random(text.Length * 7919 + text[0]);
        float J() => (float)(jitter.NextDouble() - 0.5) * 0.3f;

        var strokes = new List<(Vector2, Vector2, float)>();
        float x = 0f;
        foreach (char c in text)
        {
            if (c == ' ') { x += SpaceAdvance; continue; }
            // A character without strokes draws nothing but still advances, leaving a blank of one
            // letter.
            if (Strokes.TryGetValue(c, out var s))
            {
                // Four numbers make one stroke, x and y of each end: the 12 numbers of Y are three
                // strokes.
                for (int i = 0; i + 3 < s.Length; i += 4)
                {
                    // Each end shifts by up to 0.15 units on its own, so strokes sharing a corner
                    // miss slightly there; their thickness still joins them.
                    var a = origin + new Vector2(x + s[i] + J(), s[i + 1] + J()) * scale;
                    var b = origin + new Vector2(x + s[i + 2] + J(), s[i + 3] + J()) * scale;
                    strokes.Add((a, b, StrokeRadius * scale * (0.85f + (float)jitter.NextDouble() * 0.3f)));
                    // Paint runs down from the low end of some strokes.
                    var low = a.Y < b.Y ? a : b;
                    if (jitter.NextDouble() < 0.35)
                    {
                        float length = (0.6f + (float)jitter.NextDouble() * 1.4f) * scale;
                        var tip = low - new Vector2(0, length);
                        strokes.Add((low, tip, StrokeRadius * scale * 0.35f));
                        // A very short, wider capsule ends the thin run in a bead.
                        strokes.Add((tip, tip - new Vector2(0, 0.5f), StrokeRadius * scale * 0.55f));
                    }
                }
            }
            x += LetterAdvance;
        }
        return strokes;
    }

    private static Engine.Rendering.Texture2D MakeTitle(string text)
    {
        var strokes = TitleStrokes(text);
        return SpritePainter.Shape(TitleWidth, TitleHeight, "Title", p =>
        {
            float d = float.MaxValue;
            foreach (var (a, b, r) in strokes) d = MathF.Min(d, SpritePainter.Capsule(p, a, b, r));
            return d;
        });
    }
}
