using System.Numerics;

namespace NightLatch.Engine.Navigation;

/// <summary>
/// What a shape occupies within a band of heights, seen from above. <see cref="Distance"/> tells how far a
/// vertical line through a point passes from it, so an upright cylinder of radius r standing there overlaps the
/// shape exactly when the distance is below r.
/// </summary>
internal struct NavSlice
{
    public NavShapeKind Kind;
    public NavPolygon Polygon;
    public Vector3 A, B;
    public float Radius, Y0, Y1;

    /// <summary>Horizontal distance (0 inside) and the unit direction from the shape toward the point.</summary>
    public readonly float Distance(Vector2 p, out Vector2 away)
    {
        switch (Kind)
        {
            case NavShapeKind.Box:
                return Polygon.Distance(p, out away);
            case NavShapeKind.Sphere:
                return Disk(p, NavShape.Xz(A), Radius, out away);
            case NavShapeKind.Capsule:
                return CapsuleDistance(p, out away);
        }
        away = Vector2.Zero;
        return float.PositiveInfinity;
    }

    public readonly float Distance(Vector2 p) => Distance(p, out _);

    private static float Disk(Vector2 p, Vector2 c, float r, out Vector2 away)
    {
        Vector2 d = p - c;
        float len = d.Length();
        away = len > 1e-9f ? d / len : Vector2.Zero;
        return MathF.Max(0f, len - r);
    }

    // Each point q of the segment is a sphere whose cut by the band is a disk of radius sqrt(R² − dy²). The
    // horizontal distance to that disk is convex along the segment, so a golden-section search finds its minimum.
    private readonly float CapsuleDistance(Vector2 p, out Vector2 away)
    {
        const float invPhi = 0.618034f;
        float lo = 0f, hi = 1f;
        float m1 = hi - invPhi * (hi - lo), m2 = lo + invPhi * (hi - lo);
        float f1 = Along(p, m1), f2 = Along(p, m2);
        for (int i = 0; i < 32 && hi - lo > 1e-5f; i++)
        {
            if (f1 <= f2)
            {
                hi = m2; m2 = m1; f2 = f1;
                m1 = hi - invPhi * (hi - lo);
                f1 = Along(p, m1);
            }
            else
            {
                lo = m1; m1 = m2; f1 = f2;
                m2 = lo + invPhi * (hi - lo);
                f2 = Along(p, m2);
            }
        }
        float t = 0.5f * (lo + hi);
        float best = Along(p, t);
        float e0 = Along(p, 0f), e1 = Along(p, 1f);
        if (e0 < best) { best = e0; t = 0f; }
        if (e1 < best) { best = e1; t = 1f; }
        Vector3 q = Vector3.Lerp(A, B, t);
        Disk(p, NavShape.Xz(q), 0f, out away);
        return MathF.Max(0f, best);
    }

    private readonly float Along(Vector2 p, float t)
    {
        Vector3 q = Vector3.Lerp(A, B, t);
        float dy = NavShape.Outside(q.Y, Y0, Y1);
        float disk = MathF.Sqrt(MathF.Max(0f, Radius * Radius - dy * dy));
        return Vector2.Distance(p, NavShape.Xz(q)) - disk;
    }
}
