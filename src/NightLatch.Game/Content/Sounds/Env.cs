namespace NightLatch.Game.Content.Sounds;

/// <summary>Amplitude envelopes as functions of time in seconds.</summary>
internal static class Env
{
    /// <summary>A hit: linear rise over <paramref name="attack"/>, then e^(−rate × t).</summary>
    public static float Perc(float t, float attack, float rate)
    {
        if (t < 0f) return 0f;
        if (t < attack) return t / attack;
        return MathF.Exp(-rate * (t - attack));
    }

    /// <summary>Rise, hold, fall: 0 outside [0, length], 1 in the middle, linear edges.</summary>
    public static float Trapezoid(float t, float length, float rise, float fall)
    {
        if (t <= 0f || t >= length) return 0f;
        if (t < rise) return t / rise;
        if (t > length - fall) return (length - t) / fall;
        return 1f;
    }

    /// <summary>A smooth bump from 0 at the start through 1 to 0 at the end (a raised sine).</summary>
    public static float Bump(float t, float length) =>
        t <= 0f || t >= length ? 0f : 0.5f - 0.5f * MathF.Cos(MathF.Tau * t / length);

    /// <summary>Piecewise-linear through (time, value) points; holds the ends.</summary>
    public static float Curve(float t, (float t, float v)[] points)
    {
        if (t <= points[0].t) return points[0].v;
        for (int i = 1; i < points.Length; i++)
            if (t < points[i].t)
            {
                var (t0, v0) = points[i - 1];
                var (t1, v1) = points[i];
                return v0 + (v1 - v0) * (t - t0) / (t1 - t0);
            }
        return points[^1].v;
    }
}
