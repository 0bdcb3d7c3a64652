using NightLatch.Engine.Scene;

namespace NightLatch.Engine.Navigation;

/// <summary>
/// Leaves the colliders of this object and its children out of navigation: not in the grid, and agents walk
/// through them (low beams, a curtain with a collider). The nearest <see cref="NavObstacle"/> or
/// <see cref="NavIgnore"/> up the hierarchy decides.
/// </summary>
public sealed class NavIgnore : Component
{
}
