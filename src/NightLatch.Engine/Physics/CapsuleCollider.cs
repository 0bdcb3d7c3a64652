using System.Numerics;
using Jitter2.Collision.Shapes;

namespace NightLatch.Engine.Physics;

/// <summary>A capsule along its object's local y axis; <see cref="Height"/> is the full height including the caps.</summary>
public sealed class CapsuleCollider : Collider
{
    private Vector3 center;
    private float radius = 0.5f;
    private float height = 2f;

    public Vector3 Center { get => center; set { center = value; GeometryChanged(); } }

    /// <summary>Radius, scaled by the larger of the object's x and z scale.</summary>
    public float Radius { get => radius; set { radius = value; GeometryChanged(); } }

    /// <summary>Full height, scaled by the object's y scale; never less than twice the radius.</summary>
    public float Height { get => height; set { height = value; GeometryChanged(); } }

    internal override int ShapeCount => 1;
    internal override RigidBodyShape CreateBase(int index) => new CapsuleShape(0.5f, 1f);

    internal override void Place(int index, ColliderShape shape, in ColliderFrame frame)
    {
        Vector3 s = frame.Scale;
        PlaceCapsule(shape, Positive(radius * MathF.Max(MathF.Abs(s.X), MathF.Abs(s.Z))), MathF.Abs(height * s.Y),
            frame.Transform(center), frame.Rotation);
    }

    /// <summary>Sizes an upright capsule shape by radius and full height; shared with the character mover.</summary>
    internal static void PlaceCapsule(ColliderShape shape, float radius, float fullHeight, Vector3 translation, Quaternion rotation)
    {
        var capsule = (CapsuleShape)shape.OriginalShape;
        capsule.Radius = radius;
        capsule.Length = MathF.Max(0f, fullHeight - 2f * radius);
        shape.LocalTranslation = translation.ToJitter();
        shape.Transformation = JitterConvert.Rotation(rotation);
    }
}
