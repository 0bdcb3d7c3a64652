using System.Numerics;
using Jitter2.Collision.Shapes;

namespace NightLatch.Engine.Physics;

/// <summary>A box in its object's local space (scaled by the object's scale).</summary>
public sealed class BoxCollider : Collider
{
    private Vector3 center;
    private Vector3 size = Vector3.One;

    public Vector3 Center { get => center; set { center = value; GeometryChanged(); } }

    /// <summary>Full edge lengths in the object's local units.</summary>
    public Vector3 Size { get => size; set { size = value; GeometryChanged(); } }

    internal override int ShapeCount => 1;
    internal override RigidBodyShape CreateBase(int index) => new BoxShape(1f);

    internal override void Place(int index, ColliderShape shape, in ColliderFrame frame) =>
        PlaceBox(shape, frame, center, size, Quaternion.Identity);

    /// <summary>Places a box shape of the given local centre, size and rotation; shared with compound colliders.</summary>
    internal static void PlaceBox(ColliderShape shape, in ColliderFrame frame, Vector3 center, Vector3 size, Quaternion rotation)
    {
        ((BoxShape)shape.OriginalShape).Size = Positive(size).ToJitter();
        shape.LocalTranslation = frame.Transform(center).ToJitter();
        shape.Transformation = JitterConvert.Linear(frame.Rotation, Positive(frame.Scale), rotation);
    }
}
