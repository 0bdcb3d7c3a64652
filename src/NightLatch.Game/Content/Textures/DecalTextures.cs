/*
 * Computes pictures in code along two routes. Some start as a colour function of (u, v) given to
 * Paint, and the sky and the note then get extra pixels on top; others start as a filled blank
 * onto which shapes or glyphs are stamped. Here v and the pixel row y both grow downwards from the
 * image's top row. Fixed seeds for Random and Noise make the scattered detail repeatable, so
 * adding or reordering a random draw changes everything drawn after it. Lazy fields hold the
 * results, built by first use or ahead of time by Prepare.
 */
using NightLatch.Engine.Rendering;
using static NightLatch.Game.Content.Textures.TexturePainter;

namespace NightLatch.Game.Content.Textures;

/// <summary>
/// Non-tiling pictures: the night sky, grass and leaf cut-outs, the keypad's labels, the paper note, bullet holes,
/// the clock face. Generated once per process and shared; never changed after generation.
/// </summary>
public static class DecalTextures
{
    /// <summary>
    /// Lazy's default mode lets one thread run the factory while others wait, so Prepare and a
    /// first use at the same moment still share one texture.
    /// </summary>
    private static readonly Lazy<Texture2D> nightSky = new(MakeNightSky);
    private static readonly Lazy<Texture2D> grassBlades = new(MakeGrassBlades);
    private static readonly Lazy<Texture2D> leaves = new(MakeLeaves);
    private static readonly Lazy<Texture2D> keypadLabels = new(MakeKeypadLabels);
    private static readonly Lazy<Texture2D> paperNote = new(MakePaperNote);
    private static readonly Lazy<Texture2D> clockFace = new(MakeClockFace);
    private static readonly Lazy<Texture2D> portalSwirl = new(MakePortalSwirl);
    private static readonly Lazy<Texture2D> portrait = new(MakePortrait);
    private static readonly Lazy<Texture2D> landscape = new(MakeLandscape);
    /// <summary>
    /// The two sets differ only in core colour and seed. MakeHoles steps the seed by 13, giving 211
    /// to 250 here and 223 to 262 below, with no value in common.
    /// </summary>
    private static readonly Lazy<Texture2D[]> holes = new(() => MakeHoles("BulletHole", new Color(0.05f, 0.04f, 0.03f), 211));
    private static readonly Lazy<Texture2D[]> holes2 = new(() => MakeHoles("BulletHoleSplinter", new Color(0.16f, 0.09f, 0.04f), 223));

    /// <summary>Paints every texture not painted yet, in parallel; what is made is what first use would make.</summary>
    public static void Prepare() => Parallel.Invoke(
        () => nightSky.Value.Paint(), () => grassBlades.Value.Paint(), () => leaves.Value.Paint(), () => keypadLabels.Value.Paint(),
        () => paperNote.Value.Paint(), () => clockFace.Value.Paint(), () => portalSwirl.Value.Paint(), () => portrait.Value.Paint(),
        () => landscape.Value.Paint(), () => Array.ForEach(holes.Value, h => h.Paint()), () => Array.ForEach(holes2.Value, h => h.Paint()));

    /// <summary>Equirectangular night sky for the sky sphere: deep blue overhead to a lighter horizon, with stars.</summary>
    public static Texture2D NightSky => nightSky.Value;

    /// <summary>Grass blades on transparent ground, for crossed quads.</summary>
    public static Texture2D GrassBlades => grassBlades.Value;

    /// <summary>Leaf clusters on transparent ground, for tree crowns.</summary>
    public static Texture2D Leaves => leaves.Value;

    /// <summary>The keypad's twelve labels on a 3 × 4 grid: 1 2 3 / 4 5 6 / 7 8 9 / C 0 OK.</summary>
    public static Texture2D KeypadLabels => keypadLabels.Value;

    /// <summary>A ruled sheet with a few scribbled lines (the code itself is written over it as text).</summary>
    public static Texture2D PaperNote => paperNote.Value;

    /// <summary>
    /// A dial with twelve equal ticks and a dark rim, clear outside the disc; it has no numerals or
    /// hands.
    /// </summary>
    public static Texture2D ClockFace => clockFace.Value;

    /// <summary>
    /// A blue three-armed spiral that fades to clear at its rim.
    /// </summary>
    public static Texture2D PortalSwirl => portalSwirl.Value;

    /// <summary>An old portrait in oils: a dark figure against a brown ground.</summary>
    public static Texture2D Portrait => portrait.Value;

    /// <summary>A night landscape: hills under a moon.</summary>
    public static Texture2D Landscape => landscape.Value;

    /// <summary>Four bullet-hole pictures for ordinary surfaces.</summary>
    public static IReadOnlyList<Texture2D> BulletHoles => holes.Value;

    /// <summary>Four splintered bullet-hole pictures for surfaces tagged "Hole_2" (wood).</summary>
    public static IReadOnlyList<Texture2D> SplinterHoles => holes2.Value;

    private static Texture2D MakeNightSky()
    {
        // Meshes count v up from the image's bottom row, and the sky sphere's v runs from its top: the zenith is the
        // bottom row here, the horizon the middle one.
        var t = Paint(1024, 512, "NightSky", (u, v) =>
        {
            float fromTop = 1f - v;
            float h = Math.Clamp(fromTop / 0.5f, 0f, 1f);
            Color zenith = new(0.005f, 0.01f, 0.035f), horizon = new(0.05f, 0.09f, 0.16f);
            // Squaring h keeps the upper sky dark for longer: halfway down to the horizon, h is
            // 0.5 and the mix only a quarter.
            Color c = Mix(zenith, horizon, h * h);
            // Below the horizon the colour darkens quickly, to a fifth of its strength from
            // fromTop = 0.7 downwards.
            if (fromTop > 0.5f) c = Shade(horizon, 1f - Math.Clamp((fromTop - 0.5f) * 4f, 0f, 0.8f));
            // The noise tiles in u, so the haze meets itself where the sky's left and right edges
            // join. Halving fromTop gives 3 cells over 512 rows against 6 over 1024 columns, which
            // keeps the cells square.
            float haze = Noise.Fbm(u, fromTop * 0.5f, 6, 4, 301);
            return Shade(c, 0.85f + 0.3f * haze);
        });
        t.Repeat = false;
        var rnd = new Random(307);
        for (int i = 0; i < 1600; i++)
        {
            int x = rnd.Next(t.Width);
            // The factor 0.48 keeps stars above the horizon, at most 245 rows from the zenith
            // where the horizon is at 256. The power 1.4 draws them towards the zenith: a draw of
            // 0.5 lands 93 rows away, not 122.
            int fromTop = (int)(Math.Pow(rnd.NextDouble(), 1.4) * t.Height * 0.48);
            int y = t.Height - 1 - fromTop;
            // Cubing makes most stars dim: a draw of 0.5 gives about 0.52. Only draws above
            // roughly 0.77 pass the 0.7 needed for a halo.
            float b = 0.45f + 0.55f * (float)Math.Pow(rnd.NextDouble(), 3);
            Color star = new(b, b, Math.Min(1f, b * 1.1f));
            t.SetPixel(x, y, star);
            if (b > 0.7f)
            {
                Color halo = Shade(star, 0.55f);
                t.SetPixel((x + 1) % t.Width, y, halo);
                // Columns wrap because the picture's sides meet on the sphere; adding the width
                // first keeps x = 0 from going negative and gives 1023. Rows do not wrap, hence
                // the checks below.
                t.SetPixel((x + t.Width - 1) % t.Width, y, halo);
                if (y > 0) t.SetPixel(x, y - 1, halo);
                if (y < t.Height - 1) t.SetPixel(x, y + 1, halo);
            }
        }
        t.Apply();
        return t;
    }

    private static Texture2D MakeGrassBlades()
    {
        var t = new Texture2D(128, 128, "GrassBlades") { Repeat = false };
        // Transparent pixels keep the grass's colour, so filtering at the blades' edges does not darken them.
        t.Fill(new Color(0.2f, 0.32f, 0.1f, 0f));
        var rnd = new Random(401);
        // The blades rise from a narrow clump and fan out, so the tuft's foot is no solid band across the picture.
        for (int b = 0; b < 60; b++)
        {
            float x0 = 64 + ((float)rnd.NextDouble() - 0.5f) * 56;
            float height = 50 + (float)rnd.NextDouble() * 75;
            // The tip leans further the further the foot is from the middle: a foot at 80 puts it
            // near 109, give or take 15. The clamp keeps it inside the picture.
            float tip = Math.Clamp(x0 + (x0 - 64) * 1.8f + ((float)rnd.NextDouble() - 0.5f) * 30, 4, 124);
            float lean = tip - x0;
            float width = 1.5f + (float)rnd.NextDouble() * 2f;
            Color col = Mix(new Color(0.12f, 0.25f, 0.07f), new Color(0.32f, 0.45f, 0.15f), (float)rnd.NextDouble());
            for (int y = 0; y < (int)height; y++)
            {
                float f = y / height;
                // Squaring f makes the blade leave the ground upright and bend towards its tip;
                // with a lean of 28, half the height has moved only 7 pixels sideways.
                float cx = x0 + lean * f * f;
                float w = width * (1 - f);
                // Row 127 is the foot. Height stays below 125, so 127 - y never drops under 4 and
                // only x is checked.
                for (int x = (int)(cx - w); x <= (int)(cx + w); x++)
                    if (x >= 0 && x < 128) t.SetPixel(x, 127 - y, Shade(col, 0.8f + 0.4f * f));
            }
        }
        t.Apply();
        return t;
    }

    private static Texture2D MakeLeaves()
    {
        var t = new Texture2D(128, 128, "Leaves") { Repeat = false };
        t.Fill(new Color(0.14f, 0.24f, 0.09f, 0f));
        var rnd = new Random(409);
        for (int l = 0; l < 260; l++)
        {
            // The square root spreads leaves evenly by area; without it they would crowd the
            // middle. The radius of 56 plus the largest leaf, 7, stays within the 64 pixels from
            // centre to edge.
            double a = rnd.NextDouble() * Math.PI * 2, r = Math.Sqrt(rnd.NextDouble()) * 56;
            float cx = 64 + (float)(Math.Cos(a) * r), cy = 64 + (float)(Math.Sin(a) * r);
            float size = 3 + (float)rnd.NextDouble() * 4;
            Color col = Mix(new Color(0.12f, 0.24f, 0.08f), new Color(0.26f, 0.4f, 0.14f), (float)rnd.NextDouble());
            for (int y = (int)(cy - size); y <= (int)(cy + size); y++)
                for (int x = (int)(cx - size); x <= (int)(cx + size); x++)
                {
                    if (x < 0 || y < 0 || x >= 128 || y >= 128) continue;
                    // The leaf is an ellipse 0.6 times as tall as wide. The loops scan the
                    // enclosing square and the test below drops its corners.
                    float dx = (x - cx) / size, dy = (y - cy) / (size * 0.6f);
                    if (dx * dx + dy * dy <= 1) t.SetPixel(x, y, col);
                }
        }
        t.Apply();
        return t;
    }

    private static Texture2D MakeKeypadLabels()
    {
        var t = new Texture2D(96, 128, "KeypadLabels") { Repeat = false, PointFilter = true };
        t.Fill(Color.Clear);
        string[] labels = { "1", "2", "3", "4", "5", "6", "7", "8", "9", "C", "0", "OK" };
        for (int i = 0; i < labels.Length; i++)
        {
            // A label's index decides its cell of 32 × 32 pixels, so the array's order is the
            // keypad's layout: "OK", index 11, falls in column 2, row 3.
            int col = i % 3, row = i / 3;
            int w = PixelFont.MeasureWidth(labels[i], 2);
            PixelFont.Draw(t, labels[i], col * 32 + (32 - w) / 2, row * 32 + 9, 2, new Color(0.95f, 0.95f, 0.9f));
        }
        t.Apply();
        return t;
    }

    private static Texture2D MakePaperNote()
    {
        var t = Paint(128, 180, "PaperNote", (u, v) =>
        {
            float n = Noise.Fbm(u, v, 4, 3, 503);
            Color paper = Shade(new Color(0.86f, 0.83f, 0.72f), 0.9f + 0.12f * n);
            // 180 is the height in pixels, so this is the distance below the last multiple of 14
            // and a rule is one row thick. The test on v leaves the top margin blank, making row
            // 28 the first rule.
            float line = v * 180 % 14;
            if (v > 0.12f && line < 1f) paper = Mix(paper, new Color(0.45f, 0.55f, 0.75f), 0.5f);
            // On a sheet 128 pixels wide this band covers just column 12, a margin line left of
            // the scribbles, which start at 16.
            if (u < 0.1f && u > 0.09f) paper = Mix(paper, new Color(0.8f, 0.3f, 0.3f), 0.6f);
            return paper;
        });
        t.Repeat = false;
        var rnd = new Random(509);
        // A few scribbled words in pencil on the upper lines; the code text goes below them.
        for (int lineNo = 0; lineNo < 3; lineNo++)
        {
            int y = 26 + lineNo * 14;
            int x = 16;
            while (x < 110)
            {
                // A word is 6 to 19 pixels long, followed by a gap of 5. No word starts at 110 or
                // beyond, and a long last one is cut at 116.
                int word = 6 + rnd.Next(14);
                for (int i = 0; i < word && x + i < 116; i++)
                {
                    // The sine gives a handwritten wobble of at most 2 pixels around rows 22, 36
                    // and 50, each 6 pixels above a rule; lineNo shifts the wave so the lines
                    // differ.
                    int dy = (int)(Math.Sin((x + i) * 0.9 + lineNo) * 2);
                    t.SetPixel(x + i, y - 4 + dy, new Color(0.2f, 0.2f, 0.25f));
                }
                x += word + 5;
            }
        }
        t.Apply();
        return t;
    }

    private static Texture2D MakeClockFace()
    {
        var t = Paint(128, 128, "ClockFace", (u, v) =>
        {
            float dx = u - 0.5f, dy = v - 0.5f;
            float r = MathF.Sqrt(dx * dx + dy * dy);
            if (r > 0.5f) return Color.Clear;
            Color face = Shade(new Color(0.85f, 0.8f, 0.66f), 0.85f + 0.15f * Noise.Fbm(u, v, 4, 3, 601));
            if (r > 0.46f) return new Color(0.25f, 0.16f, 0.08f);
            // The angle in hours, from -6 to 6. The distance to the nearest whole hour is then 0
            // at a tick's middle, and 0.06 of an hour is 1.8 degrees to either side. Both ends of
            // the range round to a whole hour, so the tick there is unbroken.
            float a = MathF.Atan2(dy, dx) / (MathF.PI * 2) * 12f;
            float tick = MathF.Abs(a - MathF.Round(a));
            if (r > 0.37f && r < 0.44f && tick < 0.06f) return new Color(0.1f, 0.08f, 0.06f);
            return face;
        });
        t.Repeat = false;
        return t;
    }

    private static Texture2D MakePortalSwirl()
    {
        var t = Paint(128, 128, "PortalSwirl", (u, v) =>
        {
            float dx = u - 0.5f, dy = v - 0.5f;
            float r = MathF.Sqrt(dx * dx + dy * dy) * 2f;
            if (r >= 1f) return Color.Clear;
            float a = MathF.Atan2(dy, dx);
            // The angle's factor sets the number of arms and must stay whole, or a seam appears
            // where Atan2 jumps from π to -π. The radius term twists the arms into a spiral.
            float swirl = 0.5f + 0.5f * MathF.Sin(a * 3 + r * 14f);
            // Full strength up to r = 5/6, then a fade to nothing at the rim; r = 0.95 gives 0.3.
            float edge = Math.Clamp((1f - r) * 6f, 0f, 1f);
            Color c = Mix(new Color(0.1f, 0.5f, 1f), new Color(0.7f, 0.95f, 1f), swirl * (1 - r));
            return c.WithAlpha(edge * (0.75f + 0.25f * swirl));
        });
        t.Repeat = false;
        return t;
    }

    private static Texture2D MakePortrait() => Paint(96, 128, "Portrait", (u, v) =>
    {
        float n = Noise.Fbm(u, v, 4, 4, 701);
        Color ground = Shade(new Color(0.3f, 0.2f, 0.12f), 0.6f + 0.6f * n);
        float hx = (u - 0.5f) / 0.17f, hy = (v - 0.33f) / 0.2f;
        // The head is tested before the shoulders, so it lies in front. Its ellipse ends at v =
        // 0.53, just where the shoulders' ellipse begins.
        if (hx * hx + hy * hy < 1f)
        {
            Color face = Shade(new Color(0.62f, 0.52f, 0.42f), 0.7f + 0.4f * n);
            // The absolute value folds the face about its middle, so one test draws both eyes, at
            // u = 0.435 and 0.565.
            float ex = MathF.Abs(u - 0.5f) - 0.065f, ey = v - 0.31f;
            return ex * ex + ey * ey < 0.0007f ? new Color(0.05f, 0.03f, 0.02f) : face;
        }
        float sx = (u - 0.5f) / 0.42f, sy = (v - 0.95f) / 0.42f;
        if (sx * sx + sy * sy < 1f) return Shade(new Color(0.08f, 0.07f, 0.07f), 0.7f + 0.5f * n);
        return ground;
    });

    private static Texture2D MakeLandscape() => Paint(128, 96, "Landscape", (u, v) =>
    {
        float n = Noise.Fbm(u, v, 4, 4, 709);
        // The ridge's height as v, between 0.49 and 0.75; a larger v is lower in the picture. The
        // moon's lower edge is near 0.31, so the hills, though tested first, never cover it.
        float hill = 0.62f + 0.08f * MathF.Sin(u * 7f) + 0.05f * MathF.Sin(u * 17f + 1f);
        if (v > hill) return Shade(new Color(0.08f, 0.12f, 0.08f), 0.6f + 0.5f * n);
        float mx = u - 0.72f, my = v - 0.25f;
        if (mx * mx + my * my < 0.004f) return new Color(0.9f, 0.88f, 0.75f);
        // Dividing by hill measures the sky down to the ridge at this column, so the light band
        // follows the hills' outline.
        return Mix(new Color(0.05f, 0.07f, 0.16f), new Color(0.2f, 0.22f, 0.3f), v / hill + 0.2f * n);
    });

    private static Texture2D[] MakeHoles(string name, Color core, int seed)
    {
        var list = new Texture2D[4];
        for (int i = 0; i < 4; i++)
        {
            // Declared inside the loop, s and cracks are captured separately by each picture's
            // function, which therefore keeps its own values whenever it runs.
            int s = seed + i * 13;
            float cracks = 5 + i;
            var t = Paint(64, 64, name + i, (u, v) =>
            {
                float dx = u - 0.5f, dy = v - 0.5f;
                float r = MathF.Sqrt(dx * dx + dy * dy) * 2f;
                float a = MathF.Atan2(dy, dx);
                // The core's edge wavers between 0.22 and 0.30 of the half width as the angle
                // moves through the noise. The added 8 keeps the coordinate from going negative
                // even with 8 cracks.
                float jag = 0.22f + 0.08f * Noise.Value(a * cracks / MathF.PI + 8, 0.5f, 1024, s);
                if (r < jag) return core;
                // The absolute sine peaks twice per crack, so there are 10 to 16 thin rays; s
                // turns them differently in each picture.
                float ray = MathF.Abs(MathF.Sin(a * cracks + s)) > 0.97f && r < 0.8f ? 0.6f : 0f;
                float ring = Math.Clamp(1f - (r - jag) / 0.35f, 0f, 1f) * 0.7f;
                // The stronger of scorch ring and ray wins, which lets rays show beyond the ring.
                // With jag 0.25 at r = 0.5, the ring gives 0.2 and a ray 0.3.
                float alpha = MathF.Max(ring, ray * (1 - r));
                return Shade(core, 1.6f).WithAlpha(alpha);
            });
            t.Repeat = false;
            list[i] = t;
        }
        return list;
    }
}
