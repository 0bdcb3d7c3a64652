using System.Numerics;

namespace NightLatch.Engine.Navigation;

/// <summary>
/// The cells of every level with their static state, temporary blocks, links and islands (groups of cells that
/// reach one another). Lookups and searches allocate nothing.
/// </summary>
internal sealed class NavGrid
{
    public const byte OnFloorFlag = 1, BlockedFlag = 2, DoorwayFlag = 4, LockedFlag = 8;

    /// <summary>The flags that close a floor cell to plans: an obstacle or a locked door.</summary>
    public const byte ClosedFlags = BlockedFlag | LockedFlag;

    private int linkCount;

    public NavGrid(NavBuildSettings settings, NavLevel[] levels)
    {
        Settings = settings;
        CellSize = settings.CellSize;
        Origin = settings.BoundsMin;
        Levels = levels;
        foreach (var l in levels) CellCount += l.Count;
        Flags = new byte[CellCount];
        Island = new int[CellCount];
        TempUntil = new double[CellCount];
        LinkHead = new int[CellCount];
        Array.Fill(LinkHead, -1);
    }

    public NavBuildSettings Settings { get; }
    public float CellSize { get; }
    public Vector2 Origin { get; }
    public NavLevel[] Levels { get; }
    public int CellCount { get; }
    public byte[] Flags { get; }
    public int[] Island { get; }

    /// <summary>Game time until which a cell stays temporarily blocked; write through <see cref="BlockUntil"/>.</summary>
    public double[] TempUntil { get; }

    /// <summary>No cell is temporarily blocked from this game time on.</summary>
    public double TempClearFrom { get; private set; }

    public void BlockUntil(int node, double until)
    {
        if (TempUntil[node] < until) TempUntil[node] = until;
        if (TempClearFrom < until) TempClearFrom = until;
    }

    // Links as singly linked lists per cell.
    public int[] LinkHead { get; }
    public int[] LinkNext { get; private set; } = Array.Empty<int>();
    public int[] LinkTo { get; private set; } = Array.Empty<int>();
    public float[] LinkCost { get; private set; } = Array.Empty<float>();
    public int LinkCount => linkCount;

    public int LevelOf(int node)
    {
        for (int i = 0; i < Levels.Length; i++)
            if (Levels[i].Owns(node)) return i;
        return -1;
    }

    public Vector3 CellCenter(int node)
    {
        var l = Levels[LevelOf(node)];
        int local = node - l.Offset;
        return CellCenter(l, local % l.Width, local / l.Width);
    }

    public Vector3 CellCenter(NavLevel l, int x, int z) =>
        new(Origin.X + (l.X0 + x + 0.5f) * CellSize, l.Y, Origin.Y + (l.Z0 + z + 0.5f) * CellSize);

    /// <summary>The cell of the level under an XZ point, or −1 outside the level's block.</summary>
    public int CellAt(int level, float x, float z)
    {
        var l = Levels[level];
        float u = (x - Origin.X) / CellSize - l.X0, v = (z - Origin.Y) / CellSize - l.Z0;
        if (!(u >= 0 && v >= 0 && u < l.Width && v < l.Depth)) return -1;
        return l.Offset + (int)v * l.Width + (int)u;
    }

    /// <summary>
    /// The level whose floor under the point is nearest in height, within the agent's height of it; −1 where no such
    /// floor lies under it (a floor far above it is not the one the point stands on).
    /// </summary>
    public int LevelAt(Vector3 p)
    {
        int best = -1;
        float bestDy = Settings.AgentHeight;
        for (int i = 0; i < Levels.Length; i++)
        {
            int c = CellAt(i, p.X, p.Z);
            if (c < 0 || (Flags[c] & OnFloorFlag) == 0) continue;
            float dy = MathF.Abs(p.Y - Levels[i].Y);
            if (dy <= bestDy)
            {
                bestDy = dy;
                best = i;
            }
        }
        return best;
    }

    /// <summary>Walkable by the static grid: on a floor, clear of obstacles and not in a locked doorway.</summary>
    public bool IsOpen(int node) => (Flags[node] & (OnFloorFlag | ClosedFlags)) == OnFloorFlag;

    /// <summary>Open and not temporarily blocked at game time <paramref name="now"/>.</summary>
    public bool IsWalkable(int node, double now) => IsOpen(node) && TempUntil[node] <= now;

    /// <summary>
    /// The walkable cell nearest to <paramref name="p"/> (horizontal and vertical distance together) within
    /// <paramref name="maxDistance"/>, optionally only in one island; −1 if none. Rings of cells grow until no
    /// closer cell can follow.
    /// </summary>
    public int Nearest(Vector3 p, float maxDistance, int island, double now)
    {
        if (!float.IsFinite(p.X + p.Y + p.Z)) return -1;
        int best = -1;
        float bestDist = maxDistance;
        for (int li = 0; li < Levels.Length; li++)
        {
            var l = Levels[li];
            float dy = MathF.Abs(p.Y - l.Y);
            if (dy > bestDist) continue;
            double u = (p.X - Origin.X) / CellSize - l.X0, v = (p.Z - Origin.Y) / CellSize - l.Z0;
            long cx = (long)Math.Floor(u), cz = (long)Math.Floor(v);
            long kMin = Math.Max(Math.Max(0, Math.Max(-cx, cx - (l.Width - 1))), Math.Max(-cz, cz - (l.Depth - 1)));
            long kMax = Math.Max(Math.Max(cx, l.Width - 1 - cx), Math.Max(cz, l.Depth - 1 - cz));
            for (long k = kMin; k <= kMax; k++)
            {
                float h = MathF.Max(0f, (k - 0.5f) * CellSize);
                if (h * h + dy * dy > bestDist * bestDist) break;
                for (long z = cz - k; z <= cz + k; z++)
                {
                    if (z < 0 || z >= l.Depth) continue;
                    bool edgeRow = z == cz - k || z == cz + k;
                    long step = edgeRow ? 1 : Math.Max(1, 2 * k);
                    for (long x = cx - k; x <= cx + k; x += step)
                    {
                        if (x < 0 || x >= l.Width) continue;
                        int node = l.Offset + (int)z * l.Width + (int)x;
                        if (!IsWalkable(node, now) || (island >= 0 && Island[node] != island)) continue;
                        Vector3 c = CellCenter(l, (int)x, (int)z);
                        float d = MathF.Sqrt((c.X - p.X) * (c.X - p.X) + (c.Z - p.Z) * (c.Z - p.Z) + dy * dy);
                        if (d < bestDist || (best < 0 && d <= bestDist))
                        {
                            bestDist = d;
                            best = node;
                        }
                    }
                }
            }
        }
        return best;
    }

    /// <summary>
    /// Whether the straight segment between two XZ points on a level crosses walkable cells only. Where it passes
    /// exactly through a cell corner both side cells must be walkable, so a line never cuts a blocked corner.
    /// </summary>
    public bool LineWalkable(int level, Vector2 a, Vector2 b, double now)
    {
        var l = Levels[level];
        double u0 = (a.X - Origin.X) / CellSize - l.X0, v0 = (a.Y - Origin.Y) / CellSize - l.Z0;
        double u1 = (b.X - Origin.X) / CellSize - l.X0, v1 = (b.Y - Origin.Y) / CellSize - l.Z0;
        int x = (int)Math.Floor(u0), z = (int)Math.Floor(v0);
        int xe = (int)Math.Floor(u1), ze = (int)Math.Floor(v1);
        if (!Walkable(l, x, z, now)) return false;
        double du = u1 - u0, dv = v1 - v0;
        int sx = Math.Sign(du), sz = Math.Sign(dv);
        double tdx = sx != 0 ? 1.0 / Math.Abs(du) : double.PositiveInfinity;
        double tdz = sz != 0 ? 1.0 / Math.Abs(dv) : double.PositiveInfinity;
        double tx = sx > 0 ? (x + 1 - u0) * tdx : sx < 0 ? (u0 - x) * tdx : double.PositiveInfinity;
        double tz = sz > 0 ? (z + 1 - v0) * tdz : sz < 0 ? (v0 - z) * tdz : double.PositiveInfinity;
        int guard = Math.Abs(xe - x) + Math.Abs(ze - z) + 2;
        while ((x != xe || z != ze) && guard-- > 0)
        {
            if (Math.Abs(tx - tz) < 1e-9)
            {
                if (!Walkable(l, x + sx, z, now) || !Walkable(l, x, z + sz, now)) return false;
                x += sx; z += sz;
                tx += tdx; tz += tdz;
            }
            else if (tx < tz) { x += sx; tx += tdx; }
            else { z += sz; tz += tdz; }
            if (Math.Min(tx, tz) > 1.0 + 1e-9 && (x != xe || z != ze))
            {
                // Rounding left the walk short of the end cell: take the end cell itself.
                x = xe; z = ze;
            }
            if (!Walkable(l, x, z, now)) return false;
        }
        return true;
    }

    /// <summary>The level's cells (local, inclusive) under an XZ box grown by <paramref name="pad"/>; may be empty.</summary>
    public void CellRange(NavLevel l, Vector3 min, Vector3 max, float pad, out int xa, out int za, out int xb, out int zb)
    {
        xa = (int)Math.Max(0, Math.Floor((min.X - pad - Origin.X) / CellSize) - l.X0);
        za = (int)Math.Max(0, Math.Floor((min.Z - pad - Origin.Y) / CellSize) - l.Z0);
        xb = (int)Math.Min(l.Width - 1, Math.Floor((max.X + pad - Origin.X) / CellSize) - l.X0);
        zb = (int)Math.Min(l.Depth - 1, Math.Floor((max.Z + pad - Origin.Y) / CellSize) - l.Z0);
    }

    private bool Walkable(NavLevel l, int x, int z, double now) =>
        x >= 0 && z >= 0 && x < l.Width && z < l.Depth && IsWalkable(l.Offset + z * l.Width + x, now);

    public void AddLink(int from, int to, float cost)
    {
        if (linkCount == LinkTo.Length)
        {
            int n = Math.Max(8, linkCount * 2);
            LinkNext = Grow(LinkNext, n);
            LinkTo = Grow(LinkTo, n);
            LinkCost = Grow(LinkCost, n);
        }
        LinkTo[linkCount] = to;
        LinkCost[linkCount] = cost;
        LinkNext[linkCount] = LinkHead[from];
        LinkHead[from] = linkCount++;
    }

    private static T[] Grow<T>(T[] a, int n)
    {
        var b = new T[n];
        Array.Copy(a, b, a.Length);
        return b;
    }

    /// <summary>Numbers the islands of open cells (4-connected within a level, plus links); blocked cells get −1.</summary>
    public void ComputeIslands()
    {
        Array.Fill(Island, -1);
        var queue = new int[CellCount];
        int next = 0;
        for (int seed = 0; seed < CellCount; seed++)
        {
            if (Island[seed] >= 0 || !IsOpen(seed)) continue;
            int head = 0, tail = 0;
            queue[tail++] = seed;
            Island[seed] = next;
            while (head < tail)
            {
                int n = queue[head++];
                var l = Levels[LevelOf(n)];
                int local = n - l.Offset, x = local % l.Width, z = local / l.Width;
                if (x > 0) Visit(n - 1);
                if (x < l.Width - 1) Visit(n + 1);
                if (z > 0) Visit(n - l.Width);
                if (z < l.Depth - 1) Visit(n + l.Width);
                for (int e = LinkHead[n]; e >= 0; e = LinkNext[e]) Visit(LinkTo[e]);
            }
            next++;

            void Visit(int m)
            {
                if (Island[m] >= 0 || !IsOpen(m)) return;
                Island[m] = next;
                queue[tail++] = m;
            }
        }
    }
}
