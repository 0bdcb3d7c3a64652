using System.Numerics;

namespace NightLatch.Engine.Physics;

/// <summary>A sphere in its object's local space (radius scaled by the largest axis of the object's scale).</summary>
public sealed class SphereCollider : Collider
{
    public Vector3 Center { get; set; }
    public float Radius { get; set; } = 0.5f;
}
