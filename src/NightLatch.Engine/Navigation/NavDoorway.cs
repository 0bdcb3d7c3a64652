using System.Numerics;
using NightLatch.Engine.Scene;

namespace NightLatch.Engine.Navigation;

/// <summary>
/// Marks a doorway: the grid keeps its cells walkable while the door in it is closed. Colliders on this object and
/// its children (the door itself) are left out of the grid, and so are kinematic bodies touching the region; agents
/// still wait at them until the door opens. The region is a box aligned to the world axes around the object's
/// position plus <see cref="Center"/>, so a door swinging about its hinge does not move it.
/// </summary>
public sealed class NavDoorway : Component
{
    /// <summary>Offset of the region's centre from the object's position, world units.</summary>
    public Vector3 Center { get; set; }

    /// <summary>Full extent of the region along the world axes.</summary>
    public Vector3 Size { get; set; } = Vector3.One;

    public Vector3 BoundsMin => Owner.Position + Center - Vector3.Abs(Size) * 0.5f;
    public Vector3 BoundsMax => Owner.Position + Center + Vector3.Abs(Size) * 0.5f;
}
