using System.Numerics;
using NightLatch.Engine.Physics;
using NightLatch.Engine.Scene;

namespace NightLatch.Engine.Navigation;

public sealed partial class NavigationSystem
{
    // Props come and go (thrown, broken, removed); a few scans a second keep the list fresh enough.
    private const double BlockerScanSeconds = 0.25;

    private readonly List<Collider> blockers = new();
    private readonly List<(Vector3 min, Vector3 max)> doorwayBounds = new();
    private double nextBlockerScan = double.NegativeInfinity;

    /// <summary>
    /// The first collider outside the grid (a loose prop, a closed door) that an agent's body, an upright cylinder
    /// standing on <paramref name="floorY"/>, would sink deeper into by moving from <paramref name="from"/> to
    /// <paramref name="to"/>; null when the way is free. Colliders of <paramref name="ignore"/> (a
    /// <see cref="BlockerGroup"/>) do not count. <paramref name="away"/> points from it toward the agent.
    /// </summary>
    internal Collider? FindBlocker(Vector3 from, Vector3 to, float floorY, SceneObject? ignore, out Vector2 away)
    {
        away = Vector2.Zero;
        if (grid == null) return null;
        if (Now >= nextBlockerScan) RescanBlockers();
        var s = grid.Settings;
        float r = s.AgentRadius;
        for (int i = 0; i < blockers.Count; i++)
        {
            var c = blockers[i];
            if (!c.IsAlive || c.IsTrigger || !c.IsActiveAndEnabled) continue;
            if (ignore != null && BlockerGroup(c) == ignore) continue;
            if (!NavShape.TryCreate(c, out var shape)) continue;
            if (shape.Max.X < to.X - r || shape.Min.X > to.X + r || shape.Max.Z < to.Z - r || shape.Min.Z > to.Z + r) continue;
            if (!shape.Slice(floorY + s.StepHeight, floorY + s.AgentHeight, out var slice)) continue;
            float dNew = slice.Distance(NavShape.Xz(to));
            if (dNew >= r) continue;
            // Moving along it or out of it is allowed, so something that lands on an agent never pins it.
            float dOld = slice.Distance(NavShape.Xz(from), out away);
            if (dNew < dOld - 1e-4f) return c;
        }
        away = Vector2.Zero;
        return null;
    }

    /// <summary>
    /// What a blocker belongs to, so a thing of several colliders (a door of three panels, a crate of boxes) is
    /// waited at, planned around and pushed through as one: the doorway it stands in, else its body, else its object.
    /// </summary>
    internal static SceneObject BlockerGroup(Collider c)
    {
        SceneObject? bodyOwner = null;
        for (SceneObject? o = c.Owner; o != null; o = o.Parent)
        {
            if (o.GetComponent<NavDoorway>() != null) return o;
            if (bodyOwner == null && o.GetComponent<RigidBody>() != null) bodyOwner = o;
        }
        return bodyOwner ?? c.Owner;
    }

    /// <summary>Whether an agent's body standing at <paramref name="pos"/> on <paramref name="floorY"/> overlaps any blocker of the group.</summary>
    internal bool Touches(SceneObject group, Vector3 pos, float floorY)
    {
        if (grid == null) return false;
        var s = grid.Settings;
        for (int i = 0; i < blockers.Count; i++)
        {
            var c = blockers[i];
            if (!c.IsAlive || !c.IsActiveAndEnabled || BlockerGroup(c) != group || !NavShape.TryCreate(c, out var shape)) continue;
            if (shape.Slice(floorY + s.StepHeight, floorY + s.AgentHeight, out var slice) &&
                slice.Distance(NavShape.Xz(pos)) < s.AgentRadius)
                return true;
        }
        return false;
    }

    /// <summary>Like <see cref="BlockAround"/> for every blocker of the group.</summary>
    internal void BlockAroundGroup(SceneObject group, int level, double until, List<int> record, int keepFree)
    {
        for (int i = 0; i < blockers.Count; i++)
            if (blockers[i].IsAlive && BlockerGroup(blockers[i]) == group) BlockAround(blockers[i], level, until, record, keepFree);
    }

    private void RescanBlockers()
    {
        blockers.Clear();
        nextBlockerScan = Now + BlockerScanSeconds;
        NavColliders.CollectDoorways(World, doorwayBounds);
        var objects = World.Objects;
        for (int i = 0; i < objects.Count; i++)
        {
            var o = objects[i];
            if (!o.IsAlive || !o.ActiveInHierarchy) continue;
            for (int k = 0; k < o.Components.Count; k++)
                if (o.Components[k] is Collider c && NavColliders.Classify(c, doorwayBounds) == NavColliderRole.Blocker)
                    blockers.Add(c);
        }
    }

    /// <summary>
    /// Blocks, until game time <paramref name="until"/>, the walkable cells of a level from which an agent would
    /// touch the collider anywhere inside its cell; the cell <paramref name="keepFree"/> stays open. Records them.
    /// </summary>
    internal void BlockAround(Collider c, int level, double until, List<int> record, int keepFree)
    {
        if (grid == null || !NavShape.TryCreate(c, out var shape)) return;
        var l = grid.Levels[level];
        var s = grid.Settings;
        if (!shape.Slice(l.Y + s.StepHeight, l.Y + s.AgentHeight, out var slice)) return;
        // Half a cell diagonal more than the radius: a path through any open cell then clears the collider.
        float reach = s.AgentRadius + grid.CellSize * 0.7072f;
        grid.CellRange(l, shape.Min, shape.Max, reach, out int xa, out int za, out int xb, out int zb);
        for (int z = za; z <= zb; z++)
            for (int x = xa; x <= xb; x++)
            {
                Vector3 center = grid.CellCenter(l, x, z);
                if (slice.Distance(NavShape.Xz(center)) < reach) BlockCell(l.Offset + z * l.Width + x, until, record, keepFree);
            }
    }

    /// <summary>Blocks the walkable cells of a level within <paramref name="radius"/> of a point, like <see cref="BlockAround"/>.</summary>
    internal void BlockDisk(Vector3 point, float radius, int level, double until, List<int> record, int keepFree)
    {
        if (grid == null) return;
        var l = grid.Levels[level];
        grid.CellRange(l, point, point, radius, out int xa, out int za, out int xb, out int zb);
        for (int z = za; z <= zb; z++)
            for (int x = xa; x <= xb; x++)
            {
                Vector3 center = grid.CellCenter(l, x, z);
                if (Vector2.Distance(NavShape.Xz(center), NavShape.Xz(point)) < radius)
                    BlockCell(l.Offset + z * l.Width + x, until, record, keepFree);
            }
    }

    private void BlockCell(int node, double until, List<int> record, int keepFree)
    {
        if (node == keepFree || !grid!.IsOpen(node)) return;
        grid.BlockUntil(node, until);
        record.Add(node);
    }

    /// <summary>Opens the recorded cells again and forgets them.</summary>
    internal void Unblock(List<int> record)
    {
        if (grid != null)
            foreach (int node in record)
                if (node < grid.CellCount) grid.TempUntil[node] = 0;
        record.Clear();
    }
}
