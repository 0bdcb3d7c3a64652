using NightLatch.Engine.Scene;

namespace NightLatch.Game.Menu;

/// <summary>The menu's achievements panel: not built yet, only the completion flags are.</summary>
public class PanelAchievement : Behaviour
{
    /// <summary>Achievement i is complete.</summary>
    public static bool[] mass = new bool[8];
}
