using System.Numerics;
using NightLatch.Engine.Scene;

namespace NightLatch.Engine.Physics;

// Collide-and-slide: lift by the step height, slide sideways treating everything met as a wall, settle down. Steps
// and walkable slopes are both climbed by the lift; a lift that ends on too steep ground is taken back and the move
// redone without it. Sliding sideways never climbs, so the capsule's round bottom cannot ride up over edges.
public sealed partial class CharacterMover
{
    private const int SlideIterations = 4;
    private readonly List<(Collider collider, Vector3 point, Vector3 normal, Vector3 direction)> moveHits = new();
    private List<Collider> touchingNext = new();

    /// <summary>
    /// Moves by <paramref name="displacement"/> (world units), sliding along what it meets. Reads its object's
    /// position first, so a position set by anything else is honoured. Does nothing while disabled.
    /// </summary>
    public void Move(Vector3 displacement)
    {
        var body = Body;
        if (body == null || !IsActiveAndEnabled || !JitterConvert.IsFinite(displacement)) return;
        var physics = World.Physics;
        Vector3 start = Owner.Position;
        Vector3 c = physics.DepenetrateMover(this, start + center);
        bool trivial = displacement.LengthSquared() < 1e-12f;
        if (!trivial)
        {
            moveHits.Clear();
            Vector3 from = c;
            c = Solve(physics, from, displacement, StepHeight > 0f, out bool grounded, out bool climbedSteep);
            if (climbedSteep)
            {
                moveHits.Clear();
                c = Solve(physics, from, displacement, false, out grounded, out _);
            }
            IsGrounded = grounded;
        }
        Vector3 end = c - center;
        if (end != start) Owner.Position = end;
        float dt = World.Time.DeltaTime;
        Velocity = dt > 0f ? (end - start) / dt : Vector3.Zero;
        PhysicsWorld.PlaceMover(this);
        if (!trivial) ReportHits(physics, displacement.Length());
    }

    private Vector3 Solve(PhysicsWorld physics, Vector3 c, Vector3 d, bool useStep, out bool grounded, out bool climbedSteep)
    {
        grounded = false;
        climbedSteep = false;
        float startY = c.Y;
        float startBottom = c.Y - CapsuleHalfLength - CapsuleRadius;
        Vector3 horizontal = new(d.X, 0f, d.Z);
        float rise = MathF.Max(0f, d.Y);
        float step = useStep && horizontal.LengthSquared() > 1e-12f ? StepHeight : 0f;

        float up = rise + step > 0f ? SweepStraight(physics, ref c, Vector3.UnitY, rise + step) : 0f;
        float stepPart = MathF.Max(0f, up - rise);
        Slide(physics, ref c, horizontal, levelOnly: true);

        float down = stepPart + MathF.Max(0f, -d.Y);
        if (down <= 0f) return c;
        if (!physics.SweepMover(this, c, -Vector3.UnitY, down + SkinWidth, out var hit))
        {
            c.Y -= down;
            return c;
        }
        float travel = MathF.Max(0f, hit.Distance - SkinWidth);
        c.Y -= travel;
        Record(hit, -Vector3.UnitY);
        // The round bottom can come to rest on an edge higher than the lift: that is no step either.
        if (stepPart > 0f && hit.Point.Y > startBottom + StepHeight + SkinWidth)
        {
            climbedSteep = true;
            return c;
        }
        if (IsWalkable(physics, c, hit))
        {
            grounded = true;
            return c;
        }
        if (stepPart > 0f && c.Y > startY + 1e-3f)
        {
            climbedSteep = true;
            return c;
        }
        // Too steep to stand on: what is left of the fall slides down it.
        Slide(physics, ref c, -Vector3.UnitY * (down - travel), levelOnly: false);
        return c;
    }

    /// <summary>Moves straight until something is in the way; returns the distance moved.</summary>
    private float SweepStraight(PhysicsWorld physics, ref Vector3 c, Vector3 dir, float distance)
    {
        if (!physics.SweepMover(this, c, dir, distance + SkinWidth, out var hit))
        {
            c += dir * distance;
            return distance;
        }
        float travel = MathF.Max(0f, hit.Distance - SkinWidth);
        c += dir * travel;
        Record(hit, dir);
        return travel;
    }

    private void Slide(PhysicsWorld physics, ref Vector3 c, Vector3 move, bool levelOnly)
    {
        Vector3 remaining = move;
        for (int i = 0; i < SlideIterations; i++)
        {
            float dist = remaining.Length();
            if (dist < 1e-6f) return;
            Vector3 dir = remaining / dist;
            if (!physics.SweepMover(this, c, dir, dist + SkinWidth, out var hit))
            {
                c += remaining;
                return;
            }
            float travel = MathF.Max(0f, hit.Distance - SkinWidth);
            c += dir * travel;
            Record(hit, dir);
            Vector3 n = hit.Normal;
            float into = -Vector3.Dot(dir, n);
            // Keep a full skin of clearance across the surface, not only along the move.
            if (into > 0f) c += n * (SkinWidth * (1f - into));
            if (levelOnly)
            {
                var level = new Vector3(n.X, 0f, n.Z);
                if (level.LengthSquared() > 1e-8f) n = Vector3.Normalize(level);
            }
            remaining = dir * (dist - travel);
            float against = Vector3.Dot(remaining, n);
            if (against < 0f) remaining -= n * against;
            if (Vector3.Dot(remaining, move) <= 0f) return;
        }
    }

    /// <summary>
    /// Ground under a landing is walkable if its normal is within the slope limit. A capsule resting on a ledge's
    /// edge reports a tilted normal, so the surface just beyond the contact decides then.
    /// </summary>
    private bool IsWalkable(PhysicsWorld physics, Vector3 c, in RayHit hit)
    {
        float cosLimit = MathF.Cos(SlopeLimit * Euler.Deg2Rad);
        if (hit.Normal.Y >= cosLimit - 1e-4f) return true;
        Vector3 away = hit.Point - c;
        away.Y = 0f;
        if (away.LengthSquared() < 1e-10f) return false;
        away = Vector3.Normalize(away);
        Vector3 origin = hit.Point + away * 0.02f + Vector3.UnitY * 0.05f;
        return physics.RayMover(this, origin, -Vector3.UnitY, 0.1f, out var ground) && ground.Normal.Y >= cosLimit - 1e-4f;
    }

    private void Record(in RayHit hit, Vector3 direction) => moveHits.Add((hit.Collider!, hit.Point, hit.Normal, direction));

    /// <summary>Colliders touched in this move and not in the last one: a contact each, and <see cref="IMoverHitReceiver"/> calls.</summary>
    private void ReportHits(PhysicsWorld physics, float moveLength)
    {
        var previous = Touching;
        var now = touchingNext;
        now.Clear();
        foreach (var h in moveHits)
            if (!now.Contains(h.collider)) now.Add(h.collider);
        Touching = now;
        touchingNext = previous;
        foreach (var (collider, point, normal, direction) in moveHits)
        {
            if (previous.Contains(collider)) continue;
            previous.Add(collider); // one report per collider per move
            physics.QueueMoverContact(this, collider, point, normal);
            NotifyReceivers(new MoverHit(this, collider, point, normal, direction, moveLength));
        }
    }

    private void NotifyReceivers(in MoverHit hit)
    {
        var comps = Owner.Components;
        for (int i = 0; i < comps.Count; i++)
        {
            if (comps[i] is not IMoverHitReceiver receiver || !comps[i].IsActiveAndEnabled) continue;
            try { receiver.OnMoverHit(hit); }
            catch (Exception e) when (!World.RethrowExceptions) { World.Report(e, comps[i], nameof(IMoverHitReceiver.OnMoverHit)); }
        }
    }
}
