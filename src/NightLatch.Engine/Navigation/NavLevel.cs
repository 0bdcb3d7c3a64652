using System.Numerics;

namespace NightLatch.Engine.Navigation;

/// <summary>One floor height of the grid: a block of cells on the shared lattice.</summary>
internal sealed class NavLevel
{
    public NavLevel(float y, int x0, int z0, int width, int depth, int offset, List<NavFloor> floors)
    {
        Y = y;
        X0 = x0;
        Z0 = z0;
        Width = width;
        Depth = depth;
        Offset = offset;
        Floors = floors;
    }

    public float Y { get; }

    /// <summary>Lattice coordinates of the level's first cell.</summary>
    public int X0 { get; }
    public int Z0 { get; }
    public int Width { get; }
    public int Depth { get; }

    /// <summary>Index of the level's first cell among all cells of the grid.</summary>
    public int Offset { get; }

    public List<NavFloor> Floors { get; }

    public int Count => Width * Depth;

    public bool Owns(int node) => node >= Offset && node < Offset + Count;

    public bool OnFloor(Vector2 xz)
    {
        foreach (var f in Floors)
            if (xz.X >= f.Min.X && xz.X <= f.Max.X && xz.Y >= f.Min.Y && xz.Y <= f.Max.Y) return true;
        return false;
    }
}
