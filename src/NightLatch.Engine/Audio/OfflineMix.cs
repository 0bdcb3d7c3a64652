namespace NightLatch.Engine.Audio;

/// <summary>
/// Mixes placed clips into a stereo buffer the way the device does (each voice through its low-pass, at its two ear
/// gains, summed with the room's reverberation of what they send, then the bus limiter), for measuring what
/// overlapping sounds add up to without a sound card.
/// </summary>
public sealed class OfflineMix
{
    private readonly float[] bus, send;

    public OfflineMix(int sampleRate, float seconds)
    {
        SampleRate = sampleRate;
        // Room for the reverberation's tail after the last sound.
        int frames = Math.Max(1, (int)((seconds + RoomReverb.DecaySeconds) * sampleRate));
        bus = new float[2 * frames];
        send = new float[frames];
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
                block[2 * k] = block[2 * k + 1] = s;
            }
            if (!any) break;
            // As on the device: the voice's filter on its frames, the send taken from them, then its ear gains.
            var span = block.AsSpan(0, 2 * n);
            filter.Process(span);
            for (int k = 0; k < n; k++)
            {
                bus[2 * (f0 + k)] += span[2 * k] * mix.Left;
                bus[2 * (f0 + k) + 1] += span[2 * k + 1] * mix.Right;
                send[f0 + k] += (span[2 * k] + span[2 * k + 1]) * 0.5f * mix.Send;
            }
        }
        return this;
    }

    /// <summary>The sum so far with the room's reverberation, without the limiter.</summary>
    public float[] Raw()
    {
        var output = (float[])bus.Clone();
        new RoomReverb(SampleRate).Process(send, output);
        return output;
    }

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
