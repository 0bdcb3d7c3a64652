using NightLatch.Engine.Platform;
using NightLatch.Engine.Scene;

namespace NightLatch.Game.Menu;

/// <summary>
/// The "Language" preference's start value, written once, on the first start (the menu's, or a run started straight
/// into the house): 1 (Russian) when the language asked for on the command line, or else the device's, is Russian;
/// 0 (English) otherwise.
/// </summary>
public static class FirstStartLanguage
{
    /// <summary>The value to store for a language asked for (null: none) on a device with a system language.</summary>
    public static int Value(string? asked, string? system) =>
        string.Equals(asked ?? system, "ru", StringComparison.OrdinalIgnoreCase) ? 1 : 0;

    /// <summary>Stores the start value where "Language" is absent; a stored choice is never changed.</summary>
    public static void Apply(World world)
    {
        if (world.Prefs.HasKey(PrefKeys.Language)) return;
        var options = world.GetService<DesktopOptions>();
        world.Prefs.SetInt(PrefKeys.Language, Value(options?.FirstStartLanguage, options?.SystemLanguage));
    }
}
