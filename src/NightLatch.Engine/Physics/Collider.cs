using NightLatch.Engine.Scene;

namespace NightLatch.Engine.Physics;

/// <summary>A collision shape on a scene object; reports the object's name, tag and layer to queries and events.</summary>
public abstract class Collider : Component
{
    /// <summary>Detects overlaps (trigger events) but does not block.</summary>
    public bool IsTrigger { get; set; }
}
