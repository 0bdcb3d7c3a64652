namespace NightLatch.Game.Content.Sounds;

/// <summary>
/// Oscillators driven by a phase in cycles (0 to 1) that the caller advances by frequency × dt, so pitch can glide.
/// The saw and square are band-limited (polyBLEP) to keep their highs from folding back as hiss.
/// </summary>
internal static class Osc
{
    public static float Sine(float phase) => MathF.Sin(MathF.Tau * phase);

    public static float Triangle(float phase)
    {
        float p = phase - MathF.Floor(phase);
        return 4f * MathF.Abs(p - 0.5f) - 1f;
    }

    public static float Saw(float phase, float increment)
    {
        float p = phase - MathF.Floor(phase);
        return 2f * p - 1f - Blep(p, increment);
    }

    public static float Square(float phase, float increment, float width = 0.5f)
    {
        float p = phase - MathF.Floor(phase);
        float s = p < width ? 1f : -1f;
        float q = p - width;
        if (q < 0f) q += 1f;
        return s + Blep(p, increment) - Blep(q, increment);
    }

    /// <summary>Advances a phase by <paramref name="hz"/> for one sample and keeps it within [0, 1).</summary>
    public static float Step(ref float phase, float hz)
    {
        float inc = hz * SoundBuffer.Dt;
        phase += inc;
        if (phase >= 1f) phase -= MathF.Floor(phase);
        return inc;
    }

    private static float Blep(float p, float inc)
    {
        if (inc <= 0f) return 0f;
        if (p < inc)
        {
            float t = p / inc;
            return t + t - t * t - 1f;
        }
        if (p > 1f - inc)
        {
            float t = (p - 1f) / inc;
            return t * t + t + t + 1f;
        }
        return 0f;
    }
}
