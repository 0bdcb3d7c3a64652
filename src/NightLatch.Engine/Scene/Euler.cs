/*
 * Converts between degree-based Euler angles and System.Numerics quaternions, and supplies the
 * angle wrapping, aiming and smoothing helpers that go with them. ToEuler undoes FromEuler by
 * reading the rotated axes, then passes its results through Wrap360. The methods keep no state;
 * SceneObject uses the conversions for its angle properties and LookRotation for LookAt.
 */
using System.Numerics;

namespace NightLatch.Engine.Scene;

/// <summary>
/// Euler angles in degrees composed as z, then x, then y; positive yaw turns +z toward +x, positive pitch tilts +z
/// down. Read back, each angle lies in [0, 360).
/// </summary>
public static class Euler
{
    public const float Deg2Rad = MathF.PI / 180f;
    public const float Rad2Deg = 180f / MathF.PI;

    public static Quaternion FromEuler(Vector3 degrees) =>
        Quaternion.CreateFromYawPitchRoll(degrees.Y * Deg2Rad, degrees.X * Deg2Rad, degrees.Z * Deg2Rad);

    public static Quaternion FromEuler(float x, float y, float z) => FromEuler(new Vector3(x, y, z));

    /// <summary>
    /// Pitch comes from an arcsine, so it lies within 90 degrees of level and a triple may read
    /// back differently: (120, 0, 0) returns as (60, 180, 180), the same rotation.
    /// </summary>
    public static Vector3 ToEuler(Quaternion q)
    {
        q = Quaternion.Normalize(q);
        Vector3 f = Vector3.Transform(Vector3.UnitZ, q);
        Vector3 r = Vector3.Transform(Vector3.UnitX, q);
        Vector3 u = Vector3.Transform(Vector3.UnitY, q);
        float x = MathF.Asin(Math.Clamp(-f.Y, -1f, 1f));
        float y, z;
        if (MathF.Cos(x) > 1e-4f)
        {
            y = MathF.Atan2(f.X, f.Z);
            z = MathF.Atan2(r.Y, u.Y);
        }
        else
        {
            // Looking straight up or down, yaw and roll turn about the same line, so roll is fixed
            // at 0 and yaw takes up both. With pitch 90, yaw 30 and roll 10 this gives yaw 20.
            y = MathF.Atan2(-r.Z, r.X);
            z = 0f;
        }
        return new Vector3(Wrap360(x * Rad2Deg), Wrap360(y * Rad2Deg), Wrap360(z * Rad2Deg));
    }

    public static float Wrap360(float degrees)
    {
        float d = degrees % 360f;
        if (d < 0) d += 360f;
        // Adding 360 to a tiny negative remainder can round to 360 itself, so values this close to
        // a full turn become 0 and the result stays below 360.
        if (d >= 360f - 1e-4f) d = 0f;
        return d;
    }

    /// <summary>Signed angle in (-180, 180].</summary>
    public static float Wrap180(float degrees)
    {
        float d = Wrap360(degrees);
        return d > 180f ? d - 360f : d;
    }

    /// <summary>A rotation whose forward (+z) points along <paramref name="forward"/> with the given up.</summary>
    public static Quaternion LookRotation(Vector3 forward, Vector3 up)
    {
        if (forward.LengthSquared() < 1e-12f) return Quaternion.Identity;
        Vector3 f = Vector3.Normalize(forward);
        Vector3 r = Vector3.Cross(up, f);
        // An up vector parallel to forward yields no right axis, so +z replaces it; aiming
        // straight up with +y as up makes right -x.
        if (r.LengthSquared() < 1e-10f) r = Vector3.Cross(Vector3.UnitZ, f);
        r = Vector3.Normalize(r);
        Vector3 u = Vector3.Cross(f, r);
        var m = new Matrix4x4(
            r.X, r.Y, r.Z, 0,
            u.X, u.Y, u.Z, 0,
            f.X, f.Y, f.Z, 0,
            0, 0, 0, 1);
        return Quaternion.Normalize(Quaternion.CreateFromRotationMatrix(m));
    }

    /// <summary>Angle between two directions in degrees, 0 to 180.</summary>
    public static float Angle(Vector3 a, Vector3 b)
    {
        float d = MathF.Sqrt(a.LengthSquared() * b.LengthSquared());
        if (d < 1e-12f) return 0f;
        return MathF.Acos(Math.Clamp(Vector3.Dot(a, b) / d, -1f, 1f)) * Rad2Deg;
    }

    public static float MoveTowards(float current, float target, float maxDelta) =>
        MathF.Abs(target - current) <= maxDelta ? target : current + MathF.Sign(target - current) * maxDelta;

    public static Vector3 MoveTowards(Vector3 current, Vector3 target, float maxDelta)
    {
        Vector3 d = target - current;
        float len = d.Length();
        // Returning the target itself within maxDelta prevents overshoot; the length test avoids
        // dividing by zero when maxDelta is negative.
        return len <= maxDelta || len < 1e-9f ? target : current + d / len * maxDelta;
    }

    public static float Lerp(float a, float b, float t) => a + (b - a) * Math.Clamp(t, 0f, 1f);

    /// <summary>value += (target - value) * clamp(rate * dt, 0, 1).</summary>
    public static float Ease(float value, float target, float rate, float dt) =>
        value + (target - value) * Math.Clamp(rate * dt, 0f, 1f);

    /// <summary>
    /// One clamped factor serves all three axes: rate 10 and dt 0.2 give 2, cut to 1, which lands
    /// on the target.
    /// </summary>
    public static Vector3 Ease(Vector3 value, Vector3 target, float rate, float dt) =>
        value + (target - value) * Math.Clamp(rate * dt, 0f, 1f);
}
