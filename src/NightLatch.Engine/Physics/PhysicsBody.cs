using System.Numerics;
using NightLatch.Engine.Scene;
using JBody = Jitter2.Dynamics.RigidBody;

namespace NightLatch.Engine.Physics;

/// <summary>A Jitter2 body, the scene object whose transform it stands for, and the colliders whose shapes it holds.</summary>
internal sealed class PhysicsBody
{
    public PhysicsBody(BodyKind kind, SceneObject anchor, JBody body)
    {
        Kind = kind;
        Anchor = anchor;
        Body = body;
        body.Tag = this;
    }

    public BodyKind Kind { get; }
    public SceneObject Anchor { get; }
    public JBody Body { get; }
    public RigidBody? Rigid { get; init; }
    public CharacterMover? Mover { get; init; }
    public List<Collider> Members { get; } = new();

    /// <summary>The anchor's transform version when the body and the anchor last agreed.</summary>
    public int SyncedVersion { get; set; } = -1;

    /// <summary>Centre of mass in the anchor's rotated, unscaled frame; the Jitter2 body sits there.</summary>
    public Vector3 CenterOfMass { get; set; }

    public bool IsDynamic => Kind == BodyKind.Rigid && !Rigid!.IsKinematic;

    /// <summary>Velocity for relative speeds: the mover reports its last move.</summary>
    public Vector3 ReportedVelocity => Kind == BodyKind.Mover ? Mover!.Velocity : Body.Velocity.ToNumerics();

    /// <summary>Where the Jitter2 body belongs for the anchor's current transform.</summary>
    public void TargetPose(out Vector3 position, out Quaternion rotation)
    {
        if (Kind == BodyKind.Mover)
        {
            position = Anchor.Position;
            rotation = Quaternion.Identity;
            return;
        }
        rotation = Anchor.Rotation;
        position = Anchor.Position + Vector3.Transform(CenterOfMass, rotation);
    }

    /// <summary>Puts the Jitter2 body where the anchor says, at rest relative to it.</summary>
    public void Teleport()
    {
        TargetPose(out var p, out var q);
        Body.Position = p.ToJitter();
        Body.Orientation = q.ToJitter();
        SyncedVersion = Anchor.TransformVersion;
    }

    /// <summary>Marks the anchor and the member colliders as agreeing with the body (after the body moved them).</summary>
    public void MarkSynced()
    {
        SyncedVersion = Anchor.TransformVersion;
        foreach (var c in Members) c.SyncedTransform = c.Owner.TransformVersion;
    }
}
