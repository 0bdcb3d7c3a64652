using System.Numerics;
using NightLatch.Engine.Rendering;

namespace NightLatch.Game.Content.Sprites;

/// <summary>
/// Draws sprites from signed distances (negative inside), anti-aliased over one pixel. Coordinates are pixels with
/// y up from the lower-left corner, pixel centres at .5. Transparent pixels keep the shape's colour, so bilinear
/// filtering leaves no dark fringe.
/// </summary>
internal static class SpritePainter
{
    /// <summary>A white shape whose alpha is the coverage of <paramref name="distance"/>.</summary>
    public static Texture2D Shape(int width, int height, string name, Func<Vector2, float> distance) =>
        Paint(width, height, name, p => Color.White.WithAlpha(Coverage(distance(p))));

    /// <summary>A sprite's texture painted from <paramref name="pixel"/> when its pixels are first read.</summary>
    public static Texture2D Paint(int width, int height, string name, Func<Vector2, Color> pixel)
    {
        // Rows side by side: a pixel depends on its position alone.
        var t = new Texture2D(width, height, name, rgba => Parallel.For(0, height, row =>
        {
            for (int x = 0; x < width; x++)
                Texture2D.Write(rgba, (row * width + x) * 4, pixel(new Vector2(x + 0.5f, height - row - 0.5f)));
        })) { Repeat = false };
        t.Apply();
        return t;
    }

    /// <summary>Share of a pixel inside a shape at signed distance <paramref name="d"/> from its pixel centre.</summary>
    public static float Coverage(float d) => Math.Clamp(0.5f - d, 0f, 1f);

    public static float Circle(Vector2 p, Vector2 center, float radius) => Vector2.Distance(p, center) - radius;

    /// <summary>A box of half size <paramref name="half"/> with corners rounded by <paramref name="radius"/>.</summary>
    public static float RoundedBox(Vector2 p, Vector2 center, Vector2 half, float radius)
    {
        Vector2 q = Vector2.Abs(p - center) - half + new Vector2(radius);
        return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0f) - radius;
    }

    /// <summary>A segment from <paramref name="a"/> to <paramref name="b"/> thickened by <paramref name="radius"/>.</summary>
    public static float Capsule(Vector2 p, Vector2 a, Vector2 b, float radius)
    {
        Vector2 pa = p - a, ba = b - a;
        float h = Math.Clamp(Vector2.Dot(pa, ba) / Vector2.Dot(ba, ba), 0f, 1f);
        return (pa - ba * h).Length() - radius;
    }

    /// <summary>A convex polygon given counter-clockwise; exact inside, close enough outside for edge smoothing.</summary>
    public static float Convex(Vector2 p, params Vector2[] corners)
    {
        float d = float.MinValue;
        for (int i = 0; i < corners.Length; i++)
        {
            Vector2 a = corners[i], b = corners[(i + 1) % corners.Length];
            Vector2 edge = Vector2.Normalize(b - a);
            var outward = new Vector2(edge.Y, -edge.X);
            d = MathF.Max(d, Vector2.Dot(p - a, outward));
        }
        return d;
    }

    public static float Union(float a, float b) => MathF.Min(a, b);
    public static float Subtract(float a, float b) => MathF.Max(a, -b);
}
