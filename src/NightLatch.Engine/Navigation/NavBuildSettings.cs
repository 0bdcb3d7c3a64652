using System.Numerics;

namespace NightLatch.Engine.Navigation;

/// <summary>What <see cref="NavigationSystem.Build"/> rasterises: world bounds, cell size, the agent's body and the floors.</summary>
public sealed class NavBuildSettings
{
    /// <summary>XZ corner of the grid with the smallest coordinates; cells are aligned to it.</summary>
    public Vector2 BoundsMin { get; init; } = new(-50f, -50f);
    public Vector2 BoundsMax { get; init; } = new(50f, 50f);

    public float CellSize { get; init; } = 0.25f;

    /// <summary>Cells whose centre lies closer than this to an obstacle are blocked.</summary>
    public float AgentRadius { get; init; } = 0.35f;

    /// <summary>Obstacles count where they reach into [floor + <see cref="StepHeight"/>, floor + this].</summary>
    public float AgentHeight { get; init; } = 1.9f;

    /// <summary>Anything lower than this above a floor (the floor slab itself, thresholds, rugs) is stepped over.</summary>
    public float StepHeight { get; init; } = 0.3f;

    /// <summary>The walkable floors; none means one floor at height 0 over the whole bounds.</summary>
    public List<NavFloor> Floors { get; init; } = new();

    public List<NavLink> Links { get; init; } = new();
}
