using NightLatch.Engine.Audio;

namespace NightLatch.Game.Content.Sounds;

/// <summary>
/// Brings a finished bank sound to its level: scaled to its loudness, and where its peaks would then pass the
/// ceiling, a look-ahead limiter lowers just those moments (a few passes, since limiting costs a little loudness).
/// </summary>
internal static class Mastering
{
    private const float AttackSeconds = 0.002f, ReleaseSeconds = 0.06f;

    public static void Level(SoundBuffer b, ClipLevel level, float ceilingDb = SoundLevels.PeakCeilingDb)
    {
        float ceiling = Loudness.FromDb(ceilingDb);
        for (int pass = 0; pass < 16; pass++)
        {
            float lufs = Loudness.MaxMomentaryLufs(b.Samples, 1, SoundBuffer.Rate);
            if (lufs <= Loudness.Silent) return;
            b.Scale(Loudness.FromDb(level.Lufs - lufs));
            if (Peak(b) <= ceiling) return;
            if (level.Loops) break;
            // Limiting a little under the ceiling lets the next pass's small lift stay under it.
            Limit(b.Samples, ceiling * 0.97f);
        }
        // Whatever the passes left, the ceiling holds.
        float peak = Peak(b);
        if (peak > ceiling) b.Scale(ceiling / peak);
    }

    private static float Peak(SoundBuffer b)
    {
        float max = 0f;
        foreach (float s in b.Samples) max = MathF.Max(max, MathF.Abs(s));
        return max;
    }

    /// <summary>Gain under ceiling / |x| at every sample, reached over the attack before a peak and released after it.</summary>
    private static void Limit(float[] x, float ceiling)
    {
        int n = x.Length;
        var gain = new float[n];
        for (int i = 0; i < n; i++) gain[i] = MathF.Min(1f, ceiling / MathF.Max(MathF.Abs(x[i]), 1e-9f));
        float attackStep = 1f / MathF.Max(1f, AttackSeconds * SoundBuffer.Rate);
        float releaseStep = 1f / MathF.Max(1f, ReleaseSeconds * SoundBuffer.Rate);
        for (int i = n - 2; i >= 0; i--) gain[i] = MathF.Min(gain[i], gain[i + 1] + attackStep);
        for (int i = 1; i < n; i++) gain[i] = MathF.Min(gain[i], gain[i - 1] + releaseStep);
        for (int i = 0; i < n; i++) x[i] *= gain[i];
    }
}
