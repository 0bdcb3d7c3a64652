namespace NightLatch.Engine.Audio;

/// <summary>
/// Indoor rooms as a reverberation: parallel damped combs and two all-passes per ear (the ears' delays a little
/// apart), fed in mono, a tail of about <see cref="DecaySeconds"/>. Not thread-safe: one instance per stream.
/// </summary>
public sealed class RoomReverb
{
    public const float DecaySeconds = 0.9f;

    // Delays in samples at 44.1 kHz, scaled to the stream's rate; the right ear's run a little longer.
    private static readonly int[] CombDelays = { 1116, 1188, 1277, 1356 };
    private static readonly int[] AllPassDelays = { 556, 441 };
    private const int Spread = 23;
    private const float Damping = 0.45f;

    private readonly Line[] combs, allPasses;
    private readonly float feedback;

    public RoomReverb(int sampleRate)
    {
        float scale = sampleRate / 44100f;
        combs = new Line[CombDelays.Length * 2];
        allPasses = new Line[AllPassDelays.Length * 2];
        for (int k = 0; k < CombDelays.Length; k++)
            for (int ear = 0; ear < 2; ear++)
                combs[2 * k + ear] = new Line((int)((CombDelays[k] + ear * Spread) * scale));
        for (int k = 0; k < AllPassDelays.Length; k++)
            for (int ear = 0; ear < 2; ear++)
                allPasses[2 * k + ear] = new Line((int)((AllPassDelays[k] + ear * Spread) * scale));
        // Each pass round a comb loses 60 dB over the decay time.
        float meanDelay = (float)CombDelays.Average() * scale / sampleRate;
        feedback = MathF.Pow(10f, -3f * meanDelay / DecaySeconds);
    }

    /// <summary>Adds the reverberation of <paramref name="input"/> (mono, one per frame) into <paramref name="stereo"/>.</summary>
    public void Process(ReadOnlySpan<float> input, Span<float> stereo)
    {
        int frames = Math.Min(input.Length, stereo.Length / 2);
        for (int i = 0; i < frames; i++)
        {
            float x = input[i];
            for (int ear = 0; ear < 2; ear++)
            {
                float y = 0f;
                for (int k = ear; k < combs.Length; k += 2) y += combs[k].Comb(x, feedback, Damping);
                for (int k = ear; k < allPasses.Length; k += 2) y = allPasses[k].AllPass(y);
                stereo[2 * i + ear] += y * 0.25f;
            }
        }
    }

    private sealed class Line
    {
        private readonly float[] buffer;
        private int pos;
        private float store;

        public Line(int length) => buffer = new float[Math.Max(1, length)];

        public float Comb(float x, float feedback, float damping)
        {
            float y = buffer[pos];
            store = y * (1f - damping) + store * damping;
            buffer[pos] = x + store * feedback;
            if (++pos == buffer.Length) pos = 0;
            return y;
        }

        public float AllPass(float x)
        {
            float b = buffer[pos];
            buffer[pos] = x + b * 0.5f;
            if (++pos == buffer.Length) pos = 0;
            return b - x;
        }
    }
}
