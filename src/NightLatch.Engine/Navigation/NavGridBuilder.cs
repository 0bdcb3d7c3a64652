/*
 * Builds a navigation grid from build settings and the colliders of a world. Build checks the
 * settings, lays the floors out as levels on one shared lattice, flags floor and doorway cells,
 * blocks cells near colliders, then adds links and numbers the islands. The order matters: each
 * stage reads flags or lists filled by the one before. Settings that cannot give a grid throw,
 * while a bad floor, collider or link only adds a warning and is left out.
 */
using System.Numerics;
using NightLatch.Engine.Physics;
using NightLatch.Engine.Scene;

namespace NightLatch.Engine.Navigation;

/// <summary>Rasterises the active scene's colliders into a grid over the floors of the settings.</summary>
internal static class NavGridBuilder
{
    private const float HeightTolerance = 1e-3f;
    /// <summary>
    /// Upper limit on lattice cells times floors; checked before any level is made.
    /// </summary>
    private const long MaxCells = 16_000_000;

    public static NavGrid Build(World world, NavBuildSettings s, List<string> warnings, out int obstacles)
    {
        Validate(s);
        var grid = new NavGrid(s, MakeLevels(s, warnings));
        var doorways = new List<(Vector3 min, Vector3 max)>();
        // Must run before the collider loop, because Classify takes the doorways into account.
        NavColliders.CollectDoorways(world, doorways);
        MarkFloorsAndDoorways(grid, doorways);
        obstacles = 0;
        foreach (var c in world.FindAll<Collider>())
        {
            if (NavColliders.Classify(c, doorways) != NavColliderRole.Grid) continue;
            if (!NavShape.TryCreate(c, out var shape))
            {
                warnings.Add($"collider on '{c.Owner.Name}' has a shape that is not finite; left out of the grid");
                continue;
            }
            if (Rasterise(grid, shape)) obstacles++;
        }
        // Links snap to walkable cells, so floors and obstacles must already be marked. Islands
        // come last: the pathfinder rejects a goal on another island than the start, so a link has
        // to exist by then to join two.
        AddLinks(grid, s, warnings);
        grid.ComputeIslands();
        return grid;
    }

    private static void Validate(NavBuildSettings s)
    {
        static bool Finite(float v) => float.IsFinite(v);
        if (!(Finite(s.CellSize) && s.CellSize > 0))
            throw new ArgumentException($"Navigation cell size must be a positive number, not {s.CellSize}.");
        // A step below the agent's height keeps the band that Rasterise tests from being empty.
        if (!(Finite(s.AgentRadius) && s.AgentRadius >= 0) || !(Finite(s.AgentHeight) && s.AgentHeight > 0) ||
            !(Finite(s.StepHeight) && s.StepHeight >= 0 && s.StepHeight < s.AgentHeight))
            throw new ArgumentException(
                $"Navigation agent needs radius ≥ 0, height > 0 and 0 ≤ step < height (radius {s.AgentRadius}, height {s.AgentHeight}, step {s.StepHeight}).");
        Vector2 size = s.BoundsMax - s.BoundsMin;
        if (!(Finite(size.X) && Finite(size.Y) && size.X > 0 && size.Y > 0))
            throw new ArgumentException($"Navigation bounds {s.BoundsMin} to {s.BoundsMax} enclose no area.");
        // Counted in double, so a huge area cannot overflow before the limit is tested. Each level
        // covers at most the whole lattice, so multiplying by the floor count bounds the total.
        double cells = Math.Ceiling(size.X / s.CellSize) * Math.Ceiling(size.Y / s.CellSize);
        if (cells * Math.Max(1, s.Floors.Count) > MaxCells)
            throw new ArgumentException($"Navigation grid of {cells:0} cells a level is too large; use a larger cell size.");
    }

    private static NavLevel[] MakeLevels(NavBuildSettings s, List<string> warnings)
    {
        var floors = s.Floors.Count > 0 ? s.Floors : new List<NavFloor> { new(0f, s.BoundsMin, s.BoundsMax) };
        var byHeight = new List<List<NavFloor>>();
        // Sorting lets each floor be compared with the last group only. The comparison is with
        // that group's first floor, so heights 0, 0.0008 and 0.0016 give two levels, not one.
        foreach (var f in floors.OrderBy(f => f.Height))
        {
            // Written as a negated comparison so that NaN corners are rejected too.
            if (!float.IsFinite(f.Height) || !(f.Max.X > f.Min.X && f.Max.Y > f.Min.Y))
            {
                warnings.Add($"floor at height {f.Height} from {f.Min} to {f.Max} encloses no area; left out");
                continue;
            }
            if (byHeight.Count > 0 && MathF.Abs(byHeight[^1][0].Height - f.Height) <= HeightTolerance) byHeight[^1].Add(f);
            else byHeight.Add(new List<NavFloor> { f });
        }
        int totalW = (int)Math.Ceiling((s.BoundsMax.X - s.BoundsMin.X) / s.CellSize);
        int totalD = (int)Math.Ceiling((s.BoundsMax.Y - s.BoundsMin.Y) / s.CellSize);
        var levels = new List<NavLevel>();
        int offset = 0;
        foreach (var group in byHeight)
        {
            Vector2 min = new(float.PositiveInfinity), max = new(float.NegativeInfinity);
            foreach (var f in group)
            {
                min = Vector2.Min(min, f.Min);
                max = Vector2.Max(max, f.Max);
            }
            // Rounds outward, then clamps to the lattice, so partly covered cells are included.
            // With bounds from -10, cell size 0.5 and a floor from 1.2 to 3.1, x0 is 22 and x1 is
            // 27, exclusive: five cells.
            int x0 = Math.Max(0, (int)Math.Floor((min.X - s.BoundsMin.X) / s.CellSize));
            int z0 = Math.Max(0, (int)Math.Floor((min.Y - s.BoundsMin.Y) / s.CellSize));
            int x1 = Math.Min(totalW, (int)Math.Ceiling((max.X - s.BoundsMin.X) / s.CellSize));
            int z1 = Math.Min(totalD, (int)Math.Ceiling((max.Y - s.BoundsMin.Y) / s.CellSize));
            if (x1 <= x0 || z1 <= z0)
            {
                warnings.Add($"floor at height {group[0].Height} lies outside the navigation bounds; left out");
                continue;
            }
            var level = new NavLevel(group[0].Height, x0, z0, x1 - x0, z1 - z0, offset, group);
            levels.Add(level);
            // Levels sit back to back in the grid's arrays, so a node index is Offset + z * Width
            // + x.
            offset += level.Count;
        }
        return levels.ToArray();
    }

    private static void MarkFloorsAndDoorways(NavGrid grid, List<(Vector3 min, Vector3 max)> doorways)
    {
        var s = grid.Settings;
        foreach (var l in grid.Levels)
            for (int z = 0; z < l.Depth; z++)
                for (int x = 0; x < l.Width; x++)
                {
                    Vector3 c = grid.CellCenter(l, x, z);
                    int node = l.Offset + z * l.Width + x;
                    // A level spans the box around all its floors, so cells in gaps between them
                    // exist but stay without this flag and are not walkable.
                    if (l.OnFloor(new Vector2(c.X, c.Z))) grid.Flags[node] |= NavGrid.OnFloorFlag;
                    foreach (var (min, max) in doorways)
                        if (c.X >= min.X && c.X <= max.X && c.Z >= min.Z && c.Z <= max.Z &&
                            max.Y >= l.Y && min.Y <= l.Y + s.AgentHeight)
                            grid.Flags[node] |= NavGrid.DoorwayFlag;
                }
    }

    /// <summary>Blocks the cells within the agent's radius of the shape on every level it reaches into.</summary>
    private static bool Rasterise(NavGrid grid, in NavShape shape)
    {
        var s = grid.Settings;
        float r = s.AgentRadius;
        bool any = false;
        foreach (var l in grid.Levels)
        {
            // Only the part between step height and head height matters: on a level at 3 with step
            // 0.3 and height 1.8, that is 3.3 to 4.8.
            if (!shape.Slice(l.Y + s.StepHeight, l.Y + s.AgentHeight, out var slice)) continue;
            // Set before any cell is tested, so a collider counts as an obstacle even if it blocks
            // no cell.
            any = true;
            grid.CellRange(l, shape.Min, shape.Max, r, out int xa, out int za, out int xb, out int zb);
            for (int z = za; z <= zb; z++)
                for (int x = xa; x <= xb; x++)
                {
                    int node = l.Offset + z * l.Width + x;
                    if ((grid.Flags[node] & NavGrid.BlockedFlag) != 0) continue;
                    Vector3 c = grid.CellCenter(l, x, z);
                    // Widening obstacles by the radius lets the pathfinder treat the agent as a
                    // point.
                    if (slice.Distance(new Vector2(c.X, c.Z)) < r) grid.Flags[node] |= NavGrid.BlockedFlag;
                }
        }
        return any;
    }

    private static void AddLinks(NavGrid grid, NavBuildSettings s, List<string> warnings)
    {
        // Cell size 0.25 gives 1.5, cell size 0.5 gives 2.
        float snap = MathF.Max(1.5f, 4 * s.CellSize);
        foreach (var link in s.Links)
        {
            // Islands are not computed yet, so -1 asks for any. The largest possible time makes
            // every temporary block count as expired.
            int a = grid.Nearest(link.From, snap, -1, double.MaxValue);
            int b = grid.Nearest(link.To, snap, -1, double.MaxValue);
            if (a < 0 || b < 0)
            {
                warnings.Add($"link from {link.From} to {link.To} has an end with no walkable cell within {snap} units; left out");
                continue;
            }
            // Cost is measured between the snapped cells, not the link's own points. For offsets
            // of 3 and 4 on one level, the straight 5 is raised to the octile 5.24; with a rise of
            // 3 the straight 5.83 wins.
            Vector3 pa = grid.CellCenter(a), pb = grid.CellCenter(b);
            // Never cheaper than the octile estimate, so the search heuristic stays admissible.
            float cost = MathF.Max(Vector3.Distance(pa, pb), NavPathfinder.Octile(pa, pb));
            grid.AddLink(a, b, cost);
            if (link.Bidirectional) grid.AddLink(b, a, cost);
        }
    }
}
