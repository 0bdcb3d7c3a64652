namespace NightLatch.Engine.Platform;

/// <summary>
/// The one random source of a world. Floats are drawn from a to b inclusive, integers from a to b − 1.
/// Seed it for repeatable runs and tests.
/// </summary>
public sealed class RandomSource
{
    private System.Random rng;

    public RandomSource(int? seed = null) => rng = seed is int s ? new System.Random(s) : new System.Random();

    public void Reseed(int seed) => rng = new System.Random(seed);

    /// <summary>Uniform in [a, b] (both ends reachable).</summary>
    public float Range(float a, float b)
    {
        // NextDouble never returns 1; scale by the next double after 1 so b stays reachable.
        double t = rng.NextDouble() * (1.0 + 1e-9);
        if (t > 1.0) t = 1.0;
        return (float)(a + (b - a) * t);
    }

    /// <summary>Uniform integer in [a, b − 1]; returns a when b ≤ a.</summary>
    public int Range(int a, int b) => b <= a ? a : rng.Next(a, b);

    /// <summary>Uniform in [0, 1].</summary>
    public float Value => Range(0f, 1f);

    /// <summary>One of the values, each equally likely.</summary>
    public T Pick<T>(IReadOnlyList<T> values) => values[Range(0, values.Count)];
}
