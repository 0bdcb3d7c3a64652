using System.Numerics;

namespace NightLatch.Engine.Physics;

// Keeping Jitter2 bodies and scene objects in agreement around each world step.
public sealed partial class PhysicsWorld
{
    /// <summary>A kinematic body further from its object than this after one step is teleported, not swept.</summary>
    private const float KinematicTeleportDistance = 1f;
    private const float KinematicTeleportAngle = 1f;

    private void SyncBeforeStep(float dt)
    {
        SyncBodies(staticBodies);
        for (int i = 0; i < rigidBodies.Count; i++)
        {
            var b = rigidBodies[i];
            SyncRigid(b, dt, allowKinematicMotion: true);
            ApplyForces(b, dt);
        }
        foreach (var b in moverBodies) SyncMover(b);
    }

    /// <summary>Static and trigger bodies (one collider each) follow their objects when moved.</summary>
    private void SyncBodies(List<PhysicsBody> list)
    {
        for (int i = 0; i < list.Count; i++)
        {
            var b = list[i];
            var c = b.Members[0];
            if (b.Anchor.TransformVersion == b.SyncedVersion && c.SyncedGeometry == c.GeometryVersion) continue;
            if (b.Kind == BodyKind.Static && FindRigidInParents(c.Owner) != null)
            {
                // Reparented under a rigid body: it leaves this list.
                Rehome(c);
                i--;
                continue;
            }
            b.Teleport();
            RefreshShapes(c);
        }
    }

    private void SyncRigid(PhysicsBody b, float dt, bool allowKinematicMotion)
    {
        var rb = b.Rigid!;
        bool reshaped = false;
        for (int i = b.Members.Count - 1; i >= 0; i--)
        {
            var c = b.Members[i];
            if (c.Owner.TransformVersion == c.SyncedTransform && c.SyncedGeometry == c.GeometryVersion) continue;
            if (FindRigidInParents(c.Owner) != rb) Rehome(c);
            else reshaped |= RefreshShapes(c);
        }
        if (reshaped) RecomputeMass(b);

        if (rb.IsKinematic)
        {
            if (allowKinematicMotion) FollowKinematic(b, dt);
        }
        else if (b.Anchor.TransformVersion != b.SyncedVersion)
        {
            // Someone moved a dynamic body's object: it jumps there.
            b.Teleport();
            b.Body.SetActivationState(true);
        }
    }

    /// <summary>Forces and torques added since the last step act through this one.</summary>
    private static void ApplyForces(PhysicsBody b, float dt)
    {
        var rb = b.Rigid!;
        if (rb.PendingForce == Vector3.Zero && rb.PendingTorque == Vector3.Zero) return;
        if (!rb.IsKinematic)
        {
            var jb = b.Body;
            if (rb.PendingForce != Vector3.Zero)
                jb.Velocity = (jb.Velocity.ToNumerics() + rb.PendingForce * (dt / rb.Mass)).ToJitter();
            if (rb.PendingTorque != Vector3.Zero)
                jb.AngularVelocity = (jb.AngularVelocity.ToNumerics() + InverseInertiaTimes(jb, rb.PendingTorque * dt)).ToJitter();
        }
        rb.PendingForce = Vector3.Zero;
        rb.PendingTorque = Vector3.Zero;
    }

    /// <summary>
    /// A kinematic body gets the velocity that carries it to its object's pose over this step, so what it moves
    /// into is pushed, not tunnelled; at rest its velocity is zero so it can sleep.
    /// </summary>
    private static void FollowKinematic(PhysicsBody b, float dt)
    {
        var jb = b.Body;
        b.TargetPose(out var targetPos, out var targetRot);
        Vector3 pos = jb.Position.ToNumerics();
        Quaternion rot = jb.Orientation.ToNumerics();
        Vector3 dp = targetPos - pos;
        Quaternion dq = Quaternion.Normalize(targetRot * Quaternion.Conjugate(rot));
        if (dq.W < 0) dq = new Quaternion(-dq.X, -dq.Y, -dq.Z, -dq.W);
        Vector3 axis = new(dq.X, dq.Y, dq.Z);
        float s = axis.Length();
        float angle = 2f * MathF.Atan2(s, dq.W);
        b.SyncedVersion = b.Anchor.TransformVersion;

        if (dp.Length() > KinematicTeleportDistance || angle > KinematicTeleportAngle)
        {
            b.Teleport();
            SetVelocities(jb, Vector3.Zero, Vector3.Zero);
            return;
        }
        if (dp.LengthSquared() < 1e-10f && angle < 1e-5f)
        {
            SetVelocities(jb, Vector3.Zero, Vector3.Zero);
            return;
        }
        Vector3 w = s > 1e-7f ? axis / s * (angle / dt) : Vector3.Zero;
        SetVelocities(jb, dp / dt, w);
    }

    private static void SetVelocities(Jitter2.Dynamics.RigidBody jb, Vector3 v, Vector3 w)
    {
        // Writing an unchanged velocity would still wake the body.
        if (jb.Velocity.ToNumerics() != v) jb.Velocity = v.ToJitter();
        if (jb.AngularVelocity.ToNumerics() != w) jb.AngularVelocity = w.ToJitter();
    }

    private void SyncMover(PhysicsBody b)
    {
        var capsule = b.Members.Count > 0 ? b.Members[0] : null;
        if (capsule != null && capsule.SyncedGeometry != capsule.GeometryVersion) RefreshShapes(capsule);
        if (b.Anchor.TransformVersion != b.SyncedVersion) b.Teleport();
    }

    /// <summary>Objects of awake dynamic bodies take the pose the world step gave them.</summary>
    private void WriteBackDynamics()
    {
        foreach (var b in rigidBodies)
        {
            if (!b.IsDynamic || !b.Body.IsActive) continue;
            Quaternion q = b.Body.Orientation.ToNumerics();
            Vector3 p = b.Body.Position.ToNumerics() - Vector3.Transform(b.CenterOfMass, q);
            b.Anchor.Position = p;
            b.Anchor.Rotation = q;
            b.MarkSynced();
        }
    }
}
