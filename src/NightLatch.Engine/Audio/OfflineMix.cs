namespace NightLatch.Engine.Audio;

/// <summary>
/// Mixes placed clips into a stereo buffer the way the device does (each voice through its low-pass, at its two ear
/// gains, summed, then the bus limiter), for measuring what overlapping sounds add up to without a sound card.
/// </summary>
public sealed class OfflineMix
{
    private readonly float[] bus;

    public OfflineMix(int sampleRate, float seconds)
    {
        SampleRate = sampleRate;
        bus = new float[2 * Math.Max(1, (int)(seconds * sampleRate))];
    }

    public int SampleRate { get; }

    /// <summary>Adds <paramref name="clip"/> from <paramref name="atSeconds"/> on, placed by <paramref name="mix"/>, at <paramref name="pitch"/>.</summary>
    public OfflineMix Add(AudioClip clip, float atSeconds, VoiceMix mix, float pitch = 1f)
    {
        var filter = new VoiceFilter(SampleRate) { CutoffHz = mix.CutoffHz };
        int frames = bus.Length / 2, start = (int)MathF.Round(atSeconds * SampleRate);
        double step = (double)clip.SampleRate / SampleRate * pitch;
        var block = new float[512];
        for (int f0 = Math.Max(0, start); f0 < frames; f0 += block.Length / 2)
        {
            int n = Math.Min(block.Length / 2, frames - f0);
            bool any = false;
            for (int k = 0; k < n; k++)
            {
                float s = Read(clip, (f0 + k - start) * step, out bool inside);
                any |= inside;
                block[2 * k] = s * mix.Left;
                block[2 * k + 1] = s * mix.Right;
            }
            if (!any) break;
            var span = block.AsSpan(0, 2 * n);
            filter.Process(span);
            for (int k = 0; k < span.Length; k++) bus[2 * f0 + k] += span[k];
        }
        return this;
    }

    /// <summary>The sum so far, without the limiter.</summary>
    public float[] Raw() => (float[])bus.Clone();

    /// <summary>The sum through the bus limiter, as the listener hears it.</summary>
    public float[] Limited()
    {
        var output = Raw();
        new SoftLimiter(SampleRate).Process(output, 2);
        return output;
    }

    // Linear interpolation over the clip's first channel (the bank's clips are mono).
    private static float Read(AudioClip clip, double position, out bool inside)
    {
        int i = (int)Math.Floor(position);
        inside = position >= 0 && i < clip.Frames;
        if (!inside) return 0f;
        float frac = (float)(position - i);
        var s = clip.Samples;
        int ch = clip.Channels;
        float a = s[i * ch], b = i + 1 < clip.Frames ? s[(i + 1) * ch] : 0f;
        return a + (b - a) * frac;
    }
}
