using System.Numerics;

namespace NightLatch.Engine.Physics;

/// <summary>A capsule along its object's local y axis; <see cref="Height"/> is the full height including the caps.</summary>
public sealed class CapsuleCollider : Collider
{
    public Vector3 Center { get; set; }
    public float Radius { get; set; } = 0.5f;
    public float Height { get; set; } = 2f;
}
