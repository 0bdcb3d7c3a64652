namespace NightLatch.Game.Content.Sounds;

/// <summary>
/// A second-order filter (the usual cookbook forms). Coefficients can change per sample for sweeps; the state
/// carries over, so a sweep stays click-free.
/// </summary>
internal sealed class Biquad
{
    private float b0, b1, b2, a1, a2;
    private float z1, z2;

    public static Biquad LowPass(float hz, float q = 0.707f) => new Biquad().SetLowPass(hz, q);
    public static Biquad HighPass(float hz, float q = 0.707f) => new Biquad().SetHighPass(hz, q);
    public static Biquad BandPass(float hz, float q) => new Biquad().SetBandPass(hz, q);

    public Biquad SetLowPass(float hz, float q = 0.707f)
    {
        Prepare(hz, q, out float cos, out float alpha);
        Set((1 - cos) / 2, 1 - cos, (1 - cos) / 2, 1 + alpha, -2 * cos, 1 - alpha);
        return this;
    }

    public Biquad SetHighPass(float hz, float q = 0.707f)
    {
        Prepare(hz, q, out float cos, out float alpha);
        Set((1 + cos) / 2, -(1 + cos), (1 + cos) / 2, 1 + alpha, -2 * cos, 1 - alpha);
        return this;
    }

    /// <summary>Band-pass with 0 dB at the centre: a resonance whose ring lasts longer as q grows.</summary>
    public Biquad SetBandPass(float hz, float q)
    {
        Prepare(hz, q, out float cos, out float alpha);
        Set(alpha, 0, -alpha, 1 + alpha, -2 * cos, 1 - alpha);
        return this;
    }

    public float Process(float x)
    {
        float y = b0 * x + z1;
        z1 = b1 * x - a1 * y + z2;
        z2 = b2 * x - a2 * y;
        return y;
    }

    private static void Prepare(float hz, float q, out float cos, out float alpha)
    {
        float w = MathF.Tau * Math.Clamp(hz, 10f, SoundBuffer.Rate * 0.45f) / SoundBuffer.Rate;
        cos = MathF.Cos(w);
        alpha = MathF.Sin(w) / (2f * MathF.Max(q, 0.05f));
    }

    private void Set(float nb0, float nb1, float nb2, float na0, float na1, float na2)
    {
        b0 = nb0 / na0;
        b1 = nb1 / na0;
        b2 = nb2 / na0;
        a1 = na1 / na0;
        a2 = na2 / na0;
    }
}
