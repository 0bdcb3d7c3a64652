namespace NightLatch.Engine.Audio;

/// <summary>
/// The master bus's soft limiter: below <see cref="KneeDb"/> the sound passes untouched; above it, loud moments
/// are bent smoothly toward <see cref="CeilingDb"/> and never reach it, so overlapping sounds cannot clip. The
/// gain follows the louder channel of each frame at once and recovers over <see cref="ReleaseSeconds"/>.
/// Not thread-safe: one instance per audio stream.
/// </summary>
public sealed class SoftLimiter
{
    public const float KneeDb = -6f;
    public const float CeilingDb = -0.5f;
    public const float ReleaseSeconds = 0.12f;

    private readonly float knee = Loudness.FromDb(KneeDb), ceiling = Loudness.FromDb(CeilingDb);
    private readonly float release;
    private float envelope;

    public SoftLimiter(int sampleRate) => release = MathF.Exp(-1f / (ReleaseSeconds * sampleRate));

    /// <summary>Limits <paramref name="interleaved"/> in place; frames of <paramref name="channels"/> samples.</summary>
    public void Process(Span<float> interleaved, int channels)
    {
        for (int i = 0; i + channels <= interleaved.Length; i += channels)
        {
            float peak = 0f;
            for (int c = 0; c < channels; c++)
            {
                float s = interleaved[i + c];
                if (!float.IsFinite(s)) interleaved[i + c] = s = 0f;
                peak = MathF.Max(peak, MathF.Abs(s));
            }
            envelope = MathF.Max(peak, envelope * release);
            if (envelope <= knee) continue;
            float gain = Shape(envelope) / envelope;
            for (int c = 0; c < channels; c++) interleaved[i + c] *= gain;
        }
    }

    /// <summary>The level a steady input level comes out at.</summary>
    public float Shape(float level)
    {
        if (level <= knee) return level;
        float room = ceiling - knee;
        return knee + room * MathF.Tanh((level - knee) / room);
    }
}
