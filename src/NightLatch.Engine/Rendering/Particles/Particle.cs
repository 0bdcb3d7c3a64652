using System.Numerics;

namespace NightLatch.Engine.Rendering.Particles;

/// <summary>One live particle, in the effect's simulation space.</summary>
public struct Particle
{
    public Vector3 Position;
    public Vector3 Velocity;

    /// <summary>Seconds since emission.</summary>
    public float Age;

    public float Lifetime;

    /// <summary>Size at emission; the effect's size-over-life multiplies it.</summary>
    public float StartSize;

    /// <summary>0 to 1, fixed per particle (for the renderer's variation, such as the sprite's turn).</summary>
    public float Variation;

    public readonly float NormalizedAge => Lifetime > 0f ? Age / Lifetime : 1f;
}
