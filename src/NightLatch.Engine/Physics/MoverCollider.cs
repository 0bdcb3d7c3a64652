using System.Numerics;
using Jitter2.Collision.Shapes;

namespace NightLatch.Engine.Physics;

/// <summary>
/// The character mover's capsule as the rest of the physics sees it: the <c>other</c> of trigger and contact
/// events and the collider rays report. Not one of its object's components; the mover places it.
/// </summary>
internal sealed class MoverCollider : Collider
{
    public MoverCollider(CharacterMover mover) => Mover = mover;

    public CharacterMover Mover { get; }

    internal void Changed() => GeometryChanged();

    internal override int ShapeCount => 1;
    internal override RigidBodyShape CreateBase(int index) => new CapsuleShape(0.5f, 1f);

    internal override void Place(int index, ColliderShape shape, in ColliderFrame frame) =>
        CapsuleCollider.PlaceCapsule(shape, Mover.CapsuleRadius, Mover.CapsuleHalfLength * 2f + Mover.CapsuleRadius * 2f,
            Mover.Center, Quaternion.Identity);

    // The mover registers the capsule itself.
    protected internal override void OnEnable() { }
    protected internal override void OnDisable() { }
}
