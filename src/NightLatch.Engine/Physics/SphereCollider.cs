/*
 * Backs a collider with a single Jitter2 sphere: the setters store a value and call
 * GeometryChanged, and Place writes the current radius, centre and rotation into the shape.
 */
using System.Numerics;
using Jitter2.Collision.Shapes;

namespace NightLatch.Engine.Physics;

/// <summary>A sphere in its object's local space (radius scaled by the largest axis of the object's scale).</summary>
public sealed class SphereCollider : Collider
{
    private Vector3 center;
    private float radius = 0.5f;

    public Vector3 Center { get => center; set { center = value; GeometryChanged(); } }
    public float Radius { get => radius; set { radius = value; GeometryChanged(); } }

    internal override int ShapeCount => 1;
    /// <summary>
    /// The radius of 1 is only a starting value that Place overwrites: radius 0.5 with a MaxScale
    /// of 3 becomes 1.5.
    /// </summary>
    internal override RigidBodyShape CreateBase(int index) => new SphereShape(1f);

    internal override void Place(int index, ColliderShape shape, in ColliderFrame frame)
    {
        ((SphereShape)shape.OriginalShape).Radius = Positive(radius * frame.MaxScale);
        shape.LocalTranslation = frame.Transform(center).ToJitter();
        shape.Transformation = JitterConvert.Rotation(frame.Rotation);
    }
}
