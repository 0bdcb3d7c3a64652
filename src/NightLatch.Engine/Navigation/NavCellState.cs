namespace NightLatch.Engine.Navigation;

/// <summary>State of one grid cell, for the debug view.</summary>
public enum NavCellState : byte
{
    /// <summary>Outside every floor rectangle of the level.</summary>
    OffFloor,
    Walkable,

    /// <summary>Within the agent's radius of an obstacle.</summary>
    Blocked,

    /// <summary>Walkable, inside a marked doorway.</summary>
    Doorway,

    /// <summary>Walkable, but blocked for a while by an agent that got stuck there.</summary>
    TemporarilyBlocked,
}
