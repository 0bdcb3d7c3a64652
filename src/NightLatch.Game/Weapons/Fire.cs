using NightLatch.Engine.Scene;

namespace NightLatch.Game.Weapons;

/// <summary>The weapon: firing, ammunition, reloading and aiming of the shotgun and the pistol.</summary>
public partial class Fire : Behaviour
{
    /// <summary>The player aims a gun; read by the joystick, the look, the player and the held-gun obstruction.</summary>
    public static bool isAim;

    /// <summary>The gun slot holds the pistol, not the shotgun.</summary>
    public bool isPistol;

    /// <summary>Adds a box of cartridges.</summary>
    public void AddBullets() { }

    /// <summary>Redraws the ammunition count.</summary>
    public void Count(bool isSetColor) { }

    /// <summary>Shows the pistol's empty count.</summary>
    public void CountPistol() { }
}
