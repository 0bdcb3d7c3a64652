using System.Numerics;
using NightLatch.Engine.UI;
using static NightLatch.Game.Content.Sprites.SpritePainter;

namespace NightLatch.Game.Content.Sprites;

/// <summary>
/// The weapon's HUD icons, white shapes on a clear background tinted by their image: the fire button's shell, the
/// aim button's sight, the reload button's turning arrow, the ban sign and the small screen-centre dot.
/// </summary>
public static class WeaponIcons
{
    private static readonly Lazy<Sprite> fire = new(() => Paint("Fire", 128, 128, FireShape));
    private static readonly Lazy<Sprite> aim = new(() => Paint("Aim", 128, 128, AimShape));
    private static readonly Lazy<Sprite> reload = new(() => Paint("Reload", 128, 128, ReloadShape));
    private static readonly Lazy<Sprite> ban = new(() => Paint("Ban", 128, 128, BanShape));
    private static readonly Lazy<Sprite> dot = new(() => Paint("CenterDot", 16, 16, p => Circle(p, new(8, 8), 3.5f)));

    /// <summary>A shotgun shell standing upright.</summary>
    public static Sprite Fire => fire.Value;

    /// <summary>A ring with four ticks and a centre dot.</summary>
    public static Sprite Aim => aim.Value;

    /// <summary>An almost closed ring with an arrow head.</summary>
    public static Sprite Reload => reload.Value;

    /// <summary>A ring with a slash: the held gun cannot be used.</summary>
    public static Sprite Ban => ban.Value;

    public static Sprite CenterDot => dot.Value;

    private static float FireShape(Vector2 p)
    {
        float hull = RoundedBox(p, new(64, 74), new(20, 34), 6);
        float brass = RoundedBox(p, new(64, 30), new(24, 10), 3);
        float gap = RoundedBox(p, new(64, 42), new(26, 2), 0);
        return Subtract(Union(hull, brass), gap);
    }

    private static float AimShape(Vector2 p)
    {
        float ring = MathF.Abs(Circle(p, new(64, 64), 40)) - 5;
        float d = Union(ring, Circle(p, new(64, 64), 6));
        d = Union(d, Capsule(p, new(64, 8), new(64, 34), 4));
        d = Union(d, Capsule(p, new(64, 94), new(64, 120), 4));
        d = Union(d, Capsule(p, new(8, 64), new(34, 64), 4));
        return Union(d, Capsule(p, new(94, 64), new(120, 64), 4));
    }

    private static float ReloadShape(Vector2 p)
    {
        var c = new Vector2(64, 64);
        float ring = MathF.Abs(Circle(p, c, 40)) - 7;
        // The ring opens in the upper right; the arrow head sits at the open end, pointing round the ring.
        float gap = Convex(p, c, new(140, 70), new(140, 140), new(80, 140));
        float head = Convex(p, new(78, 120), new(120, 104), new(90, 86));
        return Union(Subtract(ring, gap), head);
    }

    private static float BanShape(Vector2 p)
    {
        var c = new Vector2(64, 64);
        float ring = MathF.Abs(Circle(p, c, 50)) - 8;
        float slash = Capsule(p, new(29, 99), new(99, 29), 8);
        return Union(ring, slash);
    }

    private static Sprite Paint(string name, int width, int height, Func<Vector2, float> shape) =>
        new(Shape(width, height, "Icon" + name, shape), name: name);
}
