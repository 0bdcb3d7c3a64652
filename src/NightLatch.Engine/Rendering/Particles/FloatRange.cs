namespace NightLatch.Engine.Rendering.Particles;

/// <summary>A value drawn uniformly from <see cref="Min"/> to <see cref="Max"/> per particle.</summary>
public readonly record struct FloatRange(float Min, float Max)
{
    public FloatRange(float value) : this(value, value) { }

    public float Lerp(float t) => Min + (Max - Min) * t;

    public static implicit operator FloatRange(float value) => new(value);
}
