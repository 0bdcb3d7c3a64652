using System.Numerics;
using NightLatch.Engine.Scene;

namespace NightLatch.Engine.Navigation;

/// <summary>
/// Walks its object over the navigation grid toward a destination: plans when the destination is set, then in its
/// frame work (scaled time) accelerates to <see cref="Speed"/>, follows the smoothed path on the floor, turns toward
/// the way at <see cref="AngularSpeed"/> and brakes to stop within <see cref="StoppingDistance"/> of the end. It waits
/// at props and closed doors in its way and plans around them when it makes no progress.
/// </summary>
public sealed partial class NavAgent : Behaviour
{
    private const float ArrivalSlack = 1e-4f;

    private readonly List<Vector3> corners = new();
    private readonly List<float> tail = new(); // path length from each corner to the end
    private int next;
    private float speed = 3.5f, acceleration = 8f, angularSpeed = 120f, stoppingDistance;
    private float currentSpeed;
    private Vector3 requested;
    private int gridVersion = -1;

    /// <summary>Top speed, units per second.</summary>
    public float Speed { get => speed; set => speed = NonNegative(value); }

    /// <summary>Units per second squared; 0 reaches the speed at once (and stops without braking).</summary>
    public float Acceleration { get => acceleration; set => acceleration = NonNegative(value); }

    /// <summary>Turning speed, degrees per second.</summary>
    public float AngularSpeed { get => angularSpeed; set => angularSpeed = NonNegative(value); }

    /// <summary>The agent stops when the remaining distance is this or less.</summary>
    public float StoppingDistance { get => stoppingDistance; set => stoppingDistance = NonNegative(value); }

    /// <summary>Slow down toward the end of the path so as to stop there instead of overshooting.</summary>
    public bool AutoBraking { get; set; } = true;

    /// <summary>Turn the object toward the way it travels.</summary>
    public bool UpdateRotation { get; set; } = true;

    /// <summary>A stopped agent keeps its path and stands still until resumed.</summary>
    public bool IsStopped { get; set; }

    public void Stop() => IsStopped = true;
    public void Resume() => IsStopped = false;

    /// <summary>Velocity of the last frame's move, units per second.</summary>
    public Vector3 Velocity { get; private set; }

    public bool HasPath => corners.Count > 0;

    /// <summary>Always false: paths are planned at once when the destination is set.</summary>
    public bool PathPending => false;

    public NavPathStatus PathStatus { get; private set; } = NavPathStatus.Invalid;

    /// <summary>The corners of the path: the start, the turning points, the end.</summary>
    public IReadOnlyList<Vector3> PathCorners => corners;

    /// <summary>Distance along the rest of the path; 0 without a path.</summary>
    public float RemainingDistance => HasPath ? RemainingFrom(Position) : 0f;

    /// <summary>The end of the path (the reachable point nearest to what was asked); setting it plans.</summary>
    public Vector3 Destination
    {
        get => HasPath ? corners[^1] : requested;
        set => SetDestination(value);
    }

    /// <summary>Plans a path to the target from where the agent stands; false without a grid or for a non-finite target.</summary>
    public bool SetDestination(Vector3 target)
    {
        if (!float.IsFinite(target.X + target.Y + target.Z)) return false;
        requested = target;
        return Plan();
    }

    /// <summary>Drops the path; the agent stands still.</summary>
    public void ResetPath()
    {
        ClearPath();
        ResetProgress();
    }

    /// <summary>Moves the agent to the walkable point nearest to <paramref name="position"/> (within 2 units) and drops its path.</summary>
    public bool Warp(Vector3 position)
    {
        if (!World.Navigation.SamplePosition(position, 2f, out var onGrid)) return false;
        Position = onGrid;
        ResetPath();
        return true;
    }

    private bool Plan()
    {
        var nav = World.Navigation;
        Vector3 from = Position;
        // Part way along a link (stairs) a new plan goes on from the link's far end: planned from here, the
        // nearest floor cell may lie behind, and the agent would turn back on the stairs every time it re-plans.
        bool onLink = OnLink(out Vector3 linkEnd);
        var status = nav.FindPath(onLink ? linkEnd : from, requested, corners);
        gridVersion = nav.Version;
        PathStatus = status;
        cutByTemporaryBlocks = nav.Pathfinder?.CutByTemporaryBlocks ?? false;
        if (status == NavPathStatus.Invalid)
        {
            ClearPath();
            return false;
        }
        // Over a floor the agent stands on it; anywhere else (off the stairs' end) the path starts where it is, at
        // its own height, and the first leg takes it onto a floor.
        if (onLink) corners.Insert(0, from);
        else if (MathF.Abs(corners[0].Y - from.Y) > 1e-3f && !nav.IsWalkable(from)) corners[0] = from;
        next = 1;
        tail.Clear();
        for (int i = 0; i < corners.Count; i++) tail.Add(0f);
        for (int i = corners.Count - 2; i >= 0; i--) tail[i] = tail[i + 1] + Vector3.Distance(corners[i], corners[i + 1]);
        return true;
    }

    /// <summary>Whether the agent is crossing a link of its path (a leg between two heights); the link's end.</summary>
    private bool OnLink(out Vector3 end)
    {
        end = default;
        if (next <= 0 || next >= corners.Count || corners[next - 1].Y == corners[next].Y) return false;
        end = corners[next];
        return true;
    }

    private void ClearPath()
    {
        corners.Clear();
        tail.Clear();
        next = 0;
        currentSpeed = 0f;
        Velocity = Vector3.Zero;
        PathStatus = NavPathStatus.Invalid;
    }

    private float RemainingFrom(Vector3 pos) =>
        next >= corners.Count ? 0f : Vector3.Distance(pos, corners[next]) + tail[next];

    protected internal override void Update()
    {
        if (!HasPath) return;
        var nav = World.Navigation;
        if (nav.Version != gridVersion)
        {
            ownBlocks.Clear(); // cells of the old grid
            ResetPath();
            return;
        }
        float dt = Time.DeltaTime;
        if (IsStopped || dt <= 0f)
        {
            Velocity = Vector3.Zero;
            if (IsStopped) currentSpeed = 0f;
            ResetProgress();
            return;
        }
        Vector3 pos = Position;
        float remaining = RemainingFrom(pos);
        if (remaining <= stoppingDistance)
        {
            Velocity = Vector3.Zero;
            currentSpeed = 0f;
            ResetProgress();
            return;
        }

        float desired = speed;
        if (AutoBraking && acceleration > 0f)
            desired = MathF.Min(desired, MathF.Sqrt(2f * acceleration * (remaining - stoppingDistance)));
        currentSpeed = acceleration > 0f ? MoveTowards(currentSpeed, desired, acceleration * dt) : desired;
        // Aim a hair inside the stopping distance, so RemainingDistance <= StoppingDistance holds on arrival.
        float step = MathF.Min(currentSpeed * dt, remaining - stoppingDistance + ArrivalSlack);

        int n = next;
        Vector3 target = Advance(pos, step, ref n);
        target = AvoidBlockers(nav, pos, target, ref n, dt);
        Position = target;
        next = n;
        Velocity = (target - pos) / dt;
        if (UpdateRotation) Turn(target - pos, dt);
        TrackProgress(target, dt);
    }

    /// <summary>The point <paramref name="step"/> further along the path; <paramref name="n"/> becomes the next corner.</summary>
    private Vector3 Advance(Vector3 pos, float step, ref int n)
    {
        Vector3 p = pos;
        while (step > 0f && n < corners.Count)
        {
            Vector3 c = corners[n];
            float d = Vector3.Distance(p, c);
            if (d <= step)
            {
                p = c;
                step -= d;
                n++;
            }
            else
            {
                p += (c - p) * (step / d);
                step = 0f;
            }
        }
        // On a floor the agent stands on it; only a link between floors changes its height.
        if (n < corners.Count && n > 0 && corners[n - 1].Y == corners[n].Y) p.Y = corners[n].Y;
        return p;
    }

    private void Turn(Vector3 moved, float dt)
    {
        Vector2 dir = new(moved.X, moved.Z);
        if (dir.LengthSquared() < 1e-10f && next < corners.Count)
            dir = new Vector2(corners[next].X - Position.X, corners[next].Z - Position.Z);
        if (dir.LengthSquared() < 1e-10f) return;
        float targetYaw = MathF.Atan2(dir.X, dir.Y) * Euler.Rad2Deg;
        Vector3 f = Owner.Forward;
        float yaw = f.X * f.X + f.Z * f.Z > 1e-8f ? MathF.Atan2(f.X, f.Z) * Euler.Rad2Deg : targetYaw;
        float delta = ((targetYaw - yaw) % 360f + 540f) % 360f - 180f;
        float turn = angularSpeed * dt;
        yaw += Math.Clamp(delta, -turn, turn);
        Rotation = Euler.FromEuler(0f, yaw, 0f);
    }

    private static float MoveTowards(float from, float to, float maxDelta) =>
        MathF.Abs(to - from) <= maxDelta ? to : from + MathF.Sign(to - from) * maxDelta;

    private static float NonNegative(float v) => float.IsFinite(v) && v > 0f ? v : 0f;
}
