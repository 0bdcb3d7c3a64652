using System.Numerics;
using Jitter2.Dynamics;

namespace NightLatch.Engine.Physics;

// Contact begins: from Jitter2's BeginCollide during the step, and from character mover moves.
public sealed partial class PhysicsWorld
{
    private readonly HashSet<(ulong, ulong)> shapePairsThisStep = new();
    private readonly HashSet<(int, int)> colliderPairsThisStep = new();

    /// <summary>Touching shape pairs of colliders made of several shapes, so a second shape's touch is no new contact.</summary>
    private readonly HashSet<(ulong, ulong)> compoundPairs = new();

    private readonly List<PhysicsEvent> events = new();

    private void BeginStep()
    {
        shapePairsThisStep.Clear();
        colliderPairsThisStep.Clear();
    }

    /// <summary>Runs inside the world step: only records; behaviours hear of it after the step.</summary>
    private void OnBeginCollide(Arbiter a)
    {
        ref var data = ref a.Handle.Data;
        var key = (data.Key.Key1, data.Key.Key2);
        // Fires once per subscribed body, so twice for two rigid bodies.
        if (!shapePairsThisStep.Add(key)) return;
        var s1 = FindShape(a.Body1, key.Item1) ?? FindShape(a.Body2, key.Item1);
        var s2 = FindShape(a.Body2, key.Item2) ?? FindShape(a.Body1, key.Item2);
        if (s1 == null || s2 == null) return;
        if (s1.RigidBody != a.Body1) (s1, s2) = (s2, s1);
        Collider c1 = s1.Collider, c2 = s2.Collider;
        if (c1 == c2) return;

        bool compound = c1.Shapes.Count > 1 || c2.Shapes.Count > 1;
        if (compound)
        {
            bool touchingAlready = OtherShapesTouch(c1, c2);
            compoundPairs.Add(key);
            if (touchingAlready) return;
        }
        if (!colliderPairsThisStep.Add(c1.Id < c2.Id ? (c1.Id, c2.Id) : (c2.Id, c1.Id))) return;

        if (a.Body1.Tag is not PhysicsBody b1 || a.Body2.Tag is not PhysicsBody b2) return;
        float speed = (b1.ReportedVelocity - b2.ReportedVelocity).Length();
        Vector3 point, normal;
        if ((data.UsageMask & ContactData.MaskContact0) != 0)
        {
            point = (a.Body1.Position + data.Contact0.RelativePosition1).ToNumerics();
            normal = data.Contact0.Normal.ToNumerics(); // pushes body 2 away from body 1
        }
        else
        {
            Vector3 p1 = a.Body1.Position.ToNumerics(), p2 = a.Body2.Position.ToNumerics();
            point = (p1 + p2) * 0.5f;
            normal = p2 - p1 == Vector3.Zero ? Vector3.UnitY : Vector3.Normalize(p2 - p1);
        }

        if (c1 is MoverCollider m1) { BodyTouchedMover(m1.Mover, c2, point, -normal); return; }
        if (c2 is MoverCollider m2) { BodyTouchedMover(m2.Mover, c1, point, normal); return; }
        QueueContact(c2, c1, speed, point, normal);
    }

    private void OnEndCollide(Arbiter a)
    {
        if (compoundPairs.Count == 0) return;
        ref var data = ref a.Handle.Data;
        compoundPairs.Remove((data.Key.Key1, data.Key.Key2));
    }

    private static ColliderShape? FindShape(Jitter2.Dynamics.RigidBody body, ulong shapeId)
    {
        var shapes = body.Shapes;
        for (int i = 0; i < shapes.Count; i++)
            if (shapes[i].ShapeId == shapeId) return shapes[i] as ColliderShape;
        return null;
    }

    private bool OtherShapesTouch(Collider c1, Collider c2)
    {
        foreach (var x in c1.Shapes)
            foreach (var y in c2.Shapes)
                if (compoundPairs.Contains((x.ShapeId, y.ShapeId)) || compoundPairs.Contains((y.ShapeId, x.ShapeId)))
                    return true;
        return false;
    }

    /// <summary>Forgets touching pairs of a collider's shapes: Jitter2 drops their contacts without an end event.</summary>
    private void PurgePairs(Collider c)
    {
        if (compoundPairs.Count == 0 || c.Shapes.Count == 0) return;
        compoundPairs.RemoveWhere(p => ContainsShape(c, p.Item1) || ContainsShape(c, p.Item2));
    }

    private void PurgePairs(PhysicsBody pb)
    {
        foreach (var c in pb.Members) PurgePairs(c);
    }

    private static bool ContainsShape(Collider c, ulong id)
    {
        foreach (var s in c.Shapes)
            if (s.ShapeId == id) return true;
        return false;
    }

    /// <summary>Queues the contact for both sides; <paramref name="normalTowardSelf"/> points from other to self.</summary>
    private void QueueContact(Collider self, Collider other, float speed, Vector3 point, Vector3 normalTowardSelf)
    {
        events.Add(new PhysicsEvent(PhysicsEventKind.ContactBegin, self, other, speed, point, normalTowardSelf));
        events.Add(new PhysicsEvent(PhysicsEventKind.ContactBegin, other, self, speed, point, -normalTowardSelf));
    }

    /// <summary>A body ran into the mover's capsule; it counts unless the mover's own moves already touch it.</summary>
    private void BodyTouchedMover(CharacterMover mover, Collider other, Vector3 point, Vector3 normalTowardMover)
    {
        if (mover.Touching.Contains(other)) return;
        mover.Touching.Add(other);
        QueueMoverContact(mover, other, point, normalTowardMover);
    }

    /// <summary>The mover started touching a collider; its contact reaches both sides in the next physics phase.</summary>
    internal void QueueMoverContact(CharacterMover mover, Collider other, Vector3 point, Vector3 normalTowardMover)
    {
        Vector3 otherVelocity = other.Home?.ReportedVelocity ?? Vector3.Zero;
        QueueContact(mover.Capsule, other, (mover.Velocity - otherVelocity).Length(), point, normalTowardMover);
    }
}
