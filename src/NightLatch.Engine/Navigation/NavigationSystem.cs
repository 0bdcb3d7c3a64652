using NightLatch.Engine.Scene;

namespace NightLatch.Engine.Navigation;

/// <summary>The walkable grid of the scene and path planning for agents.</summary>
public sealed class NavigationSystem : EngineSystem
{
    internal NavigationSystem(World world) : base(world) { }
}
