using System.Diagnostics.CodeAnalysis;
using System.Numerics;

namespace NightLatch.Engine.Physics;

/// <summary>
/// A contact that began in the last physics step, as seen from one of its two colliders. The engine reuses these
/// objects from step to step: read what you need during <c>OnContactBegin</c>, do not keep the instance.
/// </summary>
public sealed class ContactInfo
{
    private Collider? other;
    private Collider? collider;
    private float relativeSpeed;
    private Vector3 point;
    private Vector3 normal;

    public ContactInfo() { }

    [SetsRequiredMembers]
    internal ContactInfo(Collider self, Collider other, float relativeSpeed, Vector3 point, Vector3 normal)
    {
        Other = other;
        Set(self, other, relativeSpeed, point, normal);
    }

    /// <summary>An instance for the engine's pool, filled by <see cref="Set"/> before anyone sees it.</summary>
    [SetsRequiredMembers]
    private ContactInfo(bool pooled) => Other = null!;

    internal static ContactInfo ForPool() => new(pooled: true);

    /// <summary>The collider touched (for the character mover: its capsule).</summary>
    public required Collider Other { get => other!; init => other = value; }

    /// <summary>This side's collider.</summary>
    public Collider? Collider { get => collider; init => collider = value; }

    /// <summary>Speed of the two bodies relative to each other at impact, units per second.</summary>
    public float RelativeSpeed { get => relativeSpeed; init => relativeSpeed = value; }

    /// <summary>A world-space point of the contact.</summary>
    public Vector3 Point { get => point; init => point = value; }

    /// <summary>Unit contact normal pointing from <see cref="Other"/> toward this side.</summary>
    public Vector3 Normal { get => normal; init => normal = value; }

    /// <summary>The rigid body of <see cref="Other"/>, if it has one.</summary>
    public RigidBody? OtherBody => other?.AttachedRigidBody;

    internal void Set(Collider self, Collider other, float relativeSpeed, Vector3 point, Vector3 normal)
    {
        collider = self;
        this.other = other;
        this.relativeSpeed = relativeSpeed;
        this.point = point;
        this.normal = normal;
    }

    internal ContactInfo Copy() => new(collider!, other!, relativeSpeed, point, normal);
}
