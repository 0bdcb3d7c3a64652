using System.Numerics;
using Jitter2.Collision.Shapes;

namespace NightLatch.Engine.Physics;

/// <summary>
/// Several boxes acting as one collider (furniture: a table's top and legs, a wardrobe's sides). Queries and events
/// report the compound as a whole.
/// </summary>
public sealed class CompoundCollider : Collider
{
    private readonly List<CompoundBox> boxes = new();

    public IReadOnlyList<CompoundBox> Boxes => boxes;

    public CompoundCollider AddBox(Vector3 center, Vector3 size) => AddBox(center, size, Quaternion.Identity);

    public CompoundCollider AddBox(Vector3 center, Vector3 size, Quaternion rotation)
    {
        boxes.Add(new CompoundBox(center, size, Quaternion.Normalize(rotation)));
        GeometryChanged();
        return this;
    }

    public void ClearBoxes()
    {
        boxes.Clear();
        GeometryChanged();
    }

    internal override int ShapeCount => boxes.Count;
    internal override RigidBodyShape CreateBase(int index) => new BoxShape(1f);

    internal override void Place(int index, ColliderShape shape, in ColliderFrame frame)
    {
        var b = boxes[index];
        BoxCollider.PlaceBox(shape, frame, b.Center, b.Size, b.Rotation);
    }
}
