using NightLatch.Engine.Scene;

namespace NightLatch.Game.Menu;

/// <summary>The menu's achievements panel.</summary>
public class PanelAchievement : Behaviour
{
    /// <summary>Achievement i is complete.</summary>
    public static bool[] mass = new bool[8];
}
