using NightLatch.Engine.Platform;
using static System.FormattableString;

namespace NightLatch.Game.Menu;

/// <summary>
/// Reads of the preference store that check what they read. A file edited by hand or left by another version can
/// hold anything the JSON allows; a value outside its key's range (or not finite) is taken as absent, its start
/// value or the absent default, and said once on the log. The value stays in the store, and so does the rest.
/// </summary>
public static class StoredValues
{
    private static readonly Dictionary<string, (int min, int max)> intRanges = new()
    {
        [PrefKeys.Language] = (0, 1),
        [PrefKeys.Difficulty] = (0, 4),
        [PrefKeys.Money] = (0, int.MaxValue),
        [PrefKeys.Ghost] = (0, 99),
        [PrefKeys.GhostTime] = (30, 200),
        [PrefKeys.Speed] = (10, 20),
        [PrefKeys.Music] = (0, 1),
        [PrefKeys.Sound] = (0, 1),
        [PrefKeys.Vibration] = (0, 1),
        [PrefKeys.Fog] = (0, 1),
        [PrefKeys.FPS] = (0, 1),
        [PrefKeys.Shooting] = (0, 1),
        [PrefKeys.HardMode] = (0, 1),
        [PrefKeys.Wins] = (0, int.MaxValue),
        [PrefKeys.Deaths] = (0, int.MaxValue),
        [PrefKeys.Kills] = (0, int.MaxValue),
        [PrefKeys.Auditions] = (0, int.MaxValue),
        [PrefKeys.TotalMinutes] = (0, int.MaxValue),
        [PrefKeys.Fix] = (0, int.MaxValue),
        [PrefKeys.Hacks] = (0, int.MaxValue),
    };

    // Per store, so each run on a file says it once and another store (a test's) says it again.
    private static readonly System.Runtime.CompilerServices.ConditionalWeakTable<IPreferenceStore, HashSet<string>> reported = new();

    /// <summary>Where the one line per bad value goes; the standard error stream unless a test listens.</summary>
    public static TextWriter Log { get; set; } = Console.Error;

    /// <summary>
    /// The integer under <paramref name="key"/> when present and within the key's range; otherwise what an absent
    /// key gives (its start value, else 0).
    /// </summary>
    public static int Int(IPreferenceStore prefs, string key)
    {
        int absent = StartValue(key);
        if (!prefs.HasKey(key)) return absent;
        int v = prefs.GetInt(key);
        if (!intRanges.TryGetValue(key, out var range) || (v >= range.min && v <= range.max)) return v;
        Report(prefs, key, Invariant($"{v}"), Invariant($"{range.min} to {range.max}"), Invariant($"{absent}"));
        return absent;
    }

    /// <summary>The float under <paramref name="key"/> when present, finite and within [min, max]; otherwise <paramref name="absent"/>.</summary>
    public static float Float(IPreferenceStore prefs, string key, float min, float max, float absent)
    {
        if (!prefs.HasKey(key)) return absent;
        float v = prefs.GetFloat(key);
        if (float.IsFinite(v) && v >= min && v <= max) return v;
        Report(prefs, key, Invariant($"{v}"), Invariant($"{min} to {max}"), Invariant($"{absent}"));
        return absent;
    }

    /// <summary>
    /// The stored best time when it is a time text the timer could have shown; null when absent or when it is not
    /// one (edited by hand, left by another version), which is said once: a player is shown no best time rather
    /// than a wrong one.
    /// </summary>
    public static string? BestTime(IPreferenceStore prefs)
    {
        if (!prefs.HasKey(PrefKeys.BestTime)) return null;
        string text = prefs.GetString(PrefKeys.BestTime);
        if (text.Length == 0) return null;
        if (Core.TimeText.IsTimeText(text)) return text;
        if (reported.GetOrCreateValue(prefs).Add($"{PrefKeys.BestTime}={text}"))
            Log.WriteLine($"nightlatch: preferences: \"{PrefKeys.BestTime}\" holds \"{text}\", not a time; showing none");
        return null;
    }

    /// <summary>Adds one to a counter; a counter out of its range counts on from absent, and one at its top stays there.</summary>
    public static void Increment(IPreferenceStore prefs, string key)
    {
        int v = Int(prefs, key);
        prefs.SetInt(key, v == int.MaxValue ? v : v + 1);
    }

    private static int StartValue(string key)
    {
        foreach (var (k, v) in PrefKeys.StartValues)
            if (k == key) return v;
        return 0;
    }

    private static void Report(IPreferenceStore prefs, string key, string value, string range, string used)
    {
        if (!reported.GetOrCreateValue(prefs).Add($"{key}={value}")) return;
        Log.WriteLine($"nightlatch: preferences: \"{key}\" holds {value}, outside {range}; using {used}");
    }
}
