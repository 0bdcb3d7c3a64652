using NightLatch.Engine.Platform;
using NightLatch.Engine.Scene;
using NightLatch.Game.Menu;

namespace NightLatch.Game.Core;

/// <summary>
/// The render scale a player chose, kept in <see cref="PrefKeys.RenderScale"/> as a percentage of the window's size.
/// Absent means automatic: whatever measures the machine at start-up sets <see cref="ScreenInfo.SetRenderScale"/>
/// itself, and asks <see cref="PlayerChoice"/> first so a player's choice always wins.
/// </summary>
public static class RenderScaleSetting
{
    public const int MinPercent = 25, MaxPercent = 100;

    /// <summary>The choices a key cycles through, after automatic.</summary>
    public static readonly int[] Steps = [100, 85, 75, 60, 50];

    /// <summary>The stored choice in percent, or null when the scale is automatic (absent, 0 or out of range).</summary>
    public static int? PlayerChoice(IPreferenceStore prefs)
    {
        int p = prefs.GetInt(PrefKeys.RenderScale);
        return p is >= MinPercent and <= MaxPercent ? p : null;
    }

    /// <summary>Sets the stored choice on the world's screen; automatic leaves the screen as it is.</summary>
    public static void ApplyStored(World world)
    {
        if (PlayerChoice(world.Prefs) is int p) world.Screen.SetRenderScale(p / 100f);
    }

    /// <summary>
    /// Stores <paramref name="percent"/> (null: automatic) and applies it at once; automatic goes back to full size
    /// until something measures again. A value outside 25 to 100 is refused with false and changes nothing.
    /// </summary>
    public static bool Choose(World world, int? percent)
    {
        if (percent is int p && p is < MinPercent or > MaxPercent) return false;
        if (percent is int chosen)
        {
            world.Prefs.SetInt(PrefKeys.RenderScale, chosen);
            world.Screen.SetRenderScale(chosen / 100f);
        }
        else
        {
            world.Prefs.DeleteKey(PrefKeys.RenderScale);
            world.Screen.SetRenderScale(1f);
        }
        // In a run the status line says it: the change alone can be too slight to see.
        world.Find("GameController")?.GetComponent<GameController>()?.TellSetting(
            Describe(percent, StoredValues.Int(world.Prefs, PrefKeys.Language) != 0));
        return true;
    }

    /// <summary>The status line's sentence for a choice.</summary>
    public static string Describe(int? percent, bool russian) => (percent, russian) switch
    {
        (int p, false) => $"Render scale: {p} %",
        (int p, true) => $"Масштаб отрисовки: {p} %",
        (null, false) => "Render scale: automatic",
        (null, true) => "Масштаб отрисовки: авто",
    };

    /// <summary>The choice after <paramref name="current"/> in automatic, then <see cref="Steps"/>, then automatic again.</summary>
    public static int? Next(int? current)
    {
        if (current == null) return Steps[0];
        int i = Array.IndexOf(Steps, current.Value);
        return i < 0 ? Steps[0] : i + 1 < Steps.Length ? Steps[i + 1] : null;
    }
}
