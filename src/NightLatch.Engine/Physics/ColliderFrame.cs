using System.Numerics;

namespace NightLatch.Engine.Physics;

/// <summary>
/// Where a collider's object sits in the frame of the body that carries it (unscaled, rotation-aligned with the
/// body's object), and the object's world scale.
/// </summary>
internal readonly struct ColliderFrame
{
    public ColliderFrame(Vector3 position, Quaternion rotation, Vector3 scale)
    {
        Position = position;
        Rotation = rotation;
        Scale = scale;
    }

    public Vector3 Position { get; }
    public Quaternion Rotation { get; }
    public Vector3 Scale { get; }

    /// <summary>A point of the collider's object space in the body frame.</summary>
    public Vector3 Transform(Vector3 local) => Position + Vector3.Transform(local * Scale, Rotation);

    public float MaxScale => MathF.Max(MathF.Abs(Scale.X), MathF.Max(MathF.Abs(Scale.Y), MathF.Abs(Scale.Z)));
}
