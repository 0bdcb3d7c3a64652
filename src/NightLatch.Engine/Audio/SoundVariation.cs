using NightLatch.Engine.Platform;

namespace NightLatch.Engine.Audio;

/// <summary>
/// Keeps repeated sounds (steps) from reading as a loop: a random variant that is never the one just played, and a
/// small random pitch and level for each. Drawn from the world's random source, so a seeded run repeats exactly.
/// </summary>
public static class SoundVariation
{
    public const float PitchSpread = 0.06f;
    public const float LevelSpreadDb = 2.5f;

    /// <summary>A variant index in [0, count) other than <paramref name="last"/> (the only one when count is 1).</summary>
    public static int NextVariant(RandomSource random, int count, int last)
    {
        if (count <= 1) return 0;
        if (last < 0 || last >= count) return random.Range(0, count);
        int k = random.Range(0, count - 1);
        return k >= last ? k + 1 : k;
    }

    /// <summary>Plays the next variant of <paramref name="clips"/> on <paramref name="source"/> as a varied one-shot; <paramref name="last"/> tracks the variant.</summary>
    public static void PlayVaried(AudioSource source, IReadOnlyList<AudioClip> clips, RandomSource random, ref int last)
    {
        if (clips.Count == 0) return;
        last = NextVariant(random, clips.Count, last);
        float level = Loudness.FromDb(-random.Range(0f, LevelSpreadDb));
        float pitch = random.Range(1f - PitchSpread, 1f + PitchSpread);
        source.PlayOneShot(clips[last], level, pitch);
    }
}
