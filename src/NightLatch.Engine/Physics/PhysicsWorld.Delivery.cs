/*
 * Drains the queue of physics events into behaviour callbacks. DeliverEvents first retries events
 * held back for behaviours that had not started, then walks the queue in order. Each event goes to
 * the behaviours on the collider's object and then to those on its rigid body's object, if that is
 * another one. Invoke makes the call and reports exceptions, so one failing handler does not stop
 * the rest unless the world rethrows.
 */
using NightLatch.Engine.Scene;

namespace NightLatch.Engine.Physics;

// Handing contact and trigger events to behaviours, after the world step.
public sealed partial class PhysicsWorld
{
    /// <summary>
    /// Contact objects are reused from one DeliverEvents call to the next, so a handler that keeps
    /// one will see its contents change.
    /// </summary>
    private readonly List<ContactInfo> contactPool = new();
    private int contactPoolUsed;

    /// <summary>Enter, exit and contact events for behaviours that have not started yet wait for their start.</summary>
    private readonly List<(Behaviour target, PhysicsEventKind kind, Collider other, ContactInfo? contact)> deferred = new();

    private void DeliverEvents()
    {
        contactPoolUsed = 0;
        if (deferred.Count > 0) DeliverDeferred();
        // Handlers may queue more (a trigger they disable lets go of what is inside): those go out too.
        for (int i = 0; i < events.Count; i++) Deliver(events[i]);
        events.Clear();
    }

    private void Deliver(in PhysicsEvent e)
    {
        ContactInfo? contact = null;
        if (e.Kind == PhysicsEventKind.ContactBegin)
        {
            // The pool grows only when all entries are taken: with 2 pooled and 2 used, a third is
            // added.
            if (contactPoolUsed == contactPool.Count) contactPool.Add(ContactInfo.ForPool());
            contact = contactPool[contactPoolUsed++];
            contact.Set(e.Self, e.Other, e.Speed, e.Point, e.Normal);
        }
        var primary = e.Self.Owner;
        DeliverTo(primary, e.Kind, e.Other, contact);
        var body = e.Self.AttachedRigidBody;
        // Without the owner check, behaviours on the rigid body's own object would get the event
        // twice.
        if (body != null && body.Owner != primary) DeliverTo(body.Owner, e.Kind, e.Other, contact);
    }

    private void DeliverTo(SceneObject target, PhysicsEventKind kind, Collider other, ContactInfo? contact)
    {
        var comps = target.Components;
        for (int i = 0; i < comps.Count; i++)
        {
            if (comps[i] is not Behaviour b || !b.IsActiveAndEnabled) continue;
            // Pooled contact data would be overwritten before the behaviour starts, so the
            // deferred entry holds a copy.
            if (!b.Started)
            {
                // Stay repeats next step anyway; the others would be lost.
                if (kind != PhysicsEventKind.TriggerStay) deferred.Add((b, kind, other, contact?.Copy()));
                continue;
            }
            Invoke(b, kind, other, contact);
        }
    }

    private void DeliverDeferred()
    {
        // The index moves on only past entries that still wait; a removal brings the next entry to
        // the same index.
        for (int i = 0; i < deferred.Count;)
        {
            var (b, kind, other, contact) = deferred[i];
            if (!b.IsAlive || !b.IsActiveAndEnabled)
            {
                deferred.RemoveAt(i);
                continue;
            }
            if (!b.Started)
            {
                i++;
                continue;
            }
            // Removed before the call, so an exception that is rethrown cannot cause a second
            // delivery.
            deferred.RemoveAt(i);
            Invoke(b, kind, other, contact);
        }
    }

    private void Invoke(Behaviour b, PhysicsEventKind kind, Collider other, ContactInfo? contact)
    {
        try
        {
            switch (kind)
            {
                // Contact is non-null for this kind because Deliver fills it for each
                // ContactBegin.
                case PhysicsEventKind.ContactBegin: b.OnContactBegin(contact!); break;
                case PhysicsEventKind.TriggerEnter: b.OnTriggerEnter(other); break;
                case PhysicsEventKind.TriggerStay: b.OnTriggerStay(other); break;
                case PhysicsEventKind.TriggerExit: b.OnTriggerExit(other); break;
            }
        }
        catch (Exception ex) when (!World.RethrowExceptions)
        {
            World.Report(ex, b, kind switch
            {
                PhysicsEventKind.ContactBegin => nameof(Behaviour.OnContactBegin),
                PhysicsEventKind.TriggerEnter => nameof(Behaviour.OnTriggerEnter),
                PhysicsEventKind.TriggerStay => nameof(Behaviour.OnTriggerStay),
                _ => nameof(Behaviour.OnTriggerExit),
            });
        }
    }
}
