using System.Numerics;
using System.Runtime.CompilerServices;

namespace NightLatch.Engine.Navigation;

[InlineArray(NavPolygon.Capacity)]
internal struct NavPointBuffer
{
    private Vector2 first;
}

/// <summary>
/// A convex polygon on the XZ plane (x, z stored as X, Y), held inline so slicing a shape allocates nothing.
/// Collect points with <see cref="Add"/>, then <see cref="MakeHull"/>.
/// </summary>
internal struct NavPolygon
{
    // A box sliced by two planes yields at most its 8 corners plus 2 crossings on each of its 12 edges.
    public const int Capacity = 32;

    private NavPointBuffer points;

    public int Count { get; private set; }

    public readonly Vector2 this[int i] => points[i];

    public void Add(Vector2 p)
    {
        if (Count < Capacity) points[Count++] = p;
    }

    /// <summary>Replaces the points by their convex hull, counter-clockwise (monotone chain).</summary>
    public void MakeHull()
    {
        int n = Count;
        if (n < 2) return;
        for (int i = 1; i < n; i++)
        {
            Vector2 p = points[i];
            int j = i - 1;
            while (j >= 0 && (points[j].X > p.X || (points[j].X == p.X && points[j].Y > p.Y)))
            {
                points[j + 1] = points[j];
                j--;
            }
            points[j + 1] = p;
        }
        Span<Vector2> hull = stackalloc Vector2[2 * Capacity + 2];
        int k = 0;
        for (int i = 0; i < n; i++)
        {
            while (k >= 2 && Cross(hull[k - 2], hull[k - 1], points[i]) <= 0) k--;
            hull[k++] = points[i];
        }
        for (int i = n - 2, lower = k + 1; i >= 0; i--)
        {
            while (k >= lower && Cross(hull[k - 2], hull[k - 1], points[i]) <= 0) k--;
            hull[k++] = points[i];
        }
        // The chain ends on its first point; a set of equal points leaves one.
        Count = Math.Max(1, k - 1);
        for (int i = 0; i < Count; i++) points[i] = hull[i];
    }

    /// <summary>
    /// Distance from <paramref name="p"/> to the polygon (0 inside), and the unit direction from the nearest point
    /// of the polygon toward <paramref name="p"/> (zero inside).
    /// </summary>
    public readonly float Distance(Vector2 p, out Vector2 away)
    {
        away = Vector2.Zero;
        if (Count == 0) return float.PositiveInfinity;
        if (Count == 1) return Away(p, points[0], out away);
        bool inside = Count >= 3;
        float best = float.PositiveInfinity;
        Vector2 nearest = points[0];
        for (int i = 0; i < Count; i++)
        {
            Vector2 a = points[i], b = points[(i + 1) % Count];
            if (Cross(a, b, p) < 0) inside = false;
            Vector2 q = NearestOnSegment(a, b, p);
            float d = Vector2.DistanceSquared(p, q);
            if (d < best)
            {
                best = d;
                nearest = q;
            }
            if (Count == 2) break;
        }
        if (inside) return 0f;
        return Away(p, nearest, out away);
    }

    private static float Away(Vector2 p, Vector2 from, out Vector2 away)
    {
        Vector2 d = p - from;
        float len = d.Length();
        away = len > 1e-9f ? d / len : Vector2.Zero;
        return len;
    }

    public static Vector2 NearestOnSegment(Vector2 a, Vector2 b, Vector2 p)
    {
        Vector2 ab = b - a;
        float len2 = ab.LengthSquared();
        if (len2 < 1e-12f) return a;
        float t = Math.Clamp(Vector2.Dot(p - a, ab) / len2, 0f, 1f);
        return a + ab * t;
    }

    private static float Cross(Vector2 o, Vector2 a, Vector2 b) => (a.X - o.X) * (b.Y - o.Y) - (a.Y - o.Y) * (b.X - o.X);
}
