using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace NightLatch.Engine.Physics;

/// <summary>
/// One Jitter2 shape of a collider, placed in its body's frame. Carries the collider back to queries and contact
/// callbacks, and whether it only detects (trigger) so the solver never pairs it.
/// </summary>
internal sealed class ColliderShape : TransformedShape
{
    public ColliderShape(Collider collider, RigidBodyShape original)
        : base(original, JVector.Zero, JMatrix.Identity)
    {
        Collider = collider;
    }

    public Collider Collider { get; }
    public bool IsTrigger { get; set; }

    /// <summary>Placement in the collider's own object frame, before the body's centre-of-mass shift.</summary>
    public JVector LocalTranslation { get; set; }
}
