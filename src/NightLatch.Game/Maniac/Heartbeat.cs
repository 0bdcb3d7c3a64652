using NightLatch.Engine.Scene;

namespace NightLatch.Game.Maniac;

/// <summary>The player's heartbeat, fast while the maniac chases.</summary>
public partial class Heartbeat : Behaviour
{
    /// <summary>Speeds the heartbeat up.</summary>
    public void OnEnemySee() { }

    /// <summary>Calms the heartbeat down.</summary>
    public void OnEnemyLostPlayer() { }
}
