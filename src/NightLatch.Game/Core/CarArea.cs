using NightLatch.Engine.Scene;

namespace NightLatch.Game.Core;

/// <summary>A hiding place (the car, the chest).</summary>
public partial class CarArea : Behaviour
{
    /// <summary>0 the player is outside this hiding place, 1 inside.</summary>
    public int index;

    /// <summary>This hiding place owns the hide button (the player is at it).</summary>
    public bool isThisPlace;

    /// <summary>The player is caught in this hiding place.</summary>
    public void EnemyKill() { }
}
