using NightLatch.Engine.Scene;

namespace NightLatch.Engine.Navigation;

/// <summary>
/// Puts the colliders of this object and its children into the grid whatever their body (a heavy dynamic
/// wardrobe, a door that never opens). The nearest <see cref="NavObstacle"/> or <see cref="NavIgnore"/> up the
/// hierarchy decides.
/// </summary>
public sealed class NavObstacle : Component
{
}
