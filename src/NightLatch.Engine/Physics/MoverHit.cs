using System.Numerics;
using NightLatch.Engine.Scene;

namespace NightLatch.Engine.Physics;

/// <summary>A collider the character mover started touching during a <see cref="CharacterMover.Move"/>.</summary>
public readonly struct MoverHit
{
    internal MoverHit(CharacterMover mover, Collider collider, Vector3 point, Vector3 normal, Vector3 moveDirection, float moveLength)
    {
        Mover = mover;
        Collider = collider;
        Point = point;
        Normal = normal;
        MoveDirection = moveDirection;
        MoveLength = moveLength;
    }

    public CharacterMover Mover { get; }
    public Collider Collider { get; }
    public SceneObject Object => Collider.Owner;

    /// <summary>The rigid body of the touched collider, if it has one (the body to push).</summary>
    public RigidBody? RigidBody => Collider.AttachedRigidBody;

    /// <summary>World-space contact point on the touched surface.</summary>
    public Vector3 Point { get; }

    /// <summary>Unit surface normal at the contact, pointing toward the mover.</summary>
    public Vector3 Normal { get; }

    /// <summary>Unit direction of the part of the move that ran into the collider.</summary>
    public Vector3 MoveDirection { get; }

    /// <summary>Length of the whole requested displacement, world units.</summary>
    public float MoveLength { get; }
}
