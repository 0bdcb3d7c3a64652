using System.Numerics;
using NightLatch.Engine.Scene;
using JBody = Jitter2.Dynamics.RigidBody;

namespace NightLatch.Engine.Physics;

/// <summary>
/// Makes its object's colliders (and those of children without a rigid body of their own) one moving body. Dynamic
/// bodies are moved by the physics steps and their object follows after each step; kinematic ones follow their
/// object's transform before each step and push dynamic bodies and the character mover.
/// </summary>
public sealed class RigidBody : Component
{
    private float mass = 1f;
    private bool isKinematic;
    private bool useGravity = true;
    private bool continuousCollision;
    private Vector3 velocity;
    private Vector3 angularVelocity;

    internal PhysicsBody? Body { get; set; }
    internal Vector3 PendingForce;
    internal Vector3 PendingTorque;

    /// <summary>Mass in kilograms; must be positive. Inertia follows the colliders' shapes.</summary>
    public float Mass
    {
        get => mass;
        set
        {
            if (!(value > 0f) || !float.IsFinite(value))
                throw new ArgumentOutOfRangeException(nameof(Mass), value, $"Mass of '{Owner.Name}' must be a positive number.");
            mass = value;
            if (Body != null) World.Physics.OnMassChanged(Body);
        }
    }

    /// <summary>Kinematic bodies ignore forces and gravity and follow their object; settable at any time.</summary>
    public bool IsKinematic
    {
        get => isKinematic;
        set
        {
            if (isKinematic == value) return;
            isKinematic = value;
            PendingForce = PendingTorque = Vector3.Zero;
            if (Body != null) World.Physics.OnMotionChanged(Body);
        }
    }

    public bool UseGravity
    {
        get => useGravity;
        set
        {
            useGravity = value;
            if (Body != null) Body.Body.AffectedByGravity = value;
        }
    }

    /// <summary>Continuous collision for fast small bodies (thrown items); costs more per step, so only on those.</summary>
    public bool ContinuousCollision
    {
        get => continuousCollision;
        set
        {
            continuousCollision = value;
            if (Body != null) Body.Body.EnableCcd = value;
        }
    }

    /// <summary>Linear velocity, units per second. Setting it wakes the body; a kinematic body's is derived from its motion.</summary>
    public Vector3 Velocity
    {
        get => Body != null ? Body.Body.Velocity.ToNumerics() : velocity;
        set
        {
            velocity = value;
            if (Body != null && !isKinematic) Body.Body.Velocity = value.ToJitter();
        }
    }

    /// <summary>Angular velocity, radians per second about the world axes.</summary>
    public Vector3 AngularVelocity
    {
        get => Body != null ? Body.Body.AngularVelocity.ToNumerics() : angularVelocity;
        set
        {
            angularVelocity = value;
            if (Body != null && !isKinematic) Body.Body.AngularVelocity = value.ToJitter();
        }
    }

    /// <summary>True while the body rests and the physics steps skip it; any force, impulse or velocity wakes it.</summary>
    public bool IsSleeping => Body != null && !Body.Body.IsActive;

    /// <summary>
    /// Adds a force in newtons that acts through the next physics step (velocity changes by force × step / mass).
    /// Called from a physics-step behaviour it acts in the step about to run. Ignored by kinematic bodies.
    /// </summary>
    public void AddForce(Vector3 force)
    {
        if (!isKinematic && JitterConvert.IsFinite(force)) PendingForce += force;
    }

    /// <summary>Adds a torque in newton-metres (world axes) that acts through the next physics step.</summary>
    public void AddTorque(Vector3 torque)
    {
        if (!isKinematic && JitterConvert.IsFinite(torque)) PendingTorque += torque;
    }

    /// <summary>
    /// Changes the velocity at once by impulse / mass and wakes the body. Ignored by kinematic bodies and while the
    /// body is not in the world (disabled, or its object inactive).
    /// </summary>
    public void AddImpulse(Vector3 impulse)
    {
        if (Body == null || isKinematic || !JitterConvert.IsFinite(impulse)) return;
        var j = impulse.ToJitter();
        Body.Body.ApplyImpulse(j, true);
    }

    /// <summary>Changes the angular velocity at once by the inverse inertia times the angular impulse (world axes).</summary>
    public void AddTorqueImpulse(Vector3 angularImpulse)
    {
        if (Body == null || isKinematic || !JitterConvert.IsFinite(angularImpulse)) return;
        JBody b = Body.Body;
        b.AngularVelocity = (b.AngularVelocity.ToNumerics() + PhysicsWorld.InverseInertiaTimes(b, angularImpulse)).ToJitter();
    }

    /// <summary>Wakes a sleeping body.</summary>
    public void WakeUp() => Body?.Body.SetActivationState(true);

    protected internal override void OnEnable() => World.Physics.Register(this);

    protected internal override void OnDisable()
    {
        PendingForce = PendingTorque = Vector3.Zero;
        if (Body != null)
        {
            velocity = Body.Body.Velocity.ToNumerics();
            angularVelocity = Body.Body.AngularVelocity.ToNumerics();
        }
        World.Physics.Unregister(this);
    }

    internal Vector3 StoredVelocity => velocity;
    internal Vector3 StoredAngularVelocity => angularVelocity;
}
