/*
 * Turns signed distance functions, negative inside a shape, into the panel's sprites. A property
 * reads its Lazy field, whose first use has Make pass the shape function to SpritePainter.Shape,
 * where distance becomes the alpha of a white pixel. The glow paints its alpha directly instead,
 * having no edge to smooth.
 */
using System.Numerics;
using NightLatch.Engine.UI;
using static NightLatch.Game.Content.Sprites.SpritePainter;

namespace NightLatch.Game.Content.Sprites;

/// <summary>The game-services panel's pictograms, white on clear, 64 × 64: a gamepad, a podium, a medal, a save arrow.</summary>
public static class ServicesIcons
{
    private static readonly Lazy<Sprite> gamepad = new(() => Make("ServicesGamepad", GamepadShape));
    private static readonly Lazy<Sprite> podium = new(() => Make("ServicesPodium", PodiumShape));
    private static readonly Lazy<Sprite> medal = new(() => Make("ServicesMedal", MedalShape));
    private static readonly Lazy<Sprite> save = new(() => Make("ServicesSave", SaveArrow));
    /// <summary>
    /// Alpha falls from 1 at the centre to 0 at 31 pixels, so the glow ends before the picture's
    /// sides. The power 1.6 thins the outer part: halfway out, 0.5 becomes about 0.33.
    /// </summary>
    private static readonly Lazy<Sprite> glow = new(() => new Sprite(Paint(64, 64, "ServicesGlow",
        p => Engine.Rendering.Color.White.WithAlpha(MathF.Pow(Math.Clamp(1f - Vector2.Distance(p, new Vector2(32f)) / 31f, 0f, 1f), 1.6f))), name: "ServicesGlow"));

    public static Sprite Gamepad => gamepad.Value;
    public static Sprite Podium => podium.Value;
    public static Sprite Medal => medal.Value;
    public static Sprite Save => save.Value;

    /// <summary>A soft round glow behind a pictogram, white with its strength in alpha.</summary>
    public static Sprite Glow => glow.Value;

    private static Sprite Make(string name, Func<Vector2, float> shape) => new(Shape(64, 64, name, shape), name: name);

    private static float GamepadShape(Vector2 p)
    {
        float body = RoundedBox(p, new(32, 30), new(26, 15), 13);
        float cross = Union(Capsule(p, new(13, 30), new(23, 30), 2.5f), Capsule(p, new(18, 25), new(18, 35), 2.5f));
        float buttons = Union(Circle(p, new(44, 34), 3.2f), Circle(p, new(49, 27), 3.2f));
        // The cross and buttons are cut out of the body, since white drawn on white would not
        // show.
        return Subtract(Subtract(body, cross), buttons);
    }

    /// <summary>
    /// The three steps share a foot at y = 8 and reach y = 46, 30 and 22.
    /// </summary>
    private static float PodiumShape(Vector2 p) =>
        Union(RoundedBox(p, new(32, 27), new(8, 19), 1.5f),
            Union(RoundedBox(p, new(15, 19), new(8, 11), 1.5f), RoundedBox(p, new(49, 15), new(8, 7), 1.5f)));

    private static float MedalShape(Vector2 p)
    {
        // The absolute value hollows the disc into a band from radius 12 to 18, leaving 4 clear
        // pixels around the heart.
        float ring = MathF.Abs(Circle(p, new(32, 24), 15f)) - 3f;
        float heart = Circle(p, new(32, 24), 8f);
        float ribbons = Union(Capsule(p, new(25, 40), new(19, 58), 4f), Capsule(p, new(39, 40), new(45, 58), 4f));
        return Union(Union(ring, heart), ribbons);
    }

    private static float SaveArrow(Vector2 p)
    {
        float shaft = Capsule(p, new(32, 58), new(32, 30), 4f);
        // Corners must run counter-clockwise for Convex; with y up, the corner at y = 17 makes the
        // arrow point down into the tray.
        float head = Convex(p, new(19, 32), new(32, 17), new(45, 32));
        float tray = Union(Capsule(p, new(9, 22), new(9, 7), 3.5f), Union(Capsule(p, new(9, 7), new(55, 7), 3.5f), Capsule(p, new(55, 7), new(55, 22), 3.5f)));
        return Union(Union(shaft, head), tray);
    }
}
