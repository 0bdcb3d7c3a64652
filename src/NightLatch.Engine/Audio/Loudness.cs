namespace NightLatch.Engine.Audio;

/// <summary>
/// Level measurements of PCM: the peak in dBFS and the loudness in LUFS the way broadcast meters weigh it (a high
/// shelf for the head, a high-pass below 38 Hz, channel powers summed), taken over the loudest 400 ms of the sound.
/// A sound shorter than 400 ms is measured as if silence followed it.
/// </summary>
public static class Loudness
{
    /// <summary>What a silent sound reads.</summary>
    public const float Silent = -120f;

    public const float WindowSeconds = 0.4f;

    /// <summary>Where small laptop speakers stop giving anything back.</summary>
    public const float SmallSpeakerHz = 200f;

    /// <summary>Largest sample magnitude in dBFS.</summary>
    public static float PeakDb(ReadOnlySpan<float> samples)
    {
        float max = 0f;
        foreach (float s in samples) max = MathF.Max(max, MathF.Abs(s));
        return ToDb(max);
    }

    /// <summary>Loudness of the loudest 400 ms in LUFS (interleaved <paramref name="channels"/>).</summary>
    public static float MaxMomentaryLufs(ReadOnlySpan<float> samples, int channels, int sampleRate)
    {
        int frames = samples.Length / channels;
        if (frames == 0) return Silent;
        // Power per frame summed over channels after the K-weighting, then a running 400 ms window.
        var power = new double[frames];
        for (int c = 0; c < channels; c++)
        {
            var shelf = new BiquadFilter(sampleRate).SetHighShelf(1500f, 4f);
            var rumble = new BiquadFilter(sampleRate).SetHighPass(38f, 0.5f);
            for (int i = 0; i < frames; i++)
            {
                float y = rumble.Process(shelf.Process(samples[i * channels + c]));
                power[i] += (double)y * y;
            }
        }
        int window = Math.Max(1, (int)(WindowSeconds * sampleRate));
        int hop = Math.Max(1, sampleRate / 100);
        double sum = 0, best = 0;
        for (int i = 0; i < frames + window; i++)
        {
            if (i < frames) sum += power[i];
            if (i >= window && i - window < frames) sum -= power[i - window];
            if (i % hop == 0 || i == frames - 1) best = Math.Max(best, sum);
        }
        double meanSquare = best / window;
        return meanSquare > 1e-12 ? (float)(-0.691 + 10.0 * Math.Log10(meanSquare)) : Silent;
    }

    /// <summary>Loudness of a mono clip.</summary>
    public static float MaxMomentaryLufs(AudioClip clip) => MaxMomentaryLufs(clip.Samples, clip.Channels, clip.SampleRate);

    /// <summary>
    /// Decibels of loudness lost when only what lies above <see cref="SmallSpeakerHz"/> is heard (a 12 dB/octave
    /// high-pass), as on laptop speakers: a low thump loses most, a click nearly nothing.
    /// </summary>
    public static float SmallSpeakerLoss(ReadOnlySpan<float> samples, int channels, int sampleRate)
    {
        float full = MaxMomentaryLufs(samples, channels, sampleRate);
        var high = new float[samples.Length];
        for (int c = 0; c < channels; c++)
        {
            var hp = new BiquadFilter(sampleRate).SetHighPass(SmallSpeakerHz);
            for (int i = c; i < samples.Length; i += channels) high[i] = hp.Process(samples[i]);
        }
        return full - MaxMomentaryLufs(high, channels, sampleRate);
    }

    public static float SmallSpeakerLoss(AudioClip clip) => SmallSpeakerLoss(clip.Samples, clip.Channels, clip.SampleRate);

    public static float ToDb(float gain) => gain > 1e-6f ? 20f * MathF.Log10(gain) : Silent;

    public static float FromDb(float db) => MathF.Pow(10f, db / 20f);
}
