using NightLatch.Engine.Rendering;

namespace NightLatch.Game.Content.Textures;

/// <summary>Fills a texture from a function of the pixel's texture coordinates (u right, v down, both in [0, 1)).</summary>
public static class TexturePainter
{
    /// <summary>
    /// A texture with every pixel from <paramref name="pixel"/> at its centre's (u, v), painted when its pixels are
    /// first read (so a scene can be built with it before it is painted). Rows are painted side by side, so
    /// <paramref name="pixel"/> must depend on its arguments alone (noise is seeded by position).
    /// </summary>
    public static Texture2D Paint(int width, int height, string name, Func<float, float, Color> pixel)
    {
        var t = new Texture2D(width, height, name, rgba => Parallel.For(0, height, y =>
        {
            float v = (y + 0.5f) / height;
            for (int x = 0; x < width; x++) Texture2D.Write(rgba, (y * width + x) * 4, pixel((x + 0.5f) / width, v));
        }));
        t.Apply();
        return t;
    }

    public static Color Mix(Color a, Color b, float t) => Color.Lerp(a, b, t);

    /// <summary>Scales the colour channels, leaving alpha.</summary>
    public static Color Shade(Color c, float k) => new(c.R * k, c.G * k, c.B * k, c.A);

    /// <summary>0 at the edges of a band of width <paramref name="width"/> around each multiple of 1, rising to 1.</summary>
    public static float Seam(float x, float width)
    {
        float f = x - MathF.Floor(x);
        float d = MathF.Min(f, 1 - f);
        return Math.Clamp(d / width, 0f, 1f);
    }
}
