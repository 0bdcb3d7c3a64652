using System.Numerics;
using Jitter2.Collision.Shapes;
using NightLatch.Engine.Scene;

namespace NightLatch.Engine.Physics;

/// <summary>
/// A collision shape on a scene object; reports the object's name, tag and layer to queries and events. It takes
/// part while enabled on an active object. Without a rigid body on its object or a parent it is static and follows
/// its object when moved (re-synced at the next physics step or <see cref="PhysicsWorld.SyncTransforms"/>).
/// </summary>
public abstract class Collider : Component
{
    private static int nextId;
    private bool isTrigger;
    private string? layerName;
    private ulong layerBit;

    private protected Collider() => Id = Interlocked.Increment(ref nextId);

    internal int Id { get; }

    /// <summary>
    /// Detects overlaps but does not block: enter, stay (every physics step, the entering one too) and exit events
    /// for each solid collider it overlaps, on both objects. Rays skip it unless asked to hit triggers.
    /// </summary>
    public bool IsTrigger
    {
        get => isTrigger;
        set
        {
            if (isTrigger == value) return;
            isTrigger = value;
            GeometryChanged();
        }
    }

    /// <summary>The rigid body this collider moves with: the nearest active one on its object or a parent.</summary>
    public RigidBody? AttachedRigidBody =>
        Home is { Kind: BodyKind.Rigid } h ? h.Rigid : Home is { Kind: BodyKind.Static } ? null : PhysicsWorld.FindRigidInParents(Owner);

    /// <summary>Whether the collider is currently part of the physics world.</summary>
    public bool IsInWorld => Home != null;

    // ---- engine bookkeeping ----

    internal PhysicsBody? Home { get; set; }
    internal readonly List<ColliderShape> Shapes = new();
    internal int GeometryVersion;
    internal int SyncedGeometry = -1;
    internal int SyncedTransform = -1;
    internal Vector3 FramePosition;
    internal Quaternion FrameRotation = Quaternion.Identity;
    internal Vector3 FrameScale;

    /// <summary>Colliders inside this trigger after the last physics step, and the scratch list of the next.</summary>
    internal List<Collider> Inside = new();
    internal List<Collider> InsideNext = new();

    internal ulong LayerBit
    {
        get
        {
            string layer = Owner.Layer;
            if (!ReferenceEquals(layer, layerName))
            {
                layerBit = LayerMask.BitOf(layer);
                layerName = layer;
            }
            return layerBit;
        }
    }

    /// <summary>How many Jitter2 shapes the collider is made of.</summary>
    internal abstract int ShapeCount { get; }

    /// <summary>Creates the base shape for slot <paramref name="index"/>; sizes are set by <see cref="Place"/>.</summary>
    internal abstract RigidBodyShape CreateBase(int index);

    /// <summary>Sizes and places shape <paramref name="index"/> for the collider's frame in its body.</summary>
    internal abstract void Place(int index, ColliderShape shape, in ColliderFrame frame);

    /// <summary>Call after a geometry setting changed; updates the shapes at once when the collider is in the world.</summary>
    private protected void GeometryChanged()
    {
        GeometryVersion++;
        if (Home != null) World.Physics.OnGeometryChanged(this);
    }

    protected internal override void OnEnable() => World.Physics.Register(this);
    protected internal override void OnDisable() => World.Physics.Unregister(this);

    private protected static float Positive(float v) => MathF.Max(MathF.Abs(v), 1e-4f);

    private protected static Vector3 Positive(Vector3 v) => new(Positive(v.X), Positive(v.Y), Positive(v.Z));
}
