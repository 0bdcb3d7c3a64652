using NightLatch.Engine.Scene;

namespace NightLatch.Game.Core;

/// <summary>The run's state: references to everything usable, the carried item and every puzzle flag.</summary>
public partial class GameController : Behaviour
{
    /// <summary>The chest lid is open now.</summary>
    public static bool isChestOpen;

    /// <summary>Sprint is active.</summary>
    public static bool isRun;

    /// <summary>Ghost is active: the maniac ignores the player and cannot catch him.</summary>
    public static bool isGhost;

    /// <summary>Item index of the carried item; −1 when nothing is carried.</summary>
    public int ActiveThing = -1;

    public bool isRadioDestroy;
    public bool isChestOpened;
    public bool isGasolineFull;
    public bool isCanOpenSafe;

    /// <summary>Shows the message "not enough space".</summary>
    public void InfoChest() { }

    /// <summary>Throws the carried item.</summary>
    public void Drop() { }
}
