/*
 * Paints the laptop's pictures from geometry. The lambdas take a pixel position p, with y growing
 * upwards, and work out distances to circles, boxes and capsules that are negative inside a shape;
 * Union, Subtract and MathF.Max combine them. Paint lambdas return a finished colour and use
 * Coverage to soften edges, while Shape lambdas return just the distance and give a white picture
 * for tinting. The first read of a public property makes its Lazy value run the matching Make
 * method, and later reads get the same Sprite.
 */
using System.Numerics;
using NightLatch.Engine.Rendering;
using NightLatch.Engine.UI;
using static NightLatch.Game.Content.Sprites.SpritePainter;

namespace NightLatch.Game.Laptop;

/// <summary>
/// The laptop screen's pictures, painted once per process: the wallpaper, the cursor arrow, the three icons, the
/// browser's spinner and error picture, the power and file symbols. The browser is our own "Lanternet": a lantern
/// flame in a teal disc.
/// </summary>
public static class LaptopSprites
{
    /// <summary>
    /// Lazy runs its factory at the first read of Value, and by default one thread does so while
    /// others wait, so a picture nobody reads is not painted. The Sprite is shared by its users: a
    /// change made to it would show wherever it is drawn.
    /// </summary>
    private static readonly Lazy<Sprite> wallpaper = new(() => new Sprite(MakeWallpaper(), name: "LaptopWallpaper"));
    private static readonly Lazy<Sprite> arrow = new(() => new Sprite(MakeArrow(), name: "LaptopCursor"));
    private static readonly Lazy<Sprite> folder = new(() => new Sprite(MakeFolder(), name: "FolderIcon"));
    private static readonly Lazy<Sprite> calc = new(() => new Sprite(MakeCalc(), name: "CalcIcon"));
    private static readonly Lazy<Sprite> browser = new(() => new Sprite(MakeBrowser(), name: "BrowserIcon"));
    private static readonly Lazy<Sprite> spinner = new(() => new Sprite(MakeSpinner(), name: "Spinner"));
    private static readonly Lazy<Sprite> offline = new(() => new Sprite(MakeOffline(), name: "Offline"));
    private static readonly Lazy<Sprite> power = new(() => new Sprite(MakePower(), name: "Power"));
    private static readonly Lazy<Sprite> file = new(() => new Sprite(MakeFile(), name: "FileIcon"));

    /// <summary>A pale dusk gradient with a low hill line; tinted black it is the terminal's background.</summary>
    public static Sprite Wallpaper => wallpaper.Value;

    /// <summary>A white arrow with its tip at the top-left corner, for the image colour to tint.</summary>
    public static Sprite Arrow => arrow.Value;

    public static Sprite Folder => folder.Value;
    public static Sprite Calc => calc.Value;
    public static Sprite Browser => browser.Value;

    /// <summary>Three quarters of a white ring.</summary>
    public static Sprite Spinner => spinner.Value;

    /// <summary>A grey cloud struck through: no connection.</summary>
    public static Sprite Offline => offline.Value;

    /// <summary>A white power symbol.</summary>
    public static Sprite Power => power.Value;

    /// <summary>A white page with a folded corner.</summary>
    public static Sprite File => file.Value;

    private static Texture2D MakeWallpaper() => Paint(320, 180, "LaptopWallpaper", p =>
    {
        float t = p.Y / 180f;
        var sky = Color.Lerp(new Color(0.93f, 0.80f, 0.72f), new Color(0.55f, 0.68f, 0.86f), t);
        // Two sine waves keep the ridge between 13 and 67 (40 plus or minus 18 and 9), so the
        // division by hill below never meets zero and the moon, whose lowest point is at 114,
        // stays clear of the ground.
        float hill = 40f + 18f * MathF.Sin(p.X / 47f) + 9f * MathF.Sin(p.X / 13f + 1.3f);
        float moon = Coverage(Circle(p, new Vector2(250, 130), 16f));
        var c = Color.Lerp(sky, new Color(0.98f, 0.96f, 0.88f), moon * 0.8f);
        var ground = Color.Lerp(new Color(0.36f, 0.45f, 0.58f), new Color(0.46f, 0.55f, 0.68f), Math.Clamp(p.Y / hill, 0f, 1f));
        // The ground goes on last, over sky and moon. At p.Y 20 under a ridge of 40 the distance
        // is -20, well inside, so the ground colour wins.
        return Color.Lerp(c, ground, Coverage(p.Y - hill));
    });

    /// <summary>
    /// The triangle's tip at (5, 59) is the point that NotebookController.CursorOffset has to bring
    /// to the finger, so moving it means adjusting that offset too.
    /// </summary>
    private static Texture2D MakeArrow() => Shape(64, 64, "LaptopCursor", p =>
        Union(Convex(p, new Vector2(5, 59), new Vector2(5, 13), new Vector2(40, 27)),
            Capsule(p, new Vector2(19, 26), new Vector2(28, 7), 4.5f)));

    private static Texture2D MakeFolder() => Paint(128, 128, "FolderIcon", p =>
    {
        float back = Union(RoundedBox(p, new Vector2(64, 60), new Vector2(52, 38), 8f),
            RoundedBox(p, new Vector2(38, 96), new Vector2(24, 8), 6f));
        float front = RoundedBox(p, new Vector2(64, 54), new Vector2(54, 32), 8f);
        // The front is tested first so that it hides the back. It ends at y 86, while the back
        // reaches 98 and its tab 104, which leaves the strip that makes the folder readable.
        if (front < 0.5f) return new Color(0.98f, 0.78f, 0.33f, Coverage(front));
        return new Color(0.86f, 0.62f, 0.2f, Coverage(back));
    });

    private static Texture2D MakeCalc() => Paint(128, 128, "CalcIcon", p =>
    {
        float body = RoundedBox(p, new Vector2(64, 64), new Vector2(40, 54), 10f);
        float screen = RoundedBox(p, new Vector2(64, 94), new Vector2(30, 12), 4f);
        // Blending from the body's colour, not from transparency, keeps the screen's soft edge
        // opaque; the keys do the same.
        if (screen < 0.5f) return Color.Lerp(new Color(0.3f, 0.33f, 0.36f), new Color(0.72f, 0.86f, 0.74f), Coverage(screen));
        // The largest float is farther than any key, so the first Union simply yields the first
        // key. Key centres fall at x 42, 64, 86 and y 66, 46, 26.
        float keys = float.MaxValue;
        for (int row = 0; row < 3; row++)
            for (int col = 0; col < 3; col++)
                keys = Union(keys, RoundedBox(p, new Vector2(42 + col * 22, 66 - row * 20), new Vector2(8, 7), 3f));
        if (keys < 0.5f) return Color.Lerp(new Color(0.3f, 0.33f, 0.36f), new Color(0.9f, 0.9f, 0.92f), Coverage(keys));
        return new Color(0.3f, 0.33f, 0.36f, Coverage(body));
    });

    private static Texture2D MakeBrowser() => Paint(128, 128, "BrowserIcon", p =>
    {
        float disc = Circle(p, new Vector2(64), 58f);
        float flame = Union(Circle(p, new Vector2(64, 54), 18f),
            Convex(p, new Vector2(64, 100), new Vector2(47, 60), new Vector2(81, 60)));
        float core = Union(Circle(p, new Vector2(64, 50), 8f), Convex(p, new Vector2(64, 74), new Vector2(57, 52), new Vector2(71, 52)));
        // Tested from the innermost shape outwards, since the core lies within the flame and the
        // flame within the disc. Both blend from the colour of the shape around them.
        if (core < 0.5f) return Color.Lerp(new Color(1f, 0.72f, 0.25f), new Color(1f, 0.97f, 0.8f), Coverage(core));
        if (flame < 0.5f) return Color.Lerp(new Color(0.1f, 0.55f, 0.6f), new Color(1f, 0.72f, 0.25f), Coverage(flame));
        // Negative where disc is between -7 and -1, a darker band from radius 51 to 57 just inside
        // the edge at 58.
        float rim = MathF.Abs(disc + 4f) - 3f;
        var teal = rim < 0f ? new Color(0.06f, 0.38f, 0.44f) : new Color(0.1f, 0.55f, 0.6f);
        return teal.WithAlpha(Coverage(disc));
    });

    private static Texture2D MakeSpinner() => Shape(128, 128, "Spinner", p =>
    {
        var c = new Vector2(64);
        float ring = MathF.Abs(Circle(p, c, 50f)) - 7f;
        // The gap: the quarter between twelve and three o'clock.
        Vector2 d = p - c;
        // Max keeps a pixel only if it is in the ring and within 7 of an axis, which cuts the ends
        // straight. At d (35, 35) the ring gives about -6.5 but the cut 28, so it is empty; at
        // (50, 3) both are negative and it stays.
        return d.X > 0f && d.Y > 0f ? MathF.Max(ring, MathF.Min(d.X, d.Y) - 7f) : ring;
    });

    private static Texture2D MakeOffline() => Paint(256, 192, "Offline", p =>
    {
        float cloud = Union(Union(Circle(p, new Vector2(96, 96), 42f), Circle(p, new Vector2(150, 108), 52f)),
            RoundedBox(p, new Vector2(128, 76), new Vector2(82, 24), 24f));
        float slash = Capsule(p, new Vector2(62, 30), new Vector2(196, 164), 9f);
        // The same line as the slash but 8 wider on either side, so a clear band separates the
        // slash from the cloud.
        float gap = Capsule(p, new Vector2(62, 30), new Vector2(196, 164), 17f);
        if (slash < 0.5f) return new Color(0.85f, 0.3f, 0.28f, Coverage(slash));
        return new Color(0.7f, 0.73f, 0.78f, Coverage(Subtract(cloud, gap)));
    });

    private static Texture2D MakePower() => Shape(64, 64, "Power", p =>
    {
        var c = new Vector2(32, 30);
        float ring = MathF.Abs(Circle(p, c, 20f)) - 3.5f;
        Vector2 d = p - c;
        // Opens the top of the ring for 10 on either side of the centre. The stem is joined
        // afterwards, as this cut would otherwise remove it too.
        if (d.Y > 0f && MathF.Abs(d.X) < 10f) ring = MathF.Max(ring, 10f - MathF.Abs(d.X));
        return Union(ring, Capsule(p, new Vector2(32, 33), new Vector2(32, 56), 3.5f));
    });

    /// <summary>
    /// The cutting triangle reaches one unit past the box's corner at (52, 58), so no sliver of the
    /// page is left outside the fold.
    /// </summary>
    private static Texture2D MakeFile() => Shape(64, 64, "FileIcon", p =>
        Subtract(RoundedBox(p, new Vector2(32), new Vector2(20, 26), 3f),
            Convex(p, new Vector2(53, 42), new Vector2(53, 59), new Vector2(36, 59))));
}
