using System.Numerics;
using NightLatch.Engine.Physics;
using NightLatch.Engine.Scene;

namespace NightLatch.Engine.Navigation;

/// <summary>
/// The walkable grid of the scene and path planning for agents. The grid is built once from the static colliders
/// (<see cref="Build"/>, or <see cref="BuildWhenActivated"/> from a scene builder); plans are computed when asked,
/// never per frame. Main thread only.
/// </summary>
public sealed partial class NavigationSystem : EngineSystem
{
    private NavGrid? grid;
    private NavPathfinder? pathfinder;
    private NavBuildSettings? pending;

    internal NavigationSystem(World world) : base(world) { }

    public bool IsBuilt => grid != null;

    /// <summary>Settings of the grid in use; null before a build.</summary>
    public NavBuildSettings? Settings => grid?.Settings;

    /// <summary>Bumped by every build and clear; agents drop paths planned on an older grid.</summary>
    public int Version { get; private set; }

    public int LevelCount => grid?.Levels.Length ?? 0;

    internal NavGrid? Grid => grid;
    internal NavPathfinder? Pathfinder => pathfinder;
    private double Now => World.Time.TimeSinceStart;

    /// <summary>
    /// Builds the grid now from the colliders of the active objects. Throws <see cref="ArgumentException"/> for
    /// settings that describe no grid; warnings name floors, links and colliders that could not be used.
    /// </summary>
    public NavBuildResult Build(NavBuildSettings settings)
    {
        ArgumentNullException.ThrowIfNull(settings);
        var warnings = new List<string>();
        var built = NavGridBuilder.Build(World, settings, warnings, out int obstacles);
        grid = built;
        pathfinder = new NavPathfinder(built);
        Version++;
        doorwaysDirty = true;
        SyncDoorways();
        RescanBlockers();
        foreach (var w in warnings) Console.Error.WriteLine($"nightlatch: navigation: {w}");
        int walkable = 0, blocked = 0;
        for (int i = 0; i < built.CellCount; i++)
        {
            if (built.IsOpen(i)) walkable++;
            else if ((built.Flags[i] & NavGrid.OnFloorFlag) != 0) blocked++;
        }
        return new NavBuildResult
        {
            Levels = built.Levels.Length, Cells = built.CellCount, WalkableCells = walkable, BlockedCells = blocked,
            Obstacles = obstacles, Links = built.LinkCount, Warnings = warnings,
        };
    }

    /// <summary>
    /// For scene builders: builds the grid right after the scene being built is activated, when its colliders
    /// exist in the world.
    /// </summary>
    public void BuildWhenActivated(NavBuildSettings settings)
    {
        ArgumentNullException.ThrowIfNull(settings);
        pending = settings;
    }

    /// <summary>Drops the grid; agents lose their paths.</summary>
    public void Clear()
    {
        grid = null;
        pathfinder = null;
        blockers.Clear();
        Version++;
    }

    protected internal override void SceneActivated()
    {
        var settings = pending;
        pending = null;
        Clear();
        if (settings == null) return;
        try
        {
            Build(settings);
        }
        catch (ArgumentException e)
        {
            Console.Error.WriteLine($"nightlatch: navigation: no grid for this scene: {e.Message}");
        }
    }

    /// <summary>Whether the point stands on a walkable cell of a floor within the agent's height of it.</summary>
    public bool IsWalkable(Vector3 point)
    {
        SyncDoorways();
        if (grid == null) return false;
        int level = grid.LevelAt(point);
        if (level < 0 || MathF.Abs(point.Y - grid.Levels[level].Y) > grid.Settings.AgentHeight) return false;
        int cell = grid.CellAt(level, point.X, point.Z);
        return cell >= 0 && grid.IsWalkable(cell, Now);
    }

    /// <summary>
    /// The walkable point nearest to <paramref name="point"/> within <paramref name="maxDistance"/>: the point itself
    /// dropped onto its floor where that is walkable, else the centre of the nearest walkable cell.
    /// </summary>
    public bool SamplePosition(Vector3 point, float maxDistance, out Vector3 onGrid)
    {
        onGrid = point;
        SyncDoorways();
        if (grid == null || !(maxDistance >= 0)) return false;
        int level = grid.LevelAt(point);
        if (level >= 0)
        {
            int cell = grid.CellAt(level, point.X, point.Z);
            float dy = MathF.Abs(point.Y - grid.Levels[level].Y);
            if (cell >= 0 && grid.IsWalkable(cell, Now) && dy <= maxDistance)
            {
                onGrid = new Vector3(point.X, grid.Levels[level].Y, point.Z);
                return true;
            }
        }
        int nearest = grid.Nearest(point, maxDistance, -1, Now);
        if (nearest < 0) return false;
        onGrid = grid.CellCenter(nearest);
        return true;
    }

    /// <summary>
    /// Plans a path and writes its smoothed corners (the first is the start on its floor, the last the end).
    /// An unreachable destination gives <see cref="NavPathStatus.Partial"/> and a path to the reachable cell
    /// nearest to it.
    /// </summary>
    public NavPathStatus FindPath(Vector3 from, Vector3 to, List<Vector3> corners)
    {
        ArgumentNullException.ThrowIfNull(corners);
        if (pathfinder == null)
        {
            corners.Clear();
            return NavPathStatus.Invalid;
        }
        SyncDoorways();
        return pathfinder.FindPath(from, to, corners, Now);
    }

    /// <summary>
    /// A random walkable point within <paramref name="radius"/> of <paramref name="around"/> that can be reached
    /// from it, drawn from the world's random source; false when nothing walkable is near.
    /// </summary>
    public bool TryGetRandomPoint(Vector3 around, float radius, out Vector3 point)
    {
        point = around;
        SyncDoorways();
        if (grid == null || !(radius >= 0)) return false;
        int home = grid.Nearest(around, MathF.Max(radius, grid.CellSize), -1, Now);
        if (home < 0) return false;
        int level = grid.LevelOf(home);
        int island = grid.Island[home];
        for (int attempt = 0; attempt < 32; attempt++)
        {
            float angle = World.Random.Range(0f, MathF.Tau);
            float dist = radius * MathF.Sqrt(World.Random.Value);
            float x = around.X + MathF.Cos(angle) * dist, z = around.Z + MathF.Sin(angle) * dist;
            int cell = grid.CellAt(level, x, z);
            if (cell >= 0 && grid.IsWalkable(cell, Now) && grid.Island[cell] == island)
            {
                point = new Vector3(x, grid.Levels[level].Y, z);
                return true;
            }
        }
        point = grid.CellCenter(home);
        return true;
    }

    /// <summary>A snapshot of one level's cells for a debug overlay; null for a level that does not exist.</summary>
    public NavLevelView? GetLevelView(int level)
    {
        SyncDoorways();
        if (grid == null || level < 0 || level >= grid.Levels.Length) return null;
        var l = grid.Levels[level];
        var cells = new NavCellState[l.Count];
        double now = Now;
        for (int i = 0; i < cells.Length; i++)
        {
            int node = l.Offset + i;
            byte f = grid.Flags[node];
            cells[i] = (f & NavGrid.OnFloorFlag) == 0 ? NavCellState.OffFloor
                : (f & NavGrid.ClosedFlags) != 0 ? NavCellState.Blocked
                : grid.TempUntil[node] > now ? NavCellState.TemporarilyBlocked
                : (f & NavGrid.DoorwayFlag) != 0 ? NavCellState.Doorway
                : NavCellState.Walkable;
        }
        var origin = grid.Origin + new Vector2(l.X0, l.Z0) * grid.CellSize;
        return new NavLevelView(l.Y, origin, grid.CellSize, l.Width, l.Depth, cells);
    }
}
