using Jitter2.Collision;
using Jitter2.LinearMath;

namespace NightLatch.Engine.Physics;

// Trigger overlaps, found by querying the tree with each trigger's bounds and testing the shapes exactly. A trigger
// reports every solid collider it overlaps, static ones and the mover's capsule included, but not other triggers,
// colliders on its own object, or colliders of the rigid body it belongs to.
public sealed partial class PhysicsWorld
{
    private readonly List<IDynamicTreeProxy> triggerCandidates = new();

    private void DetectTriggers()
    {
        foreach (var tb in triggerBodies)
        {
            var trigger = tb.Members[0];
            var next = trigger.InsideNext;
            next.Clear();
            RigidBody? ownBody = trigger.AttachedRigidBody;
            JVector tp = tb.Body.Position;
            JQuaternion tq = tb.Body.Orientation;
            foreach (var ts in trigger.Shapes)
            {
                triggerCandidates.Clear();
                JBoundingBox box = ts.WorldBoundingBox;
                jworld!.DynamicTree.Query(triggerCandidates, box);
                foreach (var proxy in triggerCandidates)
                {
                    if (proxy is not ColliderShape { IsTrigger: false } cs) continue;
                    var other = cs.Collider;
                    if (other.Owner == trigger.Owner || next.Contains(other)) continue;
                    if (ownBody != null && other.AttachedRigidBody == ownBody) continue;
                    var ob = cs.RigidBody!;
                    JVector op = ob.Position;
                    JQuaternion oq = ob.Orientation;
                    if (NarrowPhase.Overlap(ts, cs, tq, oq, tp, op)) next.Add(other);
                }
            }
            var inside = trigger.Inside;
            foreach (var other in next)
            {
                if (!inside.Contains(other)) QueueTrigger(PhysicsEventKind.TriggerEnter, trigger, other);
                QueueTrigger(PhysicsEventKind.TriggerStay, trigger, other);
            }
            foreach (var other in inside)
                if (!next.Contains(other)) QueueTrigger(PhysicsEventKind.TriggerExit, trigger, other);
            trigger.Inside = next;
            trigger.InsideNext = inside;
        }
    }

    /// <summary>A trigger leaving the world lets go of everything inside it.</summary>
    private void QueueExitsOnRemoval(Collider trigger)
    {
        foreach (var other in trigger.Inside) QueueTrigger(PhysicsEventKind.TriggerExit, trigger, other);
        trigger.Inside.Clear();
    }

    private void QueueTrigger(PhysicsEventKind kind, Collider trigger, Collider other)
    {
        events.Add(new PhysicsEvent(kind, trigger, other, 0f, default, default));
        events.Add(new PhysicsEvent(kind, other, trigger, 0f, default, default));
    }
}
