using NightLatch.Engine.Scene;

namespace NightLatch.Game.Core;

/// <summary>The player's body: gun and flashlight switching, the holder's lag, pushing loose bodies.</summary>
public partial class Player : Behaviour
{
    /// <summary>Takes the shotgun out or puts it away.</summary>
    public void GetGun() { }

    /// <summary>Takes the pistol out or puts it away.</summary>
    public void GetNotRealGun() { }
}
