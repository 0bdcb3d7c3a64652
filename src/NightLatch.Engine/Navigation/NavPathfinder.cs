using System.Numerics;

namespace NightLatch.Engine.Navigation;

/// <summary>
/// A* over the grid (8-connected, no corner cutting, octile heuristic) followed by string pulling over line of sight.
/// Its arrays live as long as the grid, so a search allocates nothing once the open list has grown.
/// </summary>
internal sealed class NavPathfinder
{
    private static readonly float Sqrt2 = MathF.Sqrt(2f);

    private readonly NavGrid grid;
    private readonly SearchCell[] state;
    private readonly NavOpenList open;
    private int search;
    private int openStamp, closedStamp;
    private readonly List<int> cells = new();
    private readonly List<Vector3> raw = new();
    private readonly List<bool> linkBefore = new();

    public NavPathfinder(NavGrid grid)
    {
        this.grid = grid;
        state = new SearchCell[grid.CellCount];
        open = new NavOpenList(grid.CellCount);
    }

    // One search's view of a cell, packed so a step touches one cache line. A stamp tells which search saw or
    // closed it, so nothing is cleared between searches.
    private struct SearchCell
    {
        public float G;
        public int Parent;
        public int Stamp;
    }

    /// <summary>
    /// Set by <see cref="FindPath"/>: the path is partial only because of temporary blocks (the static grid reaches
    /// the destination).
    /// </summary>
    public bool CutByTemporaryBlocks { get; private set; }

    public static float Octile(Vector3 a, Vector3 b)
    {
        float dx = MathF.Abs(a.X - b.X), dz = MathF.Abs(a.Z - b.Z);
        return MathF.Max(dx, dz) + (Sqrt2 - 1f) * MathF.Min(dx, dz);
    }

    /// <summary>
    /// Plans from <paramref name="from"/> to <paramref name="to"/> and writes the smoothed corners, the first being
    /// the start on its floor. An unreachable destination gives the path to the reachable cell nearest to it.
    /// </summary>
    public NavPathStatus FindPath(Vector3 from, Vector3 to, List<Vector3> corners, double now)
    {
        corners.Clear();
        this.now = now;
        anyTemp = grid.TempClearFrom > now;
        CutByTemporaryBlocks = false;
        if (!float.IsFinite(from.X + from.Y + from.Z) || !float.IsFinite(to.X + to.Y + to.Z)) return NavPathStatus.Invalid;

        int startLevel = grid.LevelAt(from);
        int start = startLevel >= 0 ? grid.CellAt(startLevel, from.X, from.Z) : -1;
        bool startInside = start >= 0 && grid.IsWalkable(start, now);
        if (!startInside) start = grid.Nearest(from, float.PositiveInfinity, -1, now);
        if (start < 0) return NavPathStatus.Invalid;
        int island = grid.Island[start];

        int goalLevel = grid.LevelAt(to);
        int goal = goalLevel >= 0 ? grid.CellAt(goalLevel, to.X, to.Z) : -1;
        bool exact = goal >= 0 && grid.IsWalkable(goal, now) && grid.Island[goal] == island;
        bool staticReach = goal >= 0 && grid.IsOpen(goal) && grid.Island[goal] == island;
        if (!exact) goal = grid.Nearest(to, float.PositiveInfinity, island, now);
        if (goal < 0) goal = start;

        int reached = Search(start, goal, to);
        bool complete = exact && reached == goal;
        CutByTemporaryBlocks = !complete && staticReach;

        Vector3 startPoint = startInside ? new Vector3(from.X, grid.Levels[grid.LevelOf(start)].Y, from.Z) : from;
        Vector3 endPoint = complete ? new Vector3(to.X, grid.Levels[grid.LevelOf(goal)].Y, to.Z) : grid.CellCenter(reached);
        if (!startInside) startPoint.Y = grid.Levels[grid.LevelOf(start)].Y;
        Smooth(reached, startPoint, endPoint, startInside, corners);
        return complete ? NavPathStatus.Complete : NavPathStatus.Partial;
    }

    /// <summary>A* from start to goal; returns the goal, or the closed cell nearest to <paramref name="target"/>.</summary>
    private int Search(int start, int goal, Vector3 target)
    {
        if (++search >= int.MaxValue / 2)
        {
            Array.Clear(state);
            search = 1;
        }
        openStamp = 2 * search;
        closedStamp = 2 * search + 1;
        open.Clear();
        var goalLevel = grid.Levels[grid.LevelOf(goal)];
        int goalLocal = goal - goalLevel.Offset;
        goalX = goalLevel.X0 + goalLocal % goalLevel.Width;
        goalZ = goalLevel.Z0 + goalLocal / goalLevel.Width;
        state[start] = new SearchCell { G = 0f, Parent = -1, Stamp = openStamp };
        open.Push(start, Estimate(start));
        int best = start;
        float bestDist = float.PositiveInfinity;
        float cs = grid.CellSize, diag = cs * Sqrt2;
        byte[] flags = grid.Flags;
        while (open.Count > 0)
        {
            int n = open.Pop();
            state[n].Stamp = closedStamp;
            var l = grid.Levels[grid.LevelOf(n)];
            int width = l.Width, local = n - l.Offset, x = local % width, z = local / width;
            int gx = l.X0 + x, gz = l.Z0 + z;
            float px = grid.Origin.X + (gx + 0.5f) * cs - target.X, pz = grid.Origin.Y + (gz + 0.5f) * cs - target.Z;
            float d = MathF.Sqrt(px * px + pz * pz) + MathF.Abs(l.Y - target.Y);
            if (d < bestDist)
            {
                bestDist = d;
                best = n;
            }
            if (n == goal) return goal;
            bool w = x > 0 && Open(flags, n - 1), e = x < width - 1 && Open(flags, n + 1);
            bool s = z > 0 && Open(flags, n - width), nn = z < l.Depth - 1 && Open(flags, n + width);
            if (w) Relax(n, n - 1, cs, gx - 1, gz);
            if (e) Relax(n, n + 1, cs, gx + 1, gz);
            if (s) Relax(n, n - width, cs, gx, gz - 1);
            if (nn) Relax(n, n + width, cs, gx, gz + 1);
            // A diagonal step needs both cells beside it, so it never cuts a corner.
            if (w && s && Open(flags, n - width - 1)) Relax(n, n - width - 1, diag, gx - 1, gz - 1);
            if (e && s && Open(flags, n - width + 1)) Relax(n, n - width + 1, diag, gx + 1, gz - 1);
            if (w && nn && Open(flags, n + width - 1)) Relax(n, n + width - 1, diag, gx - 1, gz + 1);
            if (e && nn && Open(flags, n + width + 1)) Relax(n, n + width + 1, diag, gx + 1, gz + 1);
            for (int k = grid.LinkHead[n]; k >= 0; k = grid.LinkNext[k])
            {
                int to = grid.LinkTo[k];
                if (Open(to)) Relax(n, to, grid.LinkCost[k], Estimate(to));
            }
        }
        return best;
    }

    private double now;
    private int goalX, goalZ;

    private bool anyTemp;

    private bool Open(int node) => grid.IsWalkable(node, now);

    private bool Open(byte[] flags, int node) =>
        (flags[node] & (NavGrid.OnFloorFlag | NavGrid.ClosedFlags)) == NavGrid.OnFloorFlag && (!anyTemp || grid.TempUntil[node] <= now);

    // Octile distance on the lattice to the goal cell; levels share the lattice, so it holds across links too.
    private float Estimate(int gx, int gz)
    {
        int dx = Math.Abs(gx - goalX), dz = Math.Abs(gz - goalZ);
        return (Math.Max(dx, dz) + (Sqrt2 - 1f) * Math.Min(dx, dz)) * grid.CellSize;
    }

    private float Estimate(int node)
    {
        var l = grid.Levels[grid.LevelOf(node)];
        int local = node - l.Offset;
        return Estimate(l.X0 + local % l.Width, l.Z0 + local / l.Width);
    }

    private void Relax(int from, int to, float cost, int gx, int gz) => Relax(from, to, cost, Estimate(gx, gz));

    private void Relax(int from, int to, float cost, float estimate)
    {
        ref SearchCell cell = ref state[to];
        if (cell.Stamp == closedStamp) return;
        float ng = state[from].G + cost;
        bool inOpen = cell.Stamp == openStamp;
        if (inOpen && ng >= cell.G) return;
        cell.G = ng;
        cell.Parent = from;
        cell.Stamp = openStamp;
        // A hair of weight on the estimate breaks ties toward the goal and keeps open fields cheap.
        float key = ng + estimate * 1.001f;
        if (inOpen) open.Decrease(to, key);
        else open.Push(to, key);
    }

    private void Smooth(int end, Vector3 startPoint, Vector3 endPoint, bool startInside, List<Vector3> corners)
    {
        cells.Clear();
        for (int n = end; n >= 0; n = state[n].Parent) cells.Add(n);
        cells.Reverse();
        raw.Clear();
        linkBefore.Clear();
        raw.Add(startPoint);
        linkBefore.Add(false);
        for (int i = 0; i < cells.Count; i++)
        {
            bool last = i == cells.Count - 1;
            if (i == 0 && startInside && !last) continue; // the start point stands in this cell
            raw.Add(last ? endPoint : grid.CellCenter(cells[i]));
            linkBefore.Add(i > 0 && !Adjacent(cells[i - 1], cells[i]));
        }

        // Pull each run between links tight; a link's two ends stay corners.
        corners.Add(raw[0]);
        int runStart = 0;
        for (int j = 1; j < raw.Count; j++)
        {
            if (!linkBefore[j]) continue;
            PullRun(runStart, j - 1, corners);
            AddOnce(corners, raw[j]);
            runStart = j;
        }
        PullRun(runStart, raw.Count - 1, corners);
        if (corners.Count == 1) corners.Add(raw[^1]);
    }

    private void PullRun(int first, int last, List<Vector3> corners)
    {
        int anchor = first;
        for (int k = first + 1; k < last; k++)
        {
            if (Visible(raw[anchor], raw[k + 1])) continue;
            AddOnce(corners, raw[k]);
            anchor = k;
        }
        if (last > first) AddOnce(corners, raw[last]);
    }

    private static void AddOnce(List<Vector3> corners, Vector3 p)
    {
        if (corners[^1] != p) corners.Add(p);
    }

    private bool Visible(Vector3 a, Vector3 b)
    {
        if (MathF.Abs(a.Y - b.Y) > 1e-3f) return false;
        int level = grid.LevelAt(a);
        if (level < 0) return false;
        return grid.LineWalkable(level, new Vector2(a.X, a.Z), new Vector2(b.X, b.Z), now);
    }

    private bool Adjacent(int a, int b)
    {
        int la = grid.LevelOf(a);
        if (la != grid.LevelOf(b)) return false;
        var l = grid.Levels[la];
        int ax = (a - l.Offset) % l.Width, az = (a - l.Offset) / l.Width;
        int bx = (b - l.Offset) % l.Width, bz = (b - l.Offset) / l.Width;
        return Math.Abs(ax - bx) <= 1 && Math.Abs(az - bz) <= 1;
    }
}
