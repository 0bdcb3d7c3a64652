using System.Numerics;

namespace NightLatch.Engine.Navigation;

/// <summary>
/// A snapshot of one level's cells for a debug overlay. Cell (x, z) covers the square whose lower corner is
/// <see cref="Origin"/> + (x, z) · <see cref="CellSize"/> on the XZ plane.
/// </summary>
public sealed class NavLevelView
{
    internal NavLevelView(float height, Vector2 origin, float cellSize, int width, int depth, NavCellState[] cells)
    {
        Height = height;
        Origin = origin;
        CellSize = cellSize;
        Width = width;
        Depth = depth;
        Cells = cells;
    }

    public float Height { get; }
    public Vector2 Origin { get; }
    public float CellSize { get; }
    public int Width { get; }
    public int Depth { get; }

    /// <summary>Row-major by z: index = z · <see cref="Width"/> + x.</summary>
    public IReadOnlyList<NavCellState> Cells { get; }

    public NavCellState this[int x, int z] => Cells[z * Width + x];

    public Vector3 CellCenter(int x, int z) =>
        new(Origin.X + (x + 0.5f) * CellSize, Height, Origin.Y + (z + 0.5f) * CellSize);
}
