using System.Numerics;
using NightLatch.Engine.Scene;

namespace NightLatch.Engine.Physics;

/// <summary>
/// Makes its object's colliders a moving body. Dynamic bodies are moved by the physics steps; kinematic ones follow
/// their object's transform and push dynamic bodies and the character mover.
/// </summary>
public sealed class RigidBody : Component
{
    public float Mass { get; set; } = 1f;
    public bool IsKinematic { get; set; }
    public bool UseGravity { get; set; } = true;
    public Vector3 Velocity { get; set; }
    public Vector3 AngularVelocity { get; set; }
}
