using NightLatch.Engine.Platform;

namespace NightLatch.Game.Menu;

/// <summary>
/// Every key of the preference store. An absent key reads 0, 0f or ""; switches are 1 on, 0 off; counters start
/// absent and only ever grow by 1.
/// </summary>
public static class PrefKeys
{
    /// <summary>int: 1 Russian texts, 0 English; set from the system language on the menu's first frame.</summary>
    public const string Language = "Language";

    /// <summary>int: 0 Easy, 1 Normal, 2 Hard, 3 Extreme, 4 Practice (no maniac).</summary>
    public const string Difficulty = "Difficulty";

    /// <summary>int: the bats balance, never below 0.</summary>
    public const string Money = "Money";

    /// <summary>int: ghost charges owned, bought up to 99.</summary>
    public const string Ghost = "Ghost";

    /// <summary>int: ghost duration in tenths of a second, 30 to 200; start value 30.</summary>
    public const string GhostTime = "GhostTime";

    /// <summary>int: sprint level in tenths, 10 to 20 (shown as Speed / 10 "X"); start value 10.</summary>
    public const string Speed = "Speed";

    /// <summary>int switch: background music; start value 1.</summary>
    public const string Music = "Music";

    /// <summary>int switch: sound effects and click sounds; start value 1.</summary>
    public const string Sound = "Sound";

    /// <summary>int switch: vibration.</summary>
    public const string Vibration = "Vibration";

    /// <summary>int switch: fog in the house.</summary>
    public const string Fog = "Fog";

    /// <summary>int switch: frame-rate counter on the HUD.</summary>
    public const string FPS = "FPS";

    /// <summary>int: 0 fire on press, 1 fire on click (press and release on the fire button).</summary>
    public const string Shooting = "Shooting";

    /// <summary>float: look sensitivity in the slider's range; the HUD stores its slider's value when absent.</summary>
    public const string Sensitivity = "Sensitivity";

    /// <summary>int: the scene the loading scene opens, 0 menu, 2 house; deleted once read.</summary>
    public const string Scene = "Scene";

    /// <summary>string: time text of the run just won; merged into <see cref="BestTime"/> and deleted by the menu.</summary>
    public const string Time = "Time";

    /// <summary>string: time text of the fastest won run; absent before the first win.</summary>
    public const string BestTime = "BestTime";

    /// <summary>int counter: runs won.</summary>
    public const string Wins = "Wins";

    /// <summary>int: 1 once a run was won on difficulty 2.</summary>
    public const string HardMode = "HardMode";

    /// <summary>int counter: times killed by the maniac.</summary>
    public const string Deaths = "Deaths";

    /// <summary>int counter: times the maniac was shot dead.</summary>
    public const string Kills = "Kills";

    /// <summary>int counter: times the radio music was started.</summary>
    public const string Auditions = "Auditions";

    /// <summary>int counter: whole minutes counted by the HUD play timer.</summary>
    public const string TotalMinutes = "TotalMinutes";

    /// <summary>int counter: siphon blockages cleared with the wrench.</summary>
    public const string Fix = "Fix";

    /// <summary>int counter: laptop passwords cracked.</summary>
    public const string Hacks = "Hacks";

    /// <summary>int, by presence only: written as 1 when the all-achievements reward is paid; any value counts.</summary>
    public const string Achievement = "Achievement";

    /// <summary>
    /// int: the player's render scale in percent of the window's size, 25 to 100; absent or 0 leaves it to the
    /// start-up measurement (see <see cref="Core.RenderScaleSetting"/>).
    /// </summary>
    public const string RenderScale = "RenderScale";

    /// <summary>Every key above.</summary>
    public static IReadOnlyList<string> All { get; } =
    [
        Language, Difficulty, Money, Ghost, GhostTime, Speed, Music, Sound, Vibration, Fog, FPS, Shooting,
        Sensitivity, Scene, Time, BestTime, Wins, HardMode, Deaths, Kills, Auditions, TotalMinutes, Fix, Hacks,
        Achievement, RenderScale,
    ];

    /// <summary>The integer keys whose start value is not the absent 0, in the order the menu writes them.</summary>
    public static IReadOnlyList<KeyValuePair<string, int>> StartValues { get; } =
    [
        new(Music, 1),
        new(Sound, 1),
        new(GhostTime, 30),
        new(Speed, 10),
    ];

    /// <summary>Writes each of <see cref="StartValues"/> whose key is absent; present keys keep their value.</summary>
    public static void WriteStartValues(IPreferenceStore prefs)
    {
        foreach (var (key, value) in StartValues)
        {
            if (!prefs.HasKey(key))
                prefs.SetInt(key, value);
        }
    }
}
