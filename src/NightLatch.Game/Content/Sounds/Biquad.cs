/*
 * Makes low-, high- and band-pass filters tied to SoundBuffer.Rate, each configured before it is
 * returned.
 */
using NightLatch.Engine.Audio;

namespace NightLatch.Game.Content.Sounds;

/// <summary>The engine's second-order filter at the bank's sample rate.</summary>
internal sealed class Biquad : BiquadFilter
{
    public Biquad() : base(SoundBuffer.Rate) { }

    /// <summary>
    /// The default q, about 1/√2, gives the maximally flat Butterworth response.
    /// </summary>
    public static Biquad LowPass(float hz, float q = 0.707f) => Made(b => b.SetLowPass(hz, q));
    public static Biquad HighPass(float hz, float q = 0.707f) => Made(b => b.SetHighPass(hz, q));
    public static Biquad BandPass(float hz, float q) => Made(b => b.SetBandPass(hz, q));

    private static Biquad Made(Action<Biquad> set)
    {
        // A fresh instance per call, so callers don't share a filter.
        var b = new Biquad();
        set(b);
        return b;
    }
}
