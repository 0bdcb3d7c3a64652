using System.Numerics;
using NightLatch.Engine.UI;
using static NightLatch.Game.Content.Sprites.SpritePainter;

namespace NightLatch.Game.Content.Sprites;

/// <summary>
/// The HUD icons of the hiding places and the passages, white on clear like the hand's: getting into a hiding place
/// (an arrow into an open doorway), getting out (an arrow out of it), the climb through a vent (a crawling figure
/// in a grille's frame) and the bat of the results panel's reward. The hide and climb buttons' icons lie on a dark
/// disc of their own, as the other round HUD buttons do, since their image is the button itself.
/// </summary>
public static class EscapeIcons
{
    private static readonly Lazy<Sprite> hideIn = new(() => OnDisc("HideIn", p => Doorway(p, inward: true)));
    private static readonly Lazy<Sprite> hideOut = new(() => OnDisc("HideOut", p => Doorway(p, inward: false)));
    private static readonly Lazy<Sprite> climb = new(() => OnDisc("Climb", ClimbShape));
    private static readonly Lazy<Sprite> bat = new(() => Paint("Bat", 128, 80, BatShape));

    public static Sprite HideIn => hideIn.Value;
    public static Sprite HideOut => hideOut.Value;
    public static Sprite Climb => climb.Value;
    public static Sprite Bat => bat.Value;

    private static float Doorway(Vector2 p, bool inward)
    {
        float frame = Subtract(RoundedBox(p, new(78, 64), new(30, 46), 4), RoundedBox(p, new(78, 68), new(22, 42), 2));
        float shaft = Capsule(p, new(14, 64), new(66, 64), 7);
        Vector2 tip = inward ? new(70, 64) : new(12, 64);
        float dir = inward ? -1f : 1f;
        float headA = Capsule(p, tip, tip + new Vector2(dir * 20, -20), 7);
        float headB = Capsule(p, tip, tip + new Vector2(dir * 20, 20), 7);
        return Union(frame, Union(shaft, Union(headA, headB)));
    }

    private static float ClimbShape(Vector2 p)
    {
        float frame = MathF.Abs(RoundedBox(p, new(64, 64), new(56, 40), 6)) - 5;
        float head = Circle(p, new(92, 50), 11);
        float body = Capsule(p, new(80, 58), new(44, 66), 9);
        float arm = Capsule(p, new(74, 62), new(98, 78), 6);
        float leg = Capsule(p, new(44, 66), new(24, 84), 7);
        return Union(frame, Union(head, Union(body, Union(arm, leg))));
    }

    private static float BatShape(Vector2 p)
    {
        float body = RoundedBox(p, new(64, 42), new(8, 15), 7);
        float ears = Union(Capsule(p, new(59, 28), new(56, 16), 3), Capsule(p, new(69, 28), new(72, 16), 3));
        float wings = float.MaxValue;
        foreach (float side in new[] { -1f, 1f })
        {
            // Three fingers fanned from the shoulder, webbed by a thick bar along the top.
            Vector2 shoulder = new(64 + side * 6, 34);
            wings = Union(wings, Capsule(p, shoulder, new(64 + side * 56, 22), 6));
            wings = Union(wings, Capsule(p, shoulder, new(64 + side * 46, 46), 8));
            wings = Union(wings, Capsule(p, shoulder, new(64 + side * 26, 54), 8));
            wings = Union(wings, Capsule(p, new(64 + side * 50, 26), new(64 + side * 36, 46), 6));
        }
        return Union(body, Union(ears, wings));
    }

    /// <summary>The icon's share of the disc, as on the sprint and ghost buttons (80 of 130).</summary>
    private const float IconShare = 0.62f;

    /// <summary>The disc's alpha: under the buttons' 0.85 it comes to the sprint and ghost discs' 0.6.</summary>
    private const float DiscAlpha = 0.7f;

    /// <summary>A white icon of a 128 square, shrunk onto a dark disc filling the square.</summary>
    private static Sprite OnDisc(string name, Func<Vector2, float> shape) =>
        new(SpritePainter.Paint(128, 128, "Icon" + name, p =>
        {
            var centre = new Vector2(64f);
            float disc = Coverage(Circle(p, centre, 63f)) * DiscAlpha;
            // The shape's distance is in its own pixels; scaled back, it stays one pixel of anti-aliasing here.
            Vector2 q = (p - centre) / IconShare + centre;
            float icon = Coverage(shape(new Vector2(q.X, 128f - q.Y)) * IconShare);
            float alpha = icon + disc * (1f - icon);
            float grey = alpha > 0f ? (icon + 0.05f * disc * (1f - icon)) / alpha : 0.05f;
            return new Engine.Rendering.Color(grey, grey, grey, alpha);
        }), name: name);

    private static Sprite Paint(string name, int width, int height, Func<Vector2, float> shape) =>
        new(Shape(width, height, "Icon" + name, p => shape(new Vector2(p.X, height - p.Y))), name: name);
}
