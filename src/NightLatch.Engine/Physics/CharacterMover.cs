using System.Numerics;
using NightLatch.Engine.Scene;

namespace NightLatch.Engine.Physics;

/// <summary>A capsule moved by displacements with collide-and-slide (the player's body).</summary>
public sealed class CharacterMover : Component
{
    public float Radius { get; set; } = 0.4f;
    public float Height { get; set; } = 1.8f;
    public Vector3 Center { get; set; } = new(0, 0.9f, 0);
    public float StepHeight { get; set; } = 0.3f;
    public float SlopeLimit { get; set; } = 45f;

    /// <summary>Velocity of the last move, units per second.</summary>
    public Vector3 Velocity { get; private set; }
}
