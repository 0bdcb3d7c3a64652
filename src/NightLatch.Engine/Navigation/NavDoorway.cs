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
    private bool locked;

    /// <summary>Offset of the region's centre from the object's position, world units.</summary>
    public Vector3 Center { get; set; }

    /// <summary>Full extent of the region along the world axes.</summary>
    public Vector3 Size { get; set; } = Vector3.One;

    /// <summary>
    /// A door no agent can open: while set (and the mark is enabled), the region's cells are closed to plans, so
    /// agents plan around it or stop at the nearest reachable cell instead of waiting at it. Plans made after a
    /// change see it.
    /// </summary>
    public bool Locked
    {
        get => locked;
        set
        {
            if (locked == value) return;
            locked = value;
            Changed();
        }
    }

    public Vector3 BoundsMin => Owner.Position + Center - Vector3.Abs(Size) * 0.5f;
    public Vector3 BoundsMax => Owner.Position + Center + Vector3.Abs(Size) * 0.5f;

    protected internal override void OnEnable() => Changed();

    protected internal override void OnDisable() => Changed();

    private void Changed() => World.Navigation.DoorwaysChanged();
}
