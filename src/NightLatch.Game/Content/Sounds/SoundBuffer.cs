using NightLatch.Engine.Audio;

namespace NightLatch.Game.Content.Sounds;

/// <summary>Mono samples at 22050 Hz under construction; each bank sound is built in one and turned into a clip.</summary>
internal sealed class SoundBuffer
{
    public const int Rate = 22050;
    public const float Dt = 1f / Rate;

    public SoundBuffer(float seconds) => Samples = new float[Math.Max(1, (int)MathF.Round(seconds * Rate))];

    public float[] Samples { get; private set; }
    public int Length => Samples.Length;
    public float Seconds => (float)Samples.Length / Rate;

    public static int Index(float seconds) => (int)MathF.Round(seconds * Rate);

    public ref float this[int i] => ref Samples[i];

    /// <summary>Adds <paramref name="other"/> starting at <paramref name="atSeconds"/>; what runs past the end is dropped.</summary>
    public SoundBuffer Mix(SoundBuffer other, float atSeconds = 0f, float gain = 1f)
    {
        int start = Index(atSeconds);
        for (int i = 0; i < other.Length; i++)
        {
            int j = start + i;
            if (j >= Length) break;
            if (j >= 0) Samples[j] += other.Samples[i] * gain;
        }
        return this;
    }

    public SoundBuffer Scale(float gain)
    {
        for (int i = 0; i < Length; i++) Samples[i] *= gain;
        return this;
    }

    /// <summary>Scales so the largest magnitude is <paramref name="peak"/> (a silent buffer stays silent).</summary>
    public SoundBuffer Normalize(float peak)
    {
        float max = 0f;
        foreach (float s in Samples) max = MathF.Max(max, MathF.Abs(s));
        return max > 1e-9f ? Scale(peak / max) : this;
    }

    /// <summary>Subtracts the mean, so an asymmetric (saturated) loop carries no offset; the seam is untouched.</summary>
    public SoundBuffer CenterMean()
    {
        double sum = 0;
        foreach (float x in Samples) sum += x;
        float mean = (float)(sum / Length);
        for (int i = 0; i < Length; i++) Samples[i] -= mean;
        return this;
    }

    /// <summary>Saturates smoothly: tanh(drive × x) / tanh(drive), for grit and loudness without hard clipping.</summary>
    public SoundBuffer Saturate(float drive)
    {
        float norm = 1f / MathF.Tanh(drive);
        for (int i = 0; i < Length; i++) Samples[i] = MathF.Tanh(Samples[i] * drive) * norm;
        return this;
    }

    /// <summary>Linear fades at both ends, so no sound starts or stops with a click.</summary>
    public SoundBuffer Fade(float inSeconds, float outSeconds)
    {
        int a = Math.Min(Length, Index(inSeconds)), b = Math.Min(Length, Index(outSeconds));
        for (int i = 0; i < a; i++) Samples[i] *= (float)i / a;
        for (int i = 0; i < b; i++) Samples[Length - 1 - i] *= (float)i / b;
        return this;
    }

    /// <summary>
    /// Makes the buffer loop without a seam: its last <paramref name="seconds"/> are faded (equal power) into its
    /// start and then cut off, so the end runs straight on into the beginning.
    /// </summary>
    public SoundBuffer LoopSeamlessly(float seconds)
    {
        int x = Math.Min(Index(seconds), Length / 2);
        int body = Length - x;
        for (int i = 0; i < x; i++)
        {
            float w = (float)i / x;
            float fadeIn = MathF.Sin(w * MathF.PI / 2), fadeOut = MathF.Cos(w * MathF.PI / 2);
            Samples[i] = Samples[i] * fadeIn + Samples[body + i] * fadeOut;
        }
        var trimmed = new float[body];
        Array.Copy(Samples, trimmed, body);
        Samples = trimmed;
        return this;
    }

    /// <summary>
    /// Wraps everything past <paramref name="loopSeconds"/> around onto the start, so events near the loop's end ring
    /// on into its beginning: a loop built of events this way has no seam at all.
    /// </summary>
    public SoundBuffer FoldLoop(float loopSeconds)
    {
        int len = Math.Min(Length, Index(loopSeconds));
        var folded = new float[len];
        for (int i = 0; i < Length; i++) folded[i % len] += Samples[i];
        Samples = folded;
        return this;
    }

    public SoundBuffer Filter(Func<float, float> process)
    {
        for (int i = 0; i < Length; i++) Samples[i] = process(Samples[i]);
        return this;
    }

    public AudioClip ToClip(string name, ClipLevel level) =>
        new(name, Rate, 1, FiniteSamples()) { DucksOthers = level.Ducks, MaxSpatialBlend = level.MaxSpatialBlend };

    /// <summary>The samples with anything not finite made silent, as a clip takes them.</summary>
    public float[] FiniteSamples()
    {
        for (int i = 0; i < Length; i++)
            if (!float.IsFinite(Samples[i])) Samples[i] = 0f;
        return Samples;
    }
}
