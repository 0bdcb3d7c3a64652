using NightLatch.Engine.Scene;

namespace NightLatch.Engine.Physics;

/// <summary>Rigid bodies, colliders, contacts, triggers and ray queries of the world.</summary>
public sealed class PhysicsWorld : EngineSystem
{
    internal PhysicsWorld(World world) : base(world) { }
}
