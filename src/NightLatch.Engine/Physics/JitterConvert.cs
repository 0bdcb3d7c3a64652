using System.Numerics;
using Jitter2.LinearMath;

namespace NightLatch.Engine.Physics;

/// <summary>Conversions between System.Numerics and Jitter2's math types; nothing above the engine sees the latter.</summary>
internal static class JitterConvert
{
    public static JVector ToJitter(this Vector3 v) => new(v.X, v.Y, v.Z);
    public static Vector3 ToNumerics(this JVector v) => new(v.X, v.Y, v.Z);
    public static JQuaternion ToJitter(this Quaternion q) => new(q.X, q.Y, q.Z, q.W);
    public static Quaternion ToNumerics(this JQuaternion q) => new(q.X, q.Y, q.Z, q.W);

    /// <summary>The linear map v -> rotation * (scale ⊙ (inner * v)), in Jitter's column-vector form.</summary>
    public static JMatrix Linear(Quaternion rotation, Vector3 scale, Quaternion inner)
    {
        Vector3 c0 = Vector3.Transform(scale * Vector3.Transform(Vector3.UnitX, inner), rotation);
        Vector3 c1 = Vector3.Transform(scale * Vector3.Transform(Vector3.UnitY, inner), rotation);
        Vector3 c2 = Vector3.Transform(scale * Vector3.Transform(Vector3.UnitZ, inner), rotation);
        return new JMatrix(c0.X, c1.X, c2.X, c0.Y, c1.Y, c2.Y, c0.Z, c1.Z, c2.Z);
    }

    public static JMatrix Rotation(Quaternion rotation) => Linear(rotation, Vector3.One, Quaternion.Identity);

    public static bool IsFinite(Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);
}
