using NightLatch.Engine.Scene;

namespace NightLatch.Game.Weapons;

/// <summary>The held gun pushed aside by walls in front of it.</summary>
public partial class GunPhisics : Behaviour
{
    /// <summary>The space in front of the held gun is clear (set by the clear-space probe).</summary>
    public static bool isCan;

    /// <summary>Starts the obstruction when the shotgun comes out.</summary>
    public void _Enter() { }

    /// <summary>Stops the obstruction when the shotgun goes away.</summary>
    public void Disable() { }
}
