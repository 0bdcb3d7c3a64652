using System.Numerics;
using NightLatch.Engine.Rendering;
using NightLatch.Engine.UI;
using static NightLatch.Game.Content.Sprites.SpritePainter;

namespace NightLatch.Game.Content.Sprites;

/// <summary>
/// The HUD icons of the hand action and the inventory, painted as white shapes on a clear background so an image's
/// colour tints them: the hand, the drop button, the centre marker and the two gun silhouettes. The shapes are
/// laid out in pixels from the top row down, as one sketches an icon.
/// </summary>
public static class InteractionIcons
{
    private static readonly Lazy<Sprite> hand = new(() => Paint("Hand", 128, 128, HandShape));
    private static readonly Lazy<Sprite> drop = new(() => Paint("Drop", 128, 128, DropShape));
    private static readonly Lazy<Sprite> marker = new(() => Paint("CenterMarker", 32, 32, MarkerShape));
    private static readonly Lazy<Sprite> shotgun = new(() => Paint("Shotgun", 360, 160, ShotgunShape));
    private static readonly Lazy<Sprite> pistol = new(() => Paint("Pistol", 200, 120, PistolShape));

    /// <summary>The open hand shown while something usable is aimed at.</summary>
    public static Sprite Hand => hand.Value;

    /// <summary>The drop button: a ring with an arrow thrown down and forward.</summary>
    public static Sprite Drop => drop.Value;

    /// <summary>The small square at the screen centre shown together with the hand.</summary>
    public static Sprite CenterMarker => marker.Value;

    public static Sprite Shotgun => shotgun.Value;
    public static Sprite Pistol => pistol.Value;

    private static float HandShape(Vector2 p)
    {
        float d = RoundedBox(p, new(64, 80), new(26, 22), 10);
        d = MathF.Min(d, Capsule(p, new(44, 66), new(42, 24), 7));
        d = MathF.Min(d, Capsule(p, new(58, 64), new(58, 14), 7));
        d = MathF.Min(d, Capsule(p, new(72, 64), new(74, 18), 7));
        d = MathF.Min(d, Capsule(p, new(85, 68), new(90, 32), 6.5f));
        d = MathF.Min(d, Capsule(p, new(42, 88), new(20, 58), 8));
        return d;
    }

    private static float DropShape(Vector2 p)
    {
        float ring = MathF.Abs(Circle(p, new(64, 64), 56)) - 5;
        float shaft = Capsule(p, new(42, 42), new(80, 80), 7);
        float headA = Capsule(p, new(84, 84), new(84, 56), 7);
        float headB = Capsule(p, new(84, 84), new(56, 84), 7);
        return MathF.Min(ring, MathF.Min(shaft, MathF.Min(headA, headB)));
    }

    private static float MarkerShape(Vector2 p) => MathF.Abs(RoundedBox(p, new(16, 16), new(11, 11), 1)) - 2.5f;

    private static float ShotgunShape(Vector2 p)
    {
        float barrel = RoundedBox(p, new(225, 58), new(125, 9), 3);
        float magazine = RoundedBox(p, new(230, 80), new(100, 7), 3);
        float pump = RoundedBox(p, new(270, 84), new(38, 11), 5);
        float receiver = RoundedBox(p, new(118, 70), new(30, 20), 4);
        float grip = Capsule(p, new(95, 84), new(80, 112), 11);
        float stock = Capsule(p, new(88, 76), new(18, 100), 17);
        float guard = MathF.Abs(Circle(p, new(118, 94), 10)) - 3;
        return MathF.Min(MathF.Min(barrel, magazine), MathF.Min(MathF.Min(pump, receiver), MathF.Min(grip, MathF.Min(stock, guard))));
    }

    private static float PistolShape(Vector2 p)
    {
        float slide = RoundedBox(p, new(104, 34), new(78, 16), 5);
        float grip = Capsule(p, new(58, 50), new(44, 104), 17);
        float guard = MathF.Abs(Circle(p, new(88, 62), 14)) - 4;
        float muzzle = RoundedBox(p, new(176, 36), new(8, 10), 2);
        return MathF.Min(MathF.Min(slide, grip), MathF.Min(guard, muzzle));
    }

    private static Sprite Paint(string name, int width, int height, Func<Vector2, float> shape) =>
        new(Shape(width, height, "Icon" + name, p => shape(new Vector2(p.X, height - p.Y))), name: name);
}
