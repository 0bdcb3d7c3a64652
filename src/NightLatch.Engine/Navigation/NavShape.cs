/*
 * Copies a collider's geometry into world space, then cuts it with a horizontal band of heights to
 * give the footprint that navigation measures distances against. TryCreate fills the kind,
 * geometry and bounds from the owner's transform; Slice reads them and writes a NavSlice. The
 * result of TryCreate has to be checked first, since a false return can leave the shape empty or
 * with non-finite bounds. A shape is a snapshot, so a collider that moves needs a new one.
 */
using System.Numerics;
using System.Runtime.CompilerServices;
using NightLatch.Engine.Physics;

namespace NightLatch.Engine.Navigation;

/// <summary>
/// None is the zero value, so a default shape or slice matches no case: Slice returns false and
/// NavSlice.Distance returns infinity.
/// </summary>
internal enum NavShapeKind : byte { None, Box, Sphere, Capsule }

[InlineArray(8)]
internal struct NavCorners
{
    private Vector3 first;
}

/// <summary>
/// A collider's shape in world space: a box as its eight transformed corners (rotation, scale and parents' shear
/// kept), a sphere, or a capsule as a segment with a radius.
/// </summary>
internal struct NavShape
{
    public NavShapeKind Kind;
    public NavCorners Corners;
    public Vector3 A, B; // sphere: A is the centre; capsule: the segment
    public float Radius;
    public Vector3 Min, Max;

    public static bool TryCreate(Collider collider, out NavShape shape)
    {
        shape = default;
        var o = collider.Owner;
        switch (collider)
        {
            case BoxCollider box:
            {
                Matrix4x4 m = o.WorldMatrix;
                Vector3 h = box.Size * 0.5f;
                shape.Kind = NavShapeKind.Box;
                // Inverted infinite bounds let the first corner replace both.
                shape.Min = new Vector3(float.PositiveInfinity);
                shape.Max = new Vector3(float.NegativeInfinity);
                for (int i = 0; i < 8; i++)
                {
                    // Bits 0, 1 and 2 of the index choose the +X, +Y and +Z side, so corner 5
                    // (binary 101) is +X, -Y, +Z. Slice relies on this order to find the edges.
                    var local = box.Center + new Vector3((i & 1) == 0 ? -h.X : h.X, (i & 2) == 0 ? -h.Y : h.Y, (i & 4) == 0 ? -h.Z : h.Z);
                    Vector3 w = Vector3.Transform(local, m);
                    shape.Corners[i] = w;
                    shape.Min = Vector3.Min(shape.Min, w);
                    shape.Max = Vector3.Max(shape.Max, w);
                }
                break;
            }
            case SphereCollider sphere:
            {
                Vector3 s = Vector3.Abs(o.LossyScale);
                shape.Kind = NavShapeKind.Sphere;
                shape.A = shape.B = o.TransformPoint(sphere.Center);
                // A sphere cannot stretch, so the largest axis scale is used: radius 0.5 under
                // scale (1, 2, 1) becomes 1.
                shape.Radius = MathF.Abs(sphere.Radius) * MathF.Max(s.X, MathF.Max(s.Y, s.Z));
                break;
            }
            case CapsuleCollider capsule:
            {
                Vector3 s = Vector3.Abs(o.LossyScale);
                float radius = MathF.Abs(capsule.Radius) * MathF.Max(s.X, s.Z);
                // Height includes both caps: height 1.8 and radius 0.3 leave a half segment of
                // 0.6. A height below the diameter clamps to 0, which makes a sphere.
                float half = MathF.Max(0f, MathF.Abs(capsule.Height) * s.Y * 0.5f - radius);
                Vector3 c = o.TransformPoint(capsule.Center);
                Vector3 axis = o.TransformDirection(Vector3.UnitY);
                shape.Kind = NavShapeKind.Capsule;
                shape.A = c - axis * half;
                shape.B = c + axis * half;
                shape.Radius = radius;
                break;
            }
            default:
                return false;
        }
        if (shape.Kind != NavShapeKind.Box)
        {
            shape.Min = Vector3.Min(shape.A, shape.B) - new Vector3(shape.Radius);
            shape.Max = Vector3.Max(shape.A, shape.B) + new Vector3(shape.Radius);
        }
        // One NaN or infinite bound makes the whole sum non-finite, so a single test covers all
        // six.
        return float.IsFinite(shape.Min.X + shape.Min.Y + shape.Min.Z + shape.Max.X + shape.Max.Y + shape.Max.Z);
    }

    /// <summary>
    /// The part of the shape between heights <paramref name="y0"/> and <paramref name="y1"/>, seen from above; false
    /// when the shape does not reach into that band.
    /// </summary>
    public readonly bool Slice(float y0, float y1, out NavSlice slice)
    {
        slice = default;
        if (Max.Y < y0 || Min.Y > y1) return false;
        slice.Kind = Kind;
        switch (Kind)
        {
            case NavShapeKind.Box:
                for (int i = 0; i < 8; i++)
                    if (Corners[i].Y >= y0 && Corners[i].Y <= y1) slice.Polygon.Add(Xz(Corners[i]));
                for (int i = 0; i < 8; i++)
                    for (int bit = 1; bit <= 4; bit <<= 1)
                    {
                        // Visiting an edge only from the end whose bit is clear takes each of the
                        // 12 edges once.
                        if ((i & bit) != 0) continue;
                        AddCrossing(ref slice.Polygon, Corners[i], Corners[i | bit], y0);
                        AddCrossing(ref slice.Polygon, Corners[i], Corners[i | bit], y1);
                    }
                if (slice.Polygon.Count == 0) return false;
                slice.Polygon.MakeHull();
                return true;
            case NavShapeKind.Sphere:
            {
                float dy = Outside(A.Y, y0, y1);
                // This also keeps the root's argument from going negative. With radius 0.5 and a
                // centre 0.3 outside the band, the disk's radius is 0.4.
                if (dy > Radius) return false;
                slice.A = A;
                slice.Radius = MathF.Sqrt(Radius * Radius - dy * dy);
                return true;
            }
            case NavShapeKind.Capsule:
            {
                // Keep the stretch of the segment whose spheres reach into the band.
                float t0 = 0f, t1 = 1f, ya = A.Y, yb = B.Y, lo = y0 - Radius, hi = y1 + Radius;
                // A nearly level segment would divide by almost zero below, so it is kept or
                // dropped whole.
                if (MathF.Abs(yb - ya) < 1e-7f)
                {
                    if (ya < lo || ya > hi) return false;
                }
                else
                {
                    float ta = (lo - ya) / (yb - ya), tb = (hi - ya) / (yb - ya);
                    // Min and Max order the two crossings whichever end is higher. For heights 0
                    // to 2, radius 0.5 and band 1 to 3, ta is 0.25 and tb 1.75, keeping 0.25 to 1.
                    t0 = MathF.Max(t0, MathF.Min(ta, tb));
                    t1 = MathF.Min(t1, MathF.Max(ta, tb));
                    if (t0 > t1) return false;
                }
                slice.A = Vector3.Lerp(A, B, t0);
                slice.B = Vector3.Lerp(A, B, t1);
                slice.Radius = Radius;
                // The disk radius varies along the segment, so the band is passed on for NavSlice
                // to work it out per point.
                slice.Y0 = y0;
                slice.Y1 = y1;
                return true;
            }
        }
        return false;
    }

    private static void AddCrossing(ref NavPolygon poly, Vector3 a, Vector3 b, float y)
    {
        float da = a.Y - y, db = b.Y - y;
        // Strict signs skip corners lying on the plane, which Slice has already added, and keep
        // the divisor from being zero. Heights 0 and 2 cut at 0.5 give 0.25.
        if ((da < 0 && db > 0) || (da > 0 && db < 0))
            poly.Add(Xz(Vector3.Lerp(a, b, da / (da - db))));
    }

    internal static float Outside(float v, float lo, float hi) => v < lo ? lo - v : v > hi ? v - hi : 0f;

    /// <summary>
    /// World Z lands in the vector's Y.
    /// </summary>
    internal static Vector2 Xz(Vector3 v) => new(v.X, v.Z);
}
