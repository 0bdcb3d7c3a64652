using NightLatch.Engine.Audio;
using NightLatch.Engine.Platform;

namespace NightLatch.Game.Menu;

/// <summary>The menu's click: played only while "Sound" is 1.</summary>
public static class MenuSound
{
    public static bool On(IPreferenceStore prefs) => StoredValues.Int(prefs, PrefKeys.Sound) == 1;

    public static void Click(IPreferenceStore prefs, AudioSource? audio)
    {
        if (audio is { IsAlive: true } && On(prefs)) audio.Play();
    }
}
