/*
 * Gives each registered collider a home body in the Jitter2 world and keeps its shapes placed
 * there. Static and trigger colliders each get a body of their own, while solid colliders below a
 * registered rigid body share that body. Rehome chooses the home and goes through Detach and
 * Attach when it changes; otherwise Refresh re-places the shapes only if something differs. On a
 * rigid body any such change ends in RecomputeMass, which shifts all shapes so that the body's
 * origin is the centre of mass. Mover capsules skip this choice and stay on their mover's
 * kinematic body.
 */
using System.Numerics;
using NightLatch.Engine.Scene;
using Jitter2.Dynamics;

namespace NightLatch.Engine.Physics;

// Registration: which Jitter2 body holds each collider's shapes, and the bodies' mass and shape placement.
public sealed partial class PhysicsWorld
{
    internal void Register(Collider c)
    {
        // The capsule is attached by its mover's own registration; Rehome would treat it as an
        // ordinary collider.
        if (c is MoverCollider) return;
        Rehome(c);
    }

    internal void Unregister(Collider c)
    {
        if (c is MoverCollider) return;
        Detach(c);
    }

    internal void Register(RigidBody rb)
    {
        if (rb.Body != null) return;
        var jb = Jitter.CreateRigidBody();
        jb.Friction = DefaultFriction;
        jb.AffectedByGravity = rb.UseGravity;
        jb.EnableCcd = rb.ContinuousCollision;
        jb.MotionType = rb.IsKinematic ? MotionType.Kinematic : MotionType.Dynamic;
        jb.BeginCollide += beginCollide;
        jb.EndCollide += endCollide;
        var pb = new PhysicsBody(BodyKind.Rigid, rb.Owner, jb) { Rigid = rb };
        // This has to be set before the colliders are rehomed, because FindRigidInParents skips
        // rigid bodies whose Body is null.
        rb.Body = pb;
        rigidBodies.Add(pb);
        RecomputeMass(pb);
        // Colliders below that were static (or on an outer body) now move with this one.
        foreach (var c in rb.Owner.GetComponentsInChildren<Collider>())
            if (c.Home != null) Rehome(c);
        if (!rb.IsKinematic)
        {
            jb.Velocity = rb.StoredVelocity.ToJitter();
            jb.AngularVelocity = rb.StoredAngularVelocity.ToJitter();
        }
    }

    internal void Unregister(RigidBody rb)
    {
        var pb = rb.Body;
        if (pb == null) return;
        // Cleared before the rehoming, so the members find an outer rigid body or become static,
        // and Detach does not recompute the mass of a body that is going away.
        rb.Body = null;
        rigidBodies.Remove(pb);
        // Runs backwards because each Rehome takes the collider out of this list.
        for (int i = pb.Members.Count - 1; i >= 0; i--) Rehome(pb.Members[i]);
        PurgePairs(pb);
        jworld!.Remove(pb.Body);
    }

    internal void Register(CharacterMover m)
    {
        if (m.Body != null) return;
        var jb = Jitter.CreateRigidBody();
        jb.MotionType = MotionType.Kinematic;
        jb.AffectedByGravity = false;
        var pb = new PhysicsBody(BodyKind.Mover, m.Owner, jb) { Mover = m };
        m.Body = pb;
        moverBodies.Add(pb);
        pb.Teleport();
        Attach(m.Capsule, pb);
    }

    internal void Unregister(CharacterMover m)
    {
        var pb = m.Body;
        if (pb == null) return;
        // Detach only unlinks the capsule: its switch has no mover case, so the body is removed
        // from the world below.
        Detach(m.Capsule);
        m.Body = null;
        moverBodies.Remove(pb);
        jworld!.Remove(pb.Body);
    }

    internal void OnGeometryChanged(Collider c)
    {
        // A capsule's home never depends on its place in the scene, so only its shapes are
        // refreshed; for others the change may call for another body.
        if (c is MoverCollider) Refresh(c);
        else Rehome(c);
    }

    /// <summary>
    /// The shapes and their centre stay as they are, so only mass and inertia are set again.
    /// </summary>
    internal void OnMassChanged(PhysicsBody pb) => pb.Body.SetMassInertia(pb.Rigid!.Mass);

    internal void OnMotionChanged(PhysicsBody pb)
    {
        var jb = pb.Body;
        bool kinematic = pb.Rigid!.IsKinematic;
        // Remembered shape pairs are dropped, so the next touch of a collider with several shapes
        // counts as a new contact.
        PurgePairs(pb);
        jb.MotionType = kinematic ? MotionType.Kinematic : MotionType.Dynamic;
        jb.Velocity = default;
        jb.AngularVelocity = default;
        pb.Teleport();
        // Wakes the body, which may have been asleep in its former mode.
        jb.SetActivationState(true);
    }

    /// <summary>The nearest rigid body in the world on the object or a parent.</summary>
    internal static RigidBody? FindRigidInParents(SceneObject obj)
    {
        for (var o = obj; o != null; o = o.Parent)
        {
            var comps = o.Components;
            // A rigid body that is not registered is passed over and the search goes on upwards.
            for (int i = 0; i < comps.Count; i++)
                if (comps[i] is RigidBody { Body: not null } rb) return rb;
        }
        return null;
    }

    /// <summary>
    /// Counts the root itself as well; the mover queries use this to ignore the mover's own
    /// colliders.
    /// </summary>
    internal static bool IsSelfOrDescendant(SceneObject obj, SceneObject root)
    {
        for (var o = obj; o != null; o = o.Parent)
            if (o == root) return true;
        return false;
    }

    /// <summary>Moves the collider to the body it belongs to now, or refreshes its shapes where it is.</summary>
    private void Rehome(Collider c)
    {
        // A trigger keeps its own body even below a rigid body, so it adds nothing to that body's
        // mass.
        RigidBody? rigid = c.IsTrigger ? null : FindRigidInParents(c.Owner);
        var kind = c.IsTrigger ? BodyKind.Trigger : rigid != null ? BodyKind.Rigid : BodyKind.Static;
        var home = c.Home;
        // Equal kinds are enough for static and trigger homes, which belong to one collider. For
        // rigid ones the body must match too: a collider moved from rigid body A to B is still
        // Rigid but has to change home.
        if (home != null && home.Kind == kind && (kind != BodyKind.Rigid || home == rigid!.Body))
        {
            Refresh(c);
            return;
        }
        Detach(c);
        Attach(c, kind == BodyKind.Rigid ? rigid!.Body! : CreateOwnBody(c, kind));
    }

    private PhysicsBody CreateOwnBody(Collider c, BodyKind kind)
    {
        var jb = Jitter.CreateRigidBody();
        jb.MotionType = MotionType.Static;
        jb.Friction = DefaultFriction;
        // The collider's own object is the anchor, so FrameFor gives these bodies no offset or
        // rotation.
        var pb = new PhysicsBody(kind, c.Owner, jb);
        (kind == BodyKind.Trigger ? triggerBodies : staticBodies).Add(pb);
        pb.Teleport();
        return pb;
    }

    private void Attach(Collider c, PhysicsBody home)
    {
        // FrameFor and BuildShapes both read Home, so it is set first.
        c.Home = home;
        home.Members.Add(c);
        BuildShapes(c, FrameFor(c));
        if (home.Kind == BodyKind.Rigid) RecomputeMass(home);
    }

    private void Detach(Collider c)
    {
        var home = c.Home;
        if (home == null) return;
        PurgePairs(c);
        // The shapes stay in the collider's list without a body, and BuildShapes adds them to the
        // next home. Preserve leaves the mass alone, as RecomputeMass sets it once for the whole
        // change.
        foreach (var s in c.Shapes)
            s.RigidBody?.RemoveShape(s, MassInertiaUpdateMode.Preserve);
        home.Members.Remove(c);
        c.Home = null;
        c.SyncedGeometry = -1;
        if (home.Kind == BodyKind.Trigger) QueueExitsOnRemoval(c);
        switch (home.Kind)
        {
            case BodyKind.Static:
                staticBodies.Remove(home);
                jworld!.Remove(home.Body);
                break;
            case BodyKind.Trigger:
                triggerBodies.Remove(home);
                jworld!.Remove(home.Body);
                break;
            case BodyKind.Rigid:
                // The two differ while the rigid body is being unregistered, when a new mass would
                // be wasted work.
                if (home.Rigid!.Body == home) RecomputeMass(home);
                break;
        }
    }

    /// <summary>Updates the collider's shapes when its geometry or its place in the body changed.</summary>
    private void Refresh(Collider c)
    {
        if (c.Home == null) return;
        if (RefreshShapes(c) && c.Home.Kind == BodyKind.Rigid) RecomputeMass(c.Home);
    }

    /// <summary>Re-places the shapes if anything about them changed; returns whether it did.</summary>
    private bool RefreshShapes(Collider c)
    {
        var frame = FrameFor(c);
        c.SyncedTransform = c.Owner.TransformVersion;
        // The comparison is exact, so even a tiny difference in the relative frame places the
        // shapes again.
        if (c.SyncedGeometry == c.GeometryVersion && frame.Position == c.FramePosition &&
            frame.Rotation == c.FrameRotation && frame.Scale == c.FrameScale)
            return false;
        BuildShapes(c, frame);
        return true;
    }

    private void BuildShapes(Collider c, in ColliderFrame frame)
    {
        var home = c.Home!;
        int n = c.ShapeCount;
        if (c.Shapes.Count != n)
        {
            // Must come before the list is cleared, since pairs are matched by the ids of the old
            // shapes.
            PurgePairs(c);
            foreach (var s in c.Shapes) s.RigidBody?.RemoveShape(s, MassInertiaUpdateMode.Preserve);
            c.Shapes.Clear();
            for (int i = 0; i < n; i++) c.Shapes.Add(new ColliderShape(c, c.CreateBase(i)));
        }
        var com = home.Kind == BodyKind.Rigid ? home.CenterOfMass.ToJitter() : default;
        for (int i = 0; i < n; i++)
        {
            var s = c.Shapes[i];
            c.Place(i, s, frame);
            s.IsTrigger = c.IsTrigger;
            // Shape positions are relative to the centre of mass: a local height of 1 with the
            // centre at 0.25 gives 0.75.
            s.Translation = s.LocalTranslation - com;
            // A shape that already has a body is on this home, because Detach takes shapes off the
            // previous one.
            if (s.RigidBody == null) home.Body.AddShape(s, MassInertiaUpdateMode.Preserve);
        }
        c.FramePosition = frame.Position;
        c.FrameRotation = frame.Rotation;
        c.FrameScale = frame.Scale;
        c.SyncedGeometry = c.GeometryVersion;
        c.SyncedTransform = c.Owner.TransformVersion;
    }

    /// <summary>Where the collider's object sits in its body's frame.</summary>
    private static ColliderFrame FrameFor(Collider c)
    {
        var home = c.Home!;
        // The capsule ignores its object's rotation and scale, so it stays upright and keeps its
        // size.
        if (home.Kind == BodyKind.Mover) return new ColliderFrame(Vector3.Zero, Quaternion.Identity, Vector3.One);
        Vector3 scale = c.Owner.LossyScale;
        if (home.Kind != BodyKind.Rigid || c.Owner == home.Anchor)
            return new ColliderFrame(Vector3.Zero, Quaternion.Identity, scale);
        // World offset and rotation are turned into the anchor's frame. With the anchor at
        // (10,0,0) turned 90 degrees about Y, a collider at (10,0,-1) gets position (1,0,0). The
        // anchor's scale is not divided out, so offsets stay in world units.
        Quaternion inv = Quaternion.Inverse(home.Anchor.Rotation);
        Vector3 pos = Vector3.Transform(c.Owner.Position - home.Anchor.Position, inv);
        return new ColliderFrame(pos, Quaternion.Normalize(inv * c.Owner.Rotation), scale);
    }

    /// <summary>
    /// Puts the Jitter2 body at the colliders' centre of mass (so it turns about it), with the component's mass,
    /// and keeps the object where it is.
    /// </summary>
    private void RecomputeMass(PhysicsBody pb)
    {
        Vector3 sum = Vector3.Zero;
        float total = 0f;
        foreach (var c in pb.Members)
            foreach (var s in c.Shapes)
            {
                // Undoes the shift by the previous centre, which would otherwise enter the new
                // average.
                s.Translation = s.LocalTranslation;
                s.CalculateMassInertia(out _, out var com, out float m);
                sum += com.ToNumerics() * m;
                total += m;
            }
        // Mass-weighted average: masses 1 and 3 with centres at x = 0 and 4 give 12 / 4 = 3, and
        // the shapes then shift by -3. With no shapes or almost no mass, the centre is the
        // object's origin.
        Vector3 center = total > 1e-12f ? sum / total : Vector3.Zero;
        var jc = center.ToJitter();
        foreach (var c in pb.Members)
            foreach (var s in c.Shapes)
                s.Translation = s.LocalTranslation - jc;
        pb.CenterOfMass = center;
        // Comes after the shift because the inertia is worked out from the placed shapes. The
        // shapes' own masses only weight the average; the total is the component's.
        pb.Body.SetMassInertia(pb.Rigid!.Mass);
        pb.Teleport();
    }
}
