using System.Numerics;

namespace NightLatch.Engine.UI;

/// <summary>
/// Triangles that draw an image's sprite over a rectangle: stretched, nine-sliced or partly filled. Positions in the
/// rectangle's units; three vertices per triangle.
/// </summary>
public static class ImageGeometry
{
    /// <summary>The whole rectangle, two triangles.</summary>
    public static void Simple(Rect rect, UvRect uv, List<UiVertex> output) => Quad(rect, uv, output);

    /// <summary>
    /// Nine-slice. <paramref name="border"/> (left, bottom, right, top) is in the rectangle's units, and
    /// <paramref name="borderUv"/> the same border as fractions of the sprite. Borders wider or taller than the
    /// rectangle shrink in proportion, so small rectangles stay closed.
    /// </summary>
    public static void Sliced(Rect rect, UvRect uv, Vector4 border, Vector4 borderUv, bool fillCenter, List<UiVertex> output)
    {
        float l = border.X, b = border.Y, r = border.Z, t = border.W;
        if (l + r > rect.Width && l + r > 0f)
        {
            float k = rect.Width / (l + r);
            l *= k; r *= k;
        }
        if (b + t > rect.Height && b + t > 0f)
        {
            float k = rect.Height / (b + t);
            b *= k; t *= k;
        }
        Span<float> xs = [rect.XMin, rect.XMin + l, rect.XMax - r, rect.XMax];
        Span<float> ys = [rect.YMin, rect.YMin + b, rect.YMax - t, rect.YMax];
        Span<float> fx = [0f, borderUv.X, 1f - borderUv.Z, 1f];
        Span<float> fy = [0f, borderUv.Y, 1f - borderUv.W, 1f];
        for (int j = 0; j < 3; j++)
            for (int i = 0; i < 3; i++)
            {
                if (i == 1 && j == 1 && !fillCenter) continue;
                if (xs[i + 1] - xs[i] <= 0f || ys[j + 1] - ys[j] <= 0f) continue;
                var cell = Rect.FromMinMax(new Vector2(xs[i], ys[j]), new Vector2(xs[i + 1], ys[j + 1]));
                var a = uv.At(fx[i], fy[j]);
                var c = uv.At(fx[i + 1], fy[j + 1]);
                Quad(cell, new UvRect(a.X, a.Y, c.X, c.Y), output);
            }
    }

    /// <summary>The part of the rectangle a fill amount (0 to 1) covers.</summary>
    public static void Filled(Rect rect, UvRect uv, FillMethod method, FillOrigin origin, float amount, bool clockwise,
        List<UiVertex> output)
    {
        amount = Math.Clamp(float.IsNaN(amount) ? 0f : amount, 0f, 1f);
        if (amount <= 0f) return;
        switch (method)
        {
            case FillMethod.Horizontal:
            {
                float w = rect.Width * amount;
                float x0 = origin == FillOrigin.Right ? rect.XMax - w : rect.XMin;
                float f0 = (x0 - rect.XMin) / rect.Width, f1 = f0 + amount;
                var a = uv.At(f0, 0f);
                var c = uv.At(f1, 1f);
                Quad(new Rect(x0, rect.Y, w, rect.Height), new UvRect(a.X, a.Y, c.X, c.Y), output);
                break;
            }
            case FillMethod.Vertical:
            {
                float h = rect.Height * amount;
                float y0 = origin == FillOrigin.Top ? rect.YMax - h : rect.YMin;
                float f0 = (y0 - rect.YMin) / rect.Height, f1 = f0 + amount;
                var a = uv.At(0f, f0);
                var c = uv.At(1f, f1);
                Quad(new Rect(rect.X, y0, rect.Width, h), new UvRect(a.X, a.Y, c.X, c.Y), output);
                break;
            }
            default:
                if (amount >= 1f) Quad(rect, uv, output);
                else Radial(rect, uv, origin, amount, clockwise, output);
                break;
        }
    }

    // A fan about the centre. Angles are taken on the rectangle squashed to a square, so a quarter fill ends at an
    // edge midpoint and an eighth at a corner, whatever the rectangle's aspect.
    private static void Radial(Rect rect, UvRect uv, FillOrigin origin, float amount, bool clockwise, List<UiVertex> output)
    {
        float start = origin switch
        {
            FillOrigin.Top => MathF.PI / 2f,
            FillOrigin.Left => MathF.PI,
            FillOrigin.Bottom => -MathF.PI / 2f,
            _ => 0f,
        };
        float sign = clockwise ? -1f : 1f;
        float sweep = amount * MathF.Tau;

        // The corners lie at 45° + k·90°: those inside the sweep, in sweep order.
        Span<float> corners = stackalloc float[4];
        for (int q = 0; q < 4; q++) corners[q] = Wrap((MathF.PI / 4f + q * MathF.PI / 2f - start) * sign);
        corners.Sort();

        Span<Vector2> points = stackalloc Vector2[6];
        int n = 0;
        points[n++] = OnSquare(start);
        foreach (float along in corners)
            if (along < sweep) points[n++] = OnSquare(start + sign * along);
        points[n++] = OnSquare(start + sign * sweep);

        var center = new UiVertex(rect.Center, uv.At(0.5f, 0.5f));
        for (int i = 0; i + 1 < n; i++)
        {
            output.Add(center);
            output.Add(ToVertex(rect, uv, points[i]));
            output.Add(ToVertex(rect, uv, points[i + 1]));
        }
    }

    private static float Wrap(float a)
    {
        a %= MathF.Tau;
        return a < 0f ? a + MathF.Tau : a;
    }

    // The point on the square [-1, 1]² in the direction of an angle.
    private static Vector2 OnSquare(float angle)
    {
        var d = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
        float m = MathF.Max(MathF.Abs(d.X), MathF.Abs(d.Y));
        return d / m;
    }

    private static UiVertex ToVertex(Rect rect, UvRect uv, Vector2 square)
    {
        float fx = (square.X + 1f) * 0.5f, fy = (square.Y + 1f) * 0.5f;
        return new UiVertex(new Vector2(rect.X + fx * rect.Width, rect.Y + fy * rect.Height), uv.At(fx, fy));
    }

    private static void Quad(Rect r, UvRect uv, List<UiVertex> output)
    {
        var bl = new UiVertex(new Vector2(r.XMin, r.YMin), new Vector2(uv.Left, uv.Bottom));
        var tl = new UiVertex(new Vector2(r.XMin, r.YMax), new Vector2(uv.Left, uv.Top));
        var tr = new UiVertex(new Vector2(r.XMax, r.YMax), new Vector2(uv.Right, uv.Top));
        var br = new UiVertex(new Vector2(r.XMax, r.YMin), new Vector2(uv.Right, uv.Bottom));
        output.Add(bl); output.Add(tl); output.Add(tr);
        output.Add(bl); output.Add(tr); output.Add(br);
    }
}
