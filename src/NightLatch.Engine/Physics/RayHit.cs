using System.Numerics;
using NightLatch.Engine.Scene;

namespace NightLatch.Engine.Physics;

/// <summary>The result of a ray or shape cast. The default value is "no hit" (<see cref="HasHit"/> false).</summary>
public readonly struct RayHit
{
    internal RayHit(Collider collider, Vector3 point, Vector3 normal, float distance)
    {
        Collider = collider;
        Point = point;
        Normal = normal;
        Distance = distance;
    }

    public bool HasHit => Collider != null;

    /// <summary>The collider that was hit (for the character mover: its capsule).</summary>
    public Collider? Collider { get; }

    /// <summary>The scene object owning the hit collider; its name, tag and layer identify the target.</summary>
    public SceneObject? Object => Collider?.Owner;

    /// <summary>The rigid body the hit collider moves with, if any.</summary>
    public RigidBody? RigidBody => Collider?.AttachedRigidBody;

    /// <summary>World-space hit point (for shape casts: on the hit surface).</summary>
    public Vector3 Point { get; }

    /// <summary>Unit surface normal at the hit, facing back along the query.</summary>
    public Vector3 Normal { get; }

    /// <summary>Distance travelled along the query direction, world units.</summary>
    public float Distance { get; }

    public override string ToString() => HasHit ? $"hit '{Object!.Name}' at {Distance:0.###}" : "no hit";
}
