namespace NightLatch.Engine.Physics;

/// <summary>What a Jitter2 body stands for.</summary>
internal enum BodyKind
{
    /// <summary>One collider without a rigid body above it; follows its object when moved.</summary>
    Static,

    /// <summary>One trigger collider; follows its object, never touches the solver.</summary>
    Trigger,

    /// <summary>A <see cref="RigidBody"/> component and the colliders it carries.</summary>
    Rigid,

    /// <summary>A character mover's capsule, placed by the mover.</summary>
    Mover,
}
