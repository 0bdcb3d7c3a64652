namespace NightLatch.Game.Content.Sounds;

/// <summary>
/// A small room: four damped feedback combs in parallel and two all-passes in series, mixed into the dry sound.
/// Enough to put a shot, a scream or a chime into a space; the buffer should leave room for the tail.
/// </summary>
internal static class Reverb
{
    private static readonly int[] CombDelays = { 1116, 1188, 1277, 1356 };
    private static readonly int[] AllPassDelays = { 556, 441 };

    /// <param name="size">0 to 1: longer decay.</param>
    /// <param name="damping">0 to 1: darker tail.</param>
    /// <param name="wet">Share of the reverberated sound.</param>
    public static SoundBuffer Apply(SoundBuffer buffer, float size, float damping, float wet)
    {
        var x = buffer.Samples;
        var output = new float[x.Length];
        float feedback = 0.7f + 0.28f * Math.Clamp(size, 0f, 1f);
        foreach (int d0 in CombDelays)
        {
            int d = d0 / 2; // the delays are tuned for 44.1 kHz
            var line = new float[d];
            int pos = 0;
            float store = 0f;
            for (int i = 0; i < x.Length; i++)
            {
                float y = line[pos];
                store = y * (1f - damping) + store * damping;
                line[pos] = x[i] + store * feedback;
                output[i] += y;
                if (++pos == d) pos = 0;
            }
        }
        foreach (int d0 in AllPassDelays)
        {
            int d = d0 / 2;
            var line = new float[d];
            int pos = 0;
            for (int i = 0; i < output.Length; i++)
            {
                float buf = line[pos];
                float y = -output[i] + buf;
                line[pos] = output[i] + buf * 0.5f;
                output[i] = y;
                if (++pos == d) pos = 0;
            }
        }
        for (int i = 0; i < x.Length; i++) x[i] = x[i] * (1f - wet) + output[i] * wet * 0.25f;
        return buffer;
    }
}
