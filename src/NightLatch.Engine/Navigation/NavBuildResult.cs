namespace NightLatch.Engine.Navigation;

/// <summary>Figures of a grid build, and what in the scene or the settings could not be used.</summary>
public sealed class NavBuildResult
{
    public int Levels { get; init; }
    public int Cells { get; init; }
    public int WalkableCells { get; init; }
    public int BlockedCells { get; init; }

    /// <summary>Colliders rasterised into the grid.</summary>
    public int Obstacles { get; init; }

    public int Links { get; init; }
    public IReadOnlyList<string> Warnings { get; init; } = Array.Empty<string>();
}
