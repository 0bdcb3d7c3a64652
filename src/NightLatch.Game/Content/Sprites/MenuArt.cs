using System.Numerics;
using NightLatch.Engine.Rendering;
using NightLatch.Engine.UI;
using NightLatch.Game.Content.Textures;
using static NightLatch.Game.Content.Sprites.SpritePainter;

namespace NightLatch.Game.Content.Sprites;

/// <summary>
/// The menu's pictures: the night scene behind it (a moonlit sky over a lone house on a hill, one window lit),
/// a tileable fog band that drifts across it, the round switches' dashed rings, and small icons.
/// </summary>
public static class MenuArt
{
    private const int Width = 1280, Height = 720;

    private static readonly Lazy<Sprite> background = new(() => new Sprite(Paint(Width, Height, "MenuBackground", NightScene), name: "MenuBackground"));
    private static readonly Lazy<Sprite> fog = new(() => new Sprite(Paint(512, 128, "MenuFog", FogBand), name: "MenuFog"));
    private static readonly Lazy<Sprite> window = new(() => new Sprite(Paint(64, 64, "MenuWindowGlow", GlowPixel), name: "MenuWindowGlow"));
    private static readonly Lazy<Sprite[]> rings = new(() => [Ring(0, 3, 0.62f), Ring(1, 5, 0.5f), Ring(2, 2, 0.35f), Ring(3, 7, 0.55f)]);
    private static readonly Lazy<Sprite> bat = new(() => new Sprite(Shape(128, 64, "MenuBat", BatShape), name: "MenuBat"));
    private static readonly Lazy<Sprite> close = new(() => new Sprite(Shape(64, 64, "MenuClose", CloseShape), name: "MenuClose"));
    private static readonly Lazy<Sprite> globe = new(() => new Sprite(Shape(128, 128, "MenuGlobe", GlobeShape), name: "MenuGlobe"));
    private static readonly Lazy<Sprite[]> languages = new(() =>
        [new Sprite(Shape(128, 128, "MenuLanguageEn", p => Letters(p, 'E', 'N')), name: "MenuLanguageEn"),
         new Sprite(Shape(128, 128, "MenuLanguageRu", p => Letters(p, 'R', 'U')), name: "MenuLanguageRu")]);
    private static readonly Lazy<Sprite> bigButton = new(() => new Sprite(Paint(128, 64, "MenuButton", ButtonPixel), border: new Vector4(24f), name: "MenuButton"));
    private static readonly Lazy<Sprite> darkDisc = new(() => new Sprite(Paint(128, 128, "MenuDisc",
        p => new Color(0.09f, 0.07f, 0.1f, Coverage(Circle(p, new Vector2(64f), 62f)))), name: "MenuDisc"));
    private static readonly Lazy<Sprite> link = new(() => new Sprite(Shape(64, 64, "MenuLink", LinkShape), name: "MenuLink"));

    /// <summary>The scene behind the menu, 16:9.</summary>
    public static Sprite Background => background.Value;

    /// <summary>A soft band of fog, white with its density in alpha, tiling left to right.</summary>
    public static Sprite Fog => fog.Value;

    /// <summary>The lit window's warm glow, white at its heart.</summary>
    public static Sprite WindowGlow => window.Value;

    /// <summary>The four dashed rings of a round switch, outermost first.</summary>
    public static IReadOnlyList<Sprite> Rings => rings.Value;

    public static Sprite Bat => bat.Value;
    public static Sprite Close => close.Value;
    public static Sprite Globe => globe.Value;
    public static Sprite Link => link.Value;

    /// <summary>The big buttons' face: a dark red rounded plate with a lighter rim, nine-sliced, in its own colours.</summary>
    public static Sprite BigButton => bigButton.Value;

    /// <summary>A dark disc in its own colour, behind the language button.</summary>
    public static Sprite DarkDisc => darkDisc.Value;

    /// <summary>The language button's pictures: [0] "EN", [1] "RU", each in a ring.</summary>
    public static IReadOnlyList<Sprite> Languages => languages.Value;

    /// <summary>Where the lit window sits on the background, as a share of its width and height from the lower left.</summary>
    public static readonly Vector2 WindowAt = new(0.705f, 0.352f);

    /// <summary>Where the moon's centre sits on the background, as a share of its width and height from the lower left.</summary>
    public static readonly Vector2 MoonAt = new(0.5f, 0.8f);

    /// <summary>The moon's radius as a share of the background's width.</summary>
    public const float MoonRadius = 46f / Width;

    private static Color NightScene(Vector2 p)
    {
        float u = p.X / Width, v = p.Y / Height;
        // Sky: near black at the top, a cold violet haze toward the horizon.
        var sky = Color.Lerp(new Color(0.10f, 0.09f, 0.16f), new Color(0.015f, 0.015f, 0.03f), MathF.Pow(v, 0.7f));
        float cloud = Noise.Fbm(u * 1.4f % 1f, v * 0.8f % 1f, 4, 5, 71);
        sky = Color.Lerp(sky, new Color(0.16f, 0.15f, 0.22f), MathF.Max(0f, cloud - 0.52f) * 1.6f * v);
        // Stars, sparse and dim.
        if (Noise.Hash((int)p.X, (int)p.Y, 5) > 0.9985f && v > 0.45f) sky = Color.Lerp(sky, Color.White, 0.6f);

        // The moon with a halo, half behind the clouds.
        var moon = new Vector2(MoonAt.X * Width, MoonAt.Y * Height);
        float dm = Vector2.Distance(p, moon);
        sky = Color.Lerp(sky, new Color(0.35f, 0.35f, 0.42f), Math.Clamp(1f - dm / 260f, 0f, 1f) * 0.35f);
        float disc = Coverage(dm - MoonRadius * Width);
        float crater = Noise.Fbm(p.X / 90f % 1f, p.Y / 90f % 1f, 3, 3, 9);
        sky = Color.Lerp(sky, new Color(0.86f, 0.84f, 0.78f) * (0.85f + 0.2f * crater), disc * (1f - 0.45f * cloud));

        // Far hills, then the near hill the house stands on.
        float far = 0.26f * Height + 40f * MathF.Sin(u * 5.1f + 1.3f) + 18f * MathF.Sin(u * 13f);
        var color = p.Y < far ? new Color(0.035f, 0.035f, 0.055f) : sky;
        float hill = 0.2f * Height + 70f * MathF.Exp(-MathF.Pow((u - 0.7f) * 3.2f, 2f)) + 8f * MathF.Sin(u * 31f);
        if (p.Y < hill) color = new Color(0.012f, 0.012f, 0.02f);

        // Dead trees on the left.
        float trees = Union(Tree(p, new Vector2(0.09f * Width, 0.15f * Height), 300f), Tree(p, new Vector2(0.33f * Width, 0.19f * Height), 210f));
        color = Color.Lerp(color, new Color(0.008f, 0.008f, 0.014f), Coverage(trees));

        // The house: a body, a steep roof, a chimney and a porch, black against the haze.
        float house = House(p);
        color = Color.Lerp(color, new Color(0.01f, 0.01f, 0.016f), Coverage(house));
        // Its windows: dark panes, one lit a sickly yellow.
        var lit = new Vector2(WindowAt.X * Width, WindowAt.Y * Height);
        float litPane = RoundedBox(p, lit, new Vector2(13f, 18f), 1f);
        color = Color.Lerp(color, new Color(0.95f, 0.72f, 0.32f), Coverage(litPane) * 0.95f);
        float bars = MathF.Min(MathF.Abs(p.X - lit.X) - 1.2f, MathF.Abs(p.Y - lit.Y) - 1.2f);
        if (litPane < 0) color = Color.Lerp(color, new Color(0.1f, 0.06f, 0.03f), Coverage(bars));

        // A low ground mist and a vignette.
        color = Color.Lerp(color, new Color(0.12f, 0.12f, 0.16f), Math.Clamp(1f - p.Y / (0.28f * Height), 0f, 1f) * 0.35f);
        float vx = u - 0.5f, vy = v - 0.5f;
        float vignette = 1f - Math.Clamp((vx * vx + vy * vy) * 1.4f, 0f, 0.75f);
        return new Color(color.R * vignette, color.G * vignette, color.B * vignette);
    }

    private static float House(Vector2 p)
    {
        var c = new Vector2(0.71f * Width, 0.31f * Height);
        float body = RoundedBox(p, c, new Vector2(120f, 70f), 0f);
        float roof = Convex(p, new Vector2(c.X - 145f, c.Y + 62f), new Vector2(c.X + 145f, c.Y + 62f), new Vector2(c.X + 10f, c.Y + 190f));
        float chimney = RoundedBox(p, new Vector2(c.X + 80f, c.Y + 150f), new Vector2(12f, 45f), 0f);
        float wing = RoundedBox(p, new Vector2(c.X - 165f, c.Y - 25f), new Vector2(55f, 45f), 0f);
        float wingRoof = Convex(p, new Vector2(c.X - 230f, c.Y + 18f), new Vector2(c.X - 108f, c.Y + 18f), new Vector2(c.X - 160f, c.Y + 75f));
        return Union(Union(Union(body, roof), Union(chimney, wing)), wingRoof);
    }

    private static float Tree(Vector2 p, Vector2 root, float height)
    {
        var top = root + new Vector2(8f, height);
        float trunk = Capsule(p, root, top, 7f);
        float branches = float.MaxValue;
        for (int i = 0; i < 6; i++)
        {
            float t = 0.35f + i * 0.11f;
            var a = Vector2.Lerp(root, top, t);
            float side = i % 2 == 0 ? 1f : -1f;
            var b = a + new Vector2(side * (70f - i * 8f), 40f + i * 6f);
            branches = Union(branches, Capsule(p, a, b, 3.5f - i * 0.35f));
            branches = Union(branches, Capsule(p, b, b + new Vector2(side * 18f, 24f), 1.8f));
        }
        return Union(trunk, branches);
    }

    private static Color FogBand(Vector2 p)
    {
        float u = p.X / 512f, v = p.Y / 128f;
        float n = Noise.Fbm(u, v * 0.25f, 4, 4, 33);
        float band = MathF.Sin(v * MathF.PI);
        return new Color(0.75f, 0.76f, 0.85f, Math.Clamp((n - 0.35f) * 1.4f, 0f, 1f) * band * band * 0.55f);
    }

    private static Color GlowPixel(Vector2 p)
    {
        float d = Vector2.Distance(p, new Vector2(32f, 32f)) / 32f;
        return new Color(1f, 0.78f, 0.4f, MathF.Pow(Math.Clamp(1f - d, 0f, 1f), 2.2f));
    }

    private static Sprite Ring(int index, int dashes, float duty)
    {
        const int size = 256;
        var c = new Vector2(size / 2f);
        float width = 3f + index;
        var texture = Shape(size, size, "MenuRing" + index, p =>
        {
            float d = MathF.Abs(Vector2.Distance(p, c) - (size / 2f - 8f)) - width;
            float angle = MathF.Atan2(p.Y - c.Y, p.X - c.X) / (2f * MathF.PI) + 0.5f;
            float period = 2f * MathF.PI * (size / 2f - 8f) / dashes;
            float along = angle * dashes % 1f * period, dash = duty * period;
            float edge = along < dash ? -MathF.Min(along, dash - along) : MathF.Min(along - dash, period - along);
            return MathF.Max(d, edge);
        });
        return new Sprite(texture, name: "MenuRing" + index);
    }

    private static float BatShape(Vector2 p)
    {
        var c = new Vector2(64f, 30f);
        float body = RoundedBox(p, c, new Vector2(7f, 13f), 6f);
        float head = Circle(p, c + new Vector2(0f, 16f), 7f);
        float ears = Union(Convex(p, c + new Vector2(-7f, 18f), c + new Vector2(-2f, 22f), c + new Vector2(-6f, 30f)),
            Convex(p, c + new Vector2(2f, 22f), c + new Vector2(7f, 18f), c + new Vector2(6f, 30f)));
        float wing = float.MaxValue;
        foreach (float side in new[] { -1f, 1f })
        {
            Vector2[] corners = [SideOf(c, side, 4f, 12f), SideOf(c, side, 6f, -6f), SideOf(c, side, 56f, -2f), SideOf(c, side, 58f, 26f)];
            // Mirrored corners run the other way round; the polygon wants them counter-clockwise.
            if (side < 0) Array.Reverse(corners);
            float scallop = Union(Union(Circle(p, SideOf(c, side, 18f, -10f), 11f), Circle(p, SideOf(c, side, 34f, -8f), 10f)),
                Circle(p, SideOf(c, side, 48f, -6f), 9f));
            wing = Union(wing, Subtract(Convex(p, corners), scallop));
        }
        return Union(Union(body, head), Union(ears, wing));
    }

    private static Vector2 SideOf(Vector2 c, float side, float x, float y) => c + new Vector2(side * x, y);

    private static float CloseShape(Vector2 p) =>
        Union(Capsule(p, new(18, 18), new(46, 46), 5), Capsule(p, new(18, 46), new(46, 18), 5));

    private static float GlobeShape(Vector2 p)
    {
        var c = new Vector2(64f);
        float outline = MathF.Abs(Circle(p, c, 44f)) - 4f;
        float meridian = MathF.Max(MathF.Abs(Vector2.Distance(new Vector2((p.X - 64f) * 2.2f + 64f, p.Y), c) - 44f) - 5f, Circle(p, c, 44f));
        float equator = MathF.Max(MathF.Abs(p.Y - 64f) - 3f, Circle(p, c, 44f));
        float parallels = MathF.Max(MathF.Min(MathF.Abs(p.Y - 88f), MathF.Abs(p.Y - 40f)) - 3f, Circle(p, c, 44f));
        float axis = MathF.Max(MathF.Abs(p.X - 64f) - 3f, Circle(p, c, 44f));
        return Union(Union(outline, meridian), Union(Union(equator, parallels), axis));
    }

    private static float LinkShape(Vector2 p)
    {
        float box = Subtract(MathF.Abs(RoundedBox(p, new(28, 36), new(18, 18), 4)) - 3.5f, RoundedBox(p, new(44, 20), new(14, 14), 0));
        float arrow = Union(Capsule(p, new(30, 34), new(52, 56), 3.5f), Convex(p, new(56, 60), new(38, 58), new(54, 42)));
        return Union(box, arrow);
    }

    private static float Letters(Vector2 p, char first, char second)
    {
        float ring = MathF.Abs(Circle(p, new Vector2(64f), 58f)) - 4f;
        return Union(ring, Union(Letter(p, first, new Vector2(34f, 40f)), Letter(p, second, new Vector2(70f, 40f))));
    }

    /// <summary>A capital drawn in strokes in a 24 x 48 box from <paramref name="o"/> (lower left).</summary>
    private static float Letter(Vector2 p, char c, Vector2 o)
    {
        const float r = 4.5f;
        Vector2 P(float x, float y) => o + new Vector2(x, y);
        return c switch
        {
            'E' => Union(Union(Capsule(p, P(0, 0), P(0, 48), r), Capsule(p, P(0, 48), P(22, 48), r)),
                Union(Capsule(p, P(0, 24), P(18, 24), r), Capsule(p, P(0, 0), P(22, 0), r))),
            'N' => Union(Union(Capsule(p, P(0, 0), P(0, 48), r), Capsule(p, P(24, 0), P(24, 48), r)), Capsule(p, P(0, 48), P(24, 0), r)),
            'R' => Union(Union(Capsule(p, P(0, 0), P(0, 48), r), Capsule(p, P(6, 22), P(24, 0), r)),
                Union(MathF.Max(MathF.Abs(Circle(p, P(8, 36), 12f)) - r, o.X + 8f - p.X),
                    Union(Capsule(p, P(0, 48), P(8, 48), r), Capsule(p, P(0, 24), P(8, 24), r)))),
            'U' => Union(Union(Capsule(p, P(0, 48), P(0, 12), r), Capsule(p, P(24, 48), P(24, 12), r)),
                MathF.Max(MathF.Abs(Circle(p, P(12, 12), 12f)) - r, p.Y - (o.Y + 12f))),
            _ => float.MaxValue,
        };
    }

    private static Color ButtonPixel(Vector2 p)
    {
        float d = RoundedBox(p, new Vector2(64f, 32f), new Vector2(62f, 30f), 22f);
        float rim = Math.Clamp(1f + d / 3f, 0f, 1f);
        var face = Color.Lerp(new Color(0.2f, 0.05f, 0.06f), new Color(0.34f, 0.08f, 0.08f), p.Y / 64f);
        var c = Color.Lerp(face, new Color(0.62f, 0.2f, 0.18f), rim);
        return c.WithAlpha(Coverage(d));
    }
}
