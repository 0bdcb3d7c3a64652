using System.Numerics;
using Jitter2.Collision;
using Jitter2.LinearMath;

namespace NightLatch.Engine.Physics;

// The character mover's queries: capsule sweeps against everything solid, push-out from static and kinematic
// colliders, and a short ray to judge the ground it lands on.
public sealed partial class PhysicsWorld
{
    private const float DepenetrationMargin = 2e-3f;
    private CharacterMover? queryMover;
    private readonly List<IDynamicTreeProxy> moverCandidates = new();
    private readonly DynamicTree.SweepCastFilterPre moverSweepPre;
    private readonly DynamicTree.RayCastFilterPre moverRayPre;

    /// <summary>Sweeps the mover's capsule from <paramref name="center"/>; hits face the capsule.</summary>
    internal bool SweepMover(CharacterMover m, Vector3 center, Vector3 dir, float maxDistance, out RayHit hit)
    {
        hit = default;
        if (jworld == null) return false;
        queryMover = m;
        bool found = jworld.DynamicTree.SweepCastCapsule(m.CapsuleRadius, m.CapsuleHalfLength, JQuaternion.Identity,
            center.ToJitter(), dir.ToJitter(), maxDistance, moverSweepPre, sweepPost,
            out var proxy, out _, out var pointB, out var normal, out float lambda);
        queryMover = null;
        return SweepResult(found, proxy, pointB, normal, lambda, dir, out hit);
    }

    /// <summary>A short ray for the mover: solid colliders on any layer, the mover's own ones skipped.</summary>
    internal bool RayMover(CharacterMover m, Vector3 origin, Vector3 dir, float maxDistance, out RayHit hit)
    {
        hit = default;
        if (jworld == null) return false;
        queryMover = m;
        bool found = jworld.DynamicTree.RayCast(origin.ToJitter(), dir.ToJitter(), maxDistance, moverRayPre, rayPost,
            out var proxy, out var normal, out float lambda);
        queryMover = null;
        if (!found || proxy is not ColliderShape cs) return false;
        hit = new RayHit(cs.Collider, origin + dir * lambda, SafeNormal(normal.ToNumerics(), -dir), lambda);
        return true;
    }

    /// <summary>
    /// Pushes the capsule at <paramref name="center"/> out of static and kinematic colliders (a door swung into it);
    /// dynamic bodies are pushed by the solver instead.
    /// </summary>
    internal Vector3 DepenetrateMover(CharacterMover m, Vector3 center)
    {
        if (jworld == null) return center;
        // The test capsule is a hair fatter than the mover, so a touch counts as well as an overlap and the mover
        // ends that hair clear: the sweeps ignore shapes they start in, and a capsule resting exactly on a floor
        // would otherwise fall through it on its next move straight down.
        float r = m.CapsuleRadius + DepenetrationMargin, half = m.CapsuleHalfLength;
        var capsule = SupportPrimitives.CreateCapsule(r, half);
        JQuaternion identity = JQuaternion.Identity;
        for (int iteration = 0; iteration < 4; iteration++)
        {
            var extent = new Vector3(r, r + half, r);
            var box = new JBoundingBox((center - extent).ToJitter(), (center + extent).ToJitter());
            moverCandidates.Clear();
            jworld.DynamicTree.Query(moverCandidates, box);
            bool pushed = false;
            foreach (var proxy in moverCandidates)
            {
                if (proxy is not ColliderShape cs || !BlocksMover(cs, m)) continue;
                var body = cs.RigidBody!;
                if (body.MotionType == Jitter2.Dynamics.MotionType.Dynamic) continue;
                JVector p = body.Position, c = center.ToJitter();
                JQuaternion q = body.Orientation;
                if (!NarrowPhase.MprEpa(cs, capsule, q, identity, p, c, out _, out _, out var normal, out float depth, 0.05f)) continue;
                if (!(depth > 1e-5f) || !float.IsFinite(depth)) continue;
                center += normal.ToNumerics() * depth;
                pushed = true;
                break;
            }
            if (!pushed) break;
        }
        return center;
    }

    /// <summary>Each step, after the world moved kinematic bodies, movers are pushed out of what moved into them.</summary>
    private void DepenetrateMovers()
    {
        foreach (var b in moverBodies)
        {
            var m = b.Mover!;
            if (!m.IsActiveAndEnabled) continue;
            Vector3 at = m.Owner.Position + m.Center;
            Vector3 to = DepenetrateMover(m, at);
            if (to == at) continue;
            m.Owner.Position = to - m.Center;
            b.Teleport();
        }
    }

    /// <summary>Puts the mover's capsule where its object is now (after a move), so this frame's queries see it.</summary>
    internal static void PlaceMover(CharacterMover m) => m.Body?.Teleport();

    private static bool BlocksMover(ColliderShape cs, CharacterMover m) =>
        !cs.IsTrigger && !IsSelfOrDescendant(cs.Collider.Owner, m.Owner) &&
        (cs.Collider is not MoverCollider other || other.Mover != m);

    private bool MoverPre(IDynamicTreeProxy proxy) => proxy is ColliderShape cs && BlocksMover(cs, queryMover!);
}
