namespace NightLatch.Engine.Physics;

/// <summary>A contact that began in the last physics step.</summary>
public sealed class ContactInfo
{
    public required Collider Other { get; init; }

    /// <summary>Speed of the two bodies relative to each other at impact, units per second.</summary>
    public float RelativeSpeed { get; init; }
}
