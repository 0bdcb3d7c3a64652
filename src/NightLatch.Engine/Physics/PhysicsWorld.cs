using System.Numerics;
using Jitter2.Collision;
using NightLatch.Engine.Scene;
using JBody = Jitter2.Dynamics.RigidBody;
using JWorld = Jitter2.World;

namespace NightLatch.Engine.Physics;

/// <summary>
/// Rigid bodies, colliders, contacts, triggers, ray and shape queries of the world, on Jitter2. Each 1/50 s physics
/// step (after the behaviours' physics-step work): kinematic bodies, moved static colliders and character movers are
/// brought to their objects, the world steps, dynamic bodies move their objects, movers are pushed out of kinematic
/// and static colliders, triggers are tested, then contact and trigger events reach the behaviours of both objects
/// (a collider's object and, when another, its rigid body's object). A behaviour that has not started yet gets its
/// enter, exit and contact events in the first step after its start. Queries see colliders where the last step or
/// <see cref="SyncTransforms"/> left them. The same scene and the same steps give the same results in any process.
/// </summary>
public sealed partial class PhysicsWorld : EngineSystem
{
    private JWorld? jworld;
    private readonly List<PhysicsBody> staticBodies = new();
    private readonly List<PhysicsBody> triggerBodies = new();
    private readonly List<PhysicsBody> rigidBodies = new();
    private readonly List<PhysicsBody> moverBodies = new();
    private Vector3 gravity = new(0f, -9.81f, 0f);

    private readonly Action<Jitter2.Dynamics.Arbiter> beginCollide;
    private readonly Action<Jitter2.Dynamics.Arbiter> endCollide;

    internal PhysicsWorld(World world) : base(world)
    {
        // Delegates made once, so steps and queries allocate nothing.
        beginCollide = OnBeginCollide;
        endCollide = OnEndCollide;
        rayPre = RayPre;
        rayPost = RayPost;
        rayCollect = RayCollect;
        sweepPre = RayPre;
        sweepPost = SweepPost;
        moverSweepPre = MoverPre;
        moverRayPre = MoverPre;
    }

    ~PhysicsWorld() => jworld?.Dispose();

    /// <summary>Acceleration of bodies that use gravity, units per second squared.</summary>
    public Vector3 Gravity
    {
        get => gravity;
        set
        {
            gravity = value;
            if (jworld != null) jworld.Gravity = value.ToJitter();
        }
    }

    /// <summary>Default friction of new bodies (both bodies' values combine in a contact).</summary>
    public const float DefaultFriction = 0.6f;

    /// <summary>Number of rigid bodies in the world and how many of them sleep (diagnostics, tests).</summary>
    public int RigidBodyCount => rigidBodies.Count;

    public int SleepingBodyCount
    {
        get
        {
            int n = 0;
            foreach (var b in rigidBodies)
                if (!b.Body.IsActive) n++;
            return n;
        }
    }

    /// <summary>The Jitter2 world, made on first use so worlds without physics pay nothing.</summary>
    private JWorld Jitter
    {
        get
        {
            if (jworld != null) return jworld;
            jworld = new JWorld
            {
                Gravity = gravity.ToJitter(),
                BroadPhaseFilter = new SolidPairFilter(),
                // The regular solver's order differs from process to process: a seeded run would not repeat.
                SolveMode = Jitter2.SolveMode.Deterministic,
            };
            return jworld;
        }
    }

    protected internal override void FixedStep(float dt)
    {
        if (jworld == null) return;
        BeginStep();
        SyncBeforeStep(dt);
        jworld.Step(dt, false);
        WriteBackDynamics();
        DepenetrateMovers();
        SyncBodies(triggerBodies);
        DetectTriggers();
        DeliverEvents();
    }

    /// <summary>
    /// Brings static and trigger colliders and dynamic bodies to their objects' current transforms now, so queries
    /// in this frame see objects moved since the last physics step. Kinematic bodies catch up in the next step.
    /// </summary>
    public void SyncTransforms()
    {
        if (jworld == null) return;
        SyncBodies(staticBodies);
        SyncBodies(triggerBodies);
        foreach (var b in rigidBodies)
            if (b.IsDynamic) SyncRigid(b, GameTimeStep, allowKinematicMotion: false);
        foreach (var b in moverBodies) SyncMover(b);
    }

    private const float GameTimeStep = Timing.GameTime.FixedStep;

    /// <summary>The inverse inertia (world axes) of a Jitter2 body applied to a vector.</summary>
    internal static Vector3 InverseInertiaTimes(JBody body, Vector3 v)
    {
        var q = body.Orientation;
        var local = Jitter2.LinearMath.JVector.ConjugatedTransform(v.ToJitter(), q);
        var inv = body.InverseInertia;
        var scaled = Jitter2.LinearMath.JVector.Transform(local, inv);
        return Jitter2.LinearMath.JVector.Transform(scaled, q).ToNumerics();
    }

    /// <summary>Keeps triggers out of the solver: trigger shapes never make contacts.</summary>
    private sealed class SolidPairFilter : IBroadPhaseFilter
    {
        public bool Filter(IDynamicTreeProxy a, IDynamicTreeProxy b) =>
            a is not ColliderShape { IsTrigger: true } && b is not ColliderShape { IsTrigger: true };
    }
}
