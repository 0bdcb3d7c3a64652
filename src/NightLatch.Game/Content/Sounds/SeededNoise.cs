namespace NightLatch.Game.Content.Sounds;

/// <summary>Deterministic noise and random numbers for synthesis (xorshift32): the same seed makes the same sound.</summary>
internal sealed class SeededNoise
{
    private uint state;

    public SeededNoise(int seed) => state = (uint)seed * 2654435761u | 1u;

    /// <summary>Uniform in [0, 1).</summary>
    public float Next01()
    {
        state ^= state << 13;
        state ^= state >> 17;
        state ^= state << 5;
        return (state >> 8) * (1f / 16777216f);
    }

    /// <summary>White noise sample, uniform in [−1, 1).</summary>
    public float White() => Next01() * 2f - 1f;

    public float Range(float min, float max) => min + (max - min) * Next01();
}
