using System.Numerics;
using NightLatch.Engine.Scene;

namespace NightLatch.Engine.Physics;

/// <summary>
/// An upright capsule moved by displacements with collide-and-slide against everything solid (the player's body).
/// It climbs steps up to <see cref="StepHeight"/> and slopes up to <see cref="SlopeLimit"/>, does not apply gravity
/// (callers add it to the displacement) and reports whether the last move ended on walkable ground. Each physics
/// step it is pushed out of static and kinematic colliders that moved into it (a swinging door); dynamic bodies
/// collide with it and rays, triggers and contacts see it through <see cref="Collider"/>. Disabled (or on an
/// inactive object) it neither moves by <see cref="Move"/> nor collides, and rays and triggers do not see it.
/// </summary>
public sealed partial class CharacterMover : Component
{
    private float radius = 0.4f;
    private float height = 1.8f;
    private Vector3 center = new(0, 0.9f, 0);
    private MoverCollider? capsule;

    internal PhysicsBody? Body { get; set; }

    /// <summary>Colliders the capsule touched in its last move (and bodies that ran into it since).</summary>
    internal List<Collider> Touching { get; private set; } = new();

    public float Radius
    {
        get => radius;
        set { radius = value; capsule?.Changed(); }
    }

    /// <summary>Full height including the caps; never less than twice the radius.</summary>
    public float Height
    {
        get => height;
        set { height = value; capsule?.Changed(); }
    }

    /// <summary>The capsule's centre as an offset from the object's position, in world axes (the capsule stays upright).</summary>
    public Vector3 Center
    {
        get => center;
        set { center = value; capsule?.Changed(); }
    }

    /// <summary>Highest ledge climbed without jumping, world units.</summary>
    public float StepHeight { get; set; } = 0.3f;

    /// <summary>Steepest walkable ground, degrees from level.</summary>
    public float SlopeLimit { get; set; } = 45f;

    /// <summary>Gap kept between the capsule and what it slides along, world units.</summary>
    public float SkinWidth { get; set; } = 0.02f;

    /// <summary>Velocity of the last move (its actual displacement over the frame time), units per second.</summary>
    public Vector3 Velocity { get; private set; }

    /// <summary>Whether the last move ended standing on ground no steeper than <see cref="SlopeLimit"/>.</summary>
    public bool IsGrounded { get; private set; }

    /// <summary>The capsule as queries and events report it (its object is the mover's object).</summary>
    public Collider Collider => Capsule;

    internal MoverCollider Capsule
    {
        get
        {
            if (capsule == null)
            {
                capsule = new MoverCollider(this);
                capsule.Attach(Owner);
            }
            return capsule;
        }
    }

    internal float CapsuleRadius => MathF.Max(MathF.Abs(radius), 1e-3f);
    internal float CapsuleHalfLength => MathF.Max(0f, MathF.Abs(height) * 0.5f - CapsuleRadius);

    /// <summary>Puts the mover at a position at once (no sweep); the same as setting its object's position.</summary>
    public void Teleport(Vector3 position)
    {
        Owner.Position = position;
        Touching.Clear();
        PhysicsWorld.PlaceMover(this);
    }

    protected internal override void OnEnable() => World.Physics.Register(this);

    protected internal override void OnDisable()
    {
        World.Physics.Unregister(this);
        Touching.Clear();
        Velocity = Vector3.Zero;
    }

    protected internal override void OnDestroy()
    {
        if (capsule != null) capsule.IsAlive = false;
    }
}
