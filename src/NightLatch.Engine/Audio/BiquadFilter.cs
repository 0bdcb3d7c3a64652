namespace NightLatch.Engine.Audio;

/// <summary>
/// A second-order filter in the usual cookbook forms at a given sample rate. Coefficients may change between samples
/// (sweeps, a cutoff that follows a moving source); the state carries over, so the change does not click.
/// </summary>
public class BiquadFilter
{
    private float b0 = 1f, b1, b2, a1, a2;
    private float z1, z2;

    public BiquadFilter(int sampleRate)
    {
        if (sampleRate <= 0) throw new ArgumentOutOfRangeException(nameof(sampleRate), $"sample rate must be positive, not {sampleRate}");
        SampleRate = sampleRate;
    }

    public int SampleRate { get; }

    public BiquadFilter SetLowPass(float hz, float q = 0.7071f)
    {
        Prepare(hz, q, out float cos, out float alpha);
        return Set((1 - cos) / 2, 1 - cos, (1 - cos) / 2, 1 + alpha, -2 * cos, 1 - alpha);
    }

    public BiquadFilter SetHighPass(float hz, float q = 0.7071f)
    {
        Prepare(hz, q, out float cos, out float alpha);
        return Set((1 + cos) / 2, -(1 + cos), (1 + cos) / 2, 1 + alpha, -2 * cos, 1 - alpha);
    }

    /// <summary>Band-pass with 0 dB at the centre: a resonance whose ring lasts longer as q grows.</summary>
    public BiquadFilter SetBandPass(float hz, float q)
    {
        Prepare(hz, q, out float cos, out float alpha);
        return Set(alpha, 0, -alpha, 1 + alpha, -2 * cos, 1 - alpha);
    }

    /// <summary>Lifts (or cuts) everything above <paramref name="hz"/> by <paramref name="gainDb"/>.</summary>
    public BiquadFilter SetHighShelf(float hz, float gainDb, float q = 0.7071f)
    {
        Prepare(hz, q, out float cos, out float alpha);
        float a = MathF.Pow(10f, gainDb / 40f), sq = 2f * MathF.Sqrt(a) * alpha;
        return Set(a * (a + 1 + (a - 1) * cos + sq), -2 * a * (a - 1 + (a + 1) * cos), a * (a + 1 + (a - 1) * cos - sq),
            a + 1 - (a - 1) * cos + sq, 2 * (a - 1 - (a + 1) * cos), a + 1 - (a - 1) * cos - sq);
    }

    public float Process(float x)
    {
        float y = b0 * x + z1;
        z1 = b1 * x - a1 * y + z2;
        z2 = b2 * x - a2 * y;
        return y;
    }

    /// <summary>Forgets the signal so far (a voice reused for another sound).</summary>
    public void Reset() => z1 = z2 = 0f;

    private void Prepare(float hz, float q, out float cos, out float alpha)
    {
        float w = MathF.Tau * Math.Clamp(hz, 10f, SampleRate * 0.45f) / SampleRate;
        cos = MathF.Cos(w);
        alpha = MathF.Sin(w) / (2f * MathF.Max(q, 0.05f));
    }

    private BiquadFilter Set(float nb0, float nb1, float nb2, float na0, float na1, float na2)
    {
        b0 = nb0 / na0;
        b1 = nb1 / na0;
        b2 = nb2 / na0;
        a1 = na1 / na0;
        a2 = na2 / na0;
        return this;
    }
}
