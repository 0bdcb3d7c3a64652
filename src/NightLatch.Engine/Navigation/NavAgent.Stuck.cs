using System.Numerics;
using NightLatch.Engine.Physics;
using NightLatch.Engine.Scene;

namespace NightLatch.Engine.Navigation;

public sealed partial class NavAgent
{
    // Pushing through is the last resort, when no way leads around what blocks; it lasts while the agent overlaps it.
    private const float PassThroughSeconds = 4f;

    private readonly List<int> ownBlocks = new();
    private Vector3 progressAnchor;
    private float stuckTime;
    private bool cutByTemporaryBlocks;
    private Collider? lastBlocker;
    private double lastBlockedAt = double.NegativeInfinity;
    private SceneObject? passThrough;
    private double passThroughUntil;

    /// <summary>Seconds without progress (scaled time) after which the agent plans around what blocks it.</summary>
    public float StuckSeconds { get; set; } = 2f;

    /// <summary>How long the cells at a blockage stay closed to this agent's plans, seconds of scaled time.</summary>
    public float TemporaryBlockSeconds { get; set; } = 10f;

    private double Now => Time.TimeSinceStart;

    /// <summary>
    /// What the agent's body would run into within <paramref name="distance"/> further along its path: the group of
    /// the first blocker (the doorway it stands in, else its body, else its object), or null when that stretch is
    /// free. The path is probed in steps of half a cell; a stopped agent looks along the path it keeps.
    /// </summary>
    public SceneObject? BlockerAhead(float distance)
    {
        var nav = World.Navigation;
        if (!HasPath || nav.Grid == null || !(distance > 0f)) return null;
        SceneObject? ignore = PassingThrough(nav, Position) ? passThrough : null;
        float stride = nav.Grid.CellSize * 0.5f;
        Vector3 from = Position;
        int n = next;
        for (float travelled = 0f; travelled < distance && n < corners.Count; travelled += stride)
        {
            Vector3 to = Advance(from, MathF.Min(stride, distance - travelled), ref n);
            if (nav.FindBlocker(from, to, to.Y, ignore, out _) is { } blocker) return NavigationSystem.BlockerGroup(blocker);
            from = to;
        }
        return null;
    }

    /// <summary>Stops the move at a prop or closed door in the way, sliding along it where that still gets somewhere.</summary>
    private Vector3 AvoidBlockers(NavigationSystem nav, Vector3 pos, Vector3 target, ref int n, float dt)
    {
        SceneObject? ignore = PassingThrough(nav, pos) ? passThrough : null;
        var blocker = nav.FindBlocker(pos, target, target.Y, ignore, out Vector2 away);
        if (blocker == null) return target;
        lastBlocker = blocker;
        lastBlockedAt = Now;
        n = next;
        Vector3 result = pos;
        Vector2 step = new(target.X - pos.X, target.Z - pos.Z);
        float into = Vector2.Dot(step, away);
        if (into < 0f && away != Vector2.Zero)
        {
            Vector2 along = step - away * into;
            var slid = new Vector3(pos.X + along.X, target.Y, pos.Z + along.Y);
            if (nav.IsWalkable(slid) && nav.FindBlocker(pos, slid, target.Y, ignore, out _) == null) result = slid;
        }
        currentSpeed = MathF.Min(currentSpeed, Vector3.Distance(result, pos) / dt);
        return result;
    }

    private bool PassingThrough(NavigationSystem nav, Vector3 pos)
    {
        if (passThrough == null) return false;
        if (passThrough.IsAlive && (Now < passThroughUntil || nav.Touches(passThrough, pos, pos.Y))) return true;
        passThrough = null;
        return false;
    }

    private void TrackProgress(Vector3 pos, float dt)
    {
        // Slow agents count as moving on less, so a crawl is not taken for a blockage.
        float enough = MathF.Min(0.3f, 0.25f * speed * StuckSeconds);
        if (speed < 0.01f || Vector2.Distance(new Vector2(pos.X, pos.Z), new Vector2(progressAnchor.X, progressAnchor.Z)) >= enough)
        {
            progressAnchor = pos;
            stuckTime = 0f;
            return;
        }
        stuckTime += dt;
        if (stuckTime >= StuckSeconds) Unstick(pos);
    }

    private void ResetProgress()
    {
        progressAnchor = Position;
        stuckTime = 0f;
    }

    /// <summary>
    /// Closes the cells at the blockage for a while and plans again around it. When that leaves the destination
    /// out of reach, the cells open again and the agent pushes through what blocks it, so it never stays stuck.
    /// </summary>
    private void Unstick(Vector3 pos)
    {
        stuckTime = 0f;
        progressAnchor = pos;
        var nav = World.Navigation;
        var grid = nav.Grid;
        if (grid == null) return;
        nav.Unblock(ownBlocks);
        int level = grid.LevelAt(pos);
        if (level < 0) return;
        int own = grid.CellAt(level, pos.X, pos.Z);
        double until = Now + TemporaryBlockSeconds;
        var blocker = lastBlocker != null && lastBlocker.IsAlive && Now - lastBlockedAt < 0.5 ? lastBlocker : null;
        if (blocker != null)
        {
            nav.BlockAroundGroup(NavigationSystem.BlockerGroup(blocker), level, until, ownBlocks, own);
        }
        else if (next < corners.Count)
        {
            // Nothing known in the way (pushed back by something else): close the cells just ahead.
            Vector3 ahead = corners[next] - pos;
            ahead.Y = 0f;
            float r = grid.Settings.AgentRadius;
            if (ahead.LengthSquared() > 1e-8f)
                nav.BlockDisk(pos + Vector3.Normalize(ahead) * (r + grid.CellSize), r, level, until, ownBlocks, own);
        }
        Plan();
        if (PathStatus == NavPathStatus.Partial && cutByTemporaryBlocks)
        {
            nav.Unblock(ownBlocks);
            if (blocker != null)
            {
                passThrough = NavigationSystem.BlockerGroup(blocker);
                passThroughUntil = Now + PassThroughSeconds;
            }
            Plan();
        }
    }

    protected internal override void OnDisable()
    {
        World.Navigation.Unblock(ownBlocks);
        Velocity = Vector3.Zero;
        currentSpeed = 0f;
    }
}
