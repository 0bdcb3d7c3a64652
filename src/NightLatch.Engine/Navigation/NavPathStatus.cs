namespace NightLatch.Engine.Navigation;

public enum NavPathStatus
{
    /// <summary>No path: there is no grid, or no walkable cell near the start.</summary>
    Invalid,

    /// <summary>The path ends at the destination.</summary>
    Complete,

    /// <summary>The destination cannot be reached; the path ends at the reachable cell nearest to it.</summary>
    Partial,
}
