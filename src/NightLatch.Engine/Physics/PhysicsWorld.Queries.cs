using System.Numerics;
using Jitter2.Collision;
using Jitter2.LinearMath;

namespace NightLatch.Engine.Physics;

// Ray, shape-cast and overlap queries. A query that starts inside a collider does not hit that collider; triggers
// are skipped unless asked for; rays and casts never hit the ignore-rays layer.
public sealed partial class PhysicsWorld
{
    private ulong queryMask;
    private bool queryTriggers;
    private List<RayHit>? collectHits;
    private Vector3 collectOrigin, collectDirection;
    private readonly List<IDynamicTreeProxy> overlapCandidates = new();

    private readonly DynamicTree.RayCastFilterPre rayPre;
    private readonly DynamicTree.RayCastFilterPost rayPost;
    private readonly DynamicTree.RayCastFilterPost rayCollect;
    private readonly DynamicTree.SweepCastFilterPre sweepPre;
    private readonly DynamicTree.SweepCastFilterPost sweepPost;

    /// <summary>Casts a ray against every layer that takes rays; see the full overload.</summary>
    public bool Raycast(Vector3 origin, Vector3 direction, float maxDistance, out RayHit hit) =>
        Raycast(origin, direction, maxDistance, LayerMask.RayLayers, out hit);

    /// <summary>Casts a ray against the named layers; see the <see cref="LayerMask"/> overload.</summary>
    public bool Raycast(Vector3 origin, Vector3 direction, float maxDistance, string[] layers, out RayHit hit, bool hitTriggers = false) =>
        Raycast(origin, direction, maxDistance, LayerMask.Of(layers), out hit, hitTriggers);

    /// <summary>
    /// Finds the nearest collider on <paramref name="layers"/> along the ray, closer than
    /// <paramref name="maxDistance"/> (<see cref="float.PositiveInfinity"/>: unlimited). The direction need not be
    /// unit length; a zero or non-finite direction hits nothing.
    /// </summary>
    public bool Raycast(Vector3 origin, Vector3 direction, float maxDistance, LayerMask layers, out RayHit hit, bool hitTriggers = false)
    {
        hit = default;
        if (!BeginRay(origin, direction, maxDistance, layers, hitTriggers, out var dir)) return false;
        var tree = jworld!.DynamicTree;
        bool found = float.IsPositiveInfinity(maxDistance)
            ? tree.RayCast(origin.ToJitter(), dir.ToJitter(), rayPre, rayPost, out var proxy, out var normal, out float lambda)
            : tree.RayCast(origin.ToJitter(), dir.ToJitter(), maxDistance, rayPre, rayPost, out proxy, out normal, out lambda);
        if (!found || proxy is not ColliderShape cs) return false;
        hit = new RayHit(cs.Collider, origin + dir * lambda, SafeNormal(normal.ToNumerics(), -dir), lambda);
        return true;
    }

    /// <summary>The nearest hit on every layer that takes rays, as a value (no hit: <see cref="RayHit.HasHit"/> false).</summary>
    public RayHit Raycast(Vector3 origin, Vector3 direction, float maxDistance) =>
        Raycast(origin, direction, maxDistance, LayerMask.RayLayers);

    /// <summary>The nearest hit on <paramref name="layers"/> as a value (no hit: <see cref="RayHit.HasHit"/> false).</summary>
    public RayHit Raycast(Vector3 origin, Vector3 direction, float maxDistance, LayerMask layers, bool hitTriggers = false)
    {
        Raycast(origin, direction, maxDistance, layers, out var hit, hitTriggers);
        return hit;
    }

    /// <summary>
    /// Every collider along the ray (one hit each, the nearest), nearest first, into <paramref name="results"/>
    /// (cleared first). Returns the count.
    /// </summary>
    public int RaycastAll(Vector3 origin, Vector3 direction, float maxDistance, LayerMask layers, List<RayHit> results, bool hitTriggers = false)
    {
        results.Clear();
        if (!BeginRay(origin, direction, maxDistance, layers, hitTriggers, out var dir)) return 0;
        collectHits = results;
        collectOrigin = origin;
        collectDirection = dir;
        try
        {
            var tree = jworld!.DynamicTree;
            if (float.IsPositiveInfinity(maxDistance))
                tree.RayCast(origin.ToJitter(), dir.ToJitter(), rayPre, rayCollect, out _, out _, out _);
            else
                tree.RayCast(origin.ToJitter(), dir.ToJitter(), maxDistance, rayPre, rayCollect, out _, out _, out _);
        }
        finally
        {
            collectHits = null;
        }
        results.Sort(NearestFirst.Instance);
        return results.Count;
    }

    /// <summary>Sweeps a sphere from <paramref name="origin"/>; the hit is the first collider it would touch.</summary>
    public bool SphereCast(Vector3 origin, float radius, Vector3 direction, float maxDistance, LayerMask layers, out RayHit hit, bool hitTriggers = false)
    {
        hit = default;
        if (!(radius > 0f) || !BeginRay(origin, direction, maxDistance, layers, hitTriggers, out var dir)) return false;
        var tree = jworld!.DynamicTree;
        JVector o = origin.ToJitter(), d = dir.ToJitter();
        bool found = float.IsPositiveInfinity(maxDistance)
            ? tree.SweepCastSphere(radius, o, d, sweepPre, sweepPost, out var proxy, out _, out var pointB, out var normal, out float lambda)
            : tree.SweepCastSphere(radius, o, d, maxDistance, sweepPre, sweepPost, out proxy, out _, out pointB, out normal, out lambda);
        return SweepResult(found, proxy, pointB, normal, lambda, dir, out hit);
    }

    /// <summary>Sweeps a capsule between the centres of its two end spheres.</summary>
    public bool CapsuleCast(Vector3 point1, Vector3 point2, float radius, Vector3 direction, float maxDistance, LayerMask layers, out RayHit hit, bool hitTriggers = false)
    {
        hit = default;
        if (!(radius > 0f) || !JitterConvert.IsFinite(point1) || !JitterConvert.IsFinite(point2) ||
            !BeginRay(point1, direction, maxDistance, layers, hitTriggers, out var dir))
            return false;
        Vector3 axis = point2 - point1;
        float half = axis.Length() * 0.5f;
        JQuaternion q = half > 1e-6f
            ? JQuaternion.CreateFromToRotation(JVector.UnitY, (axis / (2f * half)).ToJitter())
            : JQuaternion.Identity;
        JVector c = ((point1 + point2) * 0.5f).ToJitter(), d = dir.ToJitter();
        var tree = jworld!.DynamicTree;
        bool found = float.IsPositiveInfinity(maxDistance)
            ? tree.SweepCastCapsule(radius, half, q, c, d, sweepPre, sweepPost, out var proxy, out _, out var pointB, out var normal, out float lambda)
            : tree.SweepCastCapsule(radius, half, q, c, d, maxDistance, sweepPre, sweepPost, out proxy, out _, out pointB, out normal, out lambda);
        return SweepResult(found, proxy, pointB, normal, lambda, dir, out hit);
    }

    /// <summary>
    /// The colliders on <paramref name="layers"/> overlapping a sphere, into <paramref name="results"/> (cleared
    /// first). Returns the count.
    /// </summary>
    public int OverlapSphere(Vector3 center, float radius, LayerMask layers, List<Collider> results, bool hitTriggers = false)
    {
        results.Clear();
        if (jworld == null || !(radius > 0f) || !float.IsFinite(radius) || !JitterConvert.IsFinite(center)) return 0;
        var box = new JBoundingBox((center - new Vector3(radius)).ToJitter(), (center + new Vector3(radius)).ToJitter());
        overlapCandidates.Clear();
        jworld.DynamicTree.Query(overlapCandidates, box);
        var sphere = SupportPrimitives.CreateSphere(radius);
        JVector c = center.ToJitter();
        JQuaternion identity = JQuaternion.Identity;
        foreach (var proxy in overlapCandidates)
        {
            if (proxy is not ColliderShape cs || (cs.IsTrigger && !hitTriggers)) continue;
            var collider = cs.Collider;
            if ((collider.LayerBit & layers.Bits) == 0 || results.Contains(collider)) continue;
            var body = cs.RigidBody!;
            JVector p = body.Position;
            JQuaternion q = body.Orientation;
            if (NarrowPhase.Overlap(sphere, cs, identity, q, c, p)) results.Add(collider);
        }
        return results.Count;
    }

    private bool BeginRay(Vector3 origin, Vector3 direction, float maxDistance, LayerMask layers, bool hitTriggers, out Vector3 dir)
    {
        dir = default;
        if (jworld == null || !JitterConvert.IsFinite(origin) || !JitterConvert.IsFinite(direction)) return false;
        if (float.IsNaN(maxDistance) || maxDistance <= 0f) return false;
        float len = direction.Length();
        if (len < 1e-12f) return false;
        dir = direction / len;
        queryMask = layers.Bits & ~LayerMask.IgnoreRaycastBit;
        queryTriggers = hitTriggers;
        return true;
    }

    private static bool SweepResult(bool found, IDynamicTreeProxy? proxy, JVector pointB, JVector normal, float lambda, Vector3 dir, out RayHit hit)
    {
        hit = default;
        if (!found || proxy is not ColliderShape cs) return false;
        // Jitter2's sweep normal points toward the obstacle; the hit's faces back along the cast.
        hit = new RayHit(cs.Collider, pointB.ToNumerics(), SafeNormal(-normal.ToNumerics(), -dir), lambda);
        return true;
    }

    private static Vector3 SafeNormal(Vector3 n, Vector3 fallback)
    {
        float len = n.Length();
        return len > 1e-9f ? n / len : fallback;
    }

    private bool RayPre(IDynamicTreeProxy proxy) =>
        proxy is ColliderShape cs && (queryTriggers || !cs.IsTrigger) && (cs.Collider.LayerBit & queryMask) != 0;

    // A ray that starts inside a shape reports it at lambda 0: that shape is not hit.
    private static bool RayPost(DynamicTree.RayCastResult r) => r.Lambda > 0f;

    private bool RayCollect(DynamicTree.RayCastResult r)
    {
        if (r.Lambda <= 0f || r.Entity is not ColliderShape cs) return false;
        var results = collectHits!;
        var hit = new RayHit(cs.Collider, collectOrigin + collectDirection * r.Lambda,
            SafeNormal(r.Normal.ToNumerics(), -collectDirection), r.Lambda);
        for (int i = 0; i < results.Count; i++)
        {
            if (results[i].Collider != cs.Collider) continue;
            if (r.Lambda < results[i].Distance) results[i] = hit;
            return false;
        }
        results.Add(hit);
        return false; // keep looking: every hit is wanted
    }

    private static bool SweepPost(DynamicTree.SweepCastResult r) => r.Lambda > 0f;

    private sealed class NearestFirst : IComparer<RayHit>
    {
        public static readonly NearestFirst Instance = new();
        public int Compare(RayHit a, RayHit b) => a.Distance.CompareTo(b.Distance);
    }
}
