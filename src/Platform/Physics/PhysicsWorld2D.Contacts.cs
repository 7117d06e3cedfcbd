using Microsoft.Xna.Framework;
using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Contacts;
using Volkara.Platform.Runtime;

namespace Volkara.Platform.Physics;

public sealed partial class PhysicsWorld2D
{
    // Two buffers: events gather in one (during the step, or from removals between steps) and are
    // dispatched from it; then it becomes the readable record of that step. Capacity is kept, and starts
    // above what a volley of a hundred balls needs, so a burst of contacts does not allocate mid-volley.
    private const int InitialEventCapacity = 512;
    private List<ContactEvent2D> _pendingEvents = new(InitialEventCapacity);
    private List<ContactEvent2D> _lastEvents = new(InitialEventCapacity);
    private readonly HashSet<Contact> _enteredThisStep = new(InitialEventCapacity / 2, ReferenceEqualityComparer.Instance);
    private readonly List<Component> _handlers = new();

    /// <summary>
    /// The events dispatched after the last step, in order: enters and exits as they happened, then the
    /// stays. Exits caused between steps (a body removed, a collider disabled) are counted with the
    /// next step. Valid until the next step.
    /// </summary>
    public IReadOnlyList<ContactEvent2D> LastStepEvents => _lastEvents;

    private bool OnBeginContact(Contact contact)
    {
        _enteredThisStep.Add(contact);
        contact.GetWorldManifold(out var normal, out FixedArray2<Vector2> points);
        Record(ContactEventKind.Enter, contact, normal, contact.Manifold.PointCount, points[0], points[1]);
        return true;
    }

    private void OnEndContact(Contact contact) =>
        Record(ContactEventKind.Exit, contact, Vector2.Zero, 0, Vector2.Zero, Vector2.Zero);

    private void Record(ContactEventKind kind, Contact contact, Vector2 normal, int pointCount, Vector2 point0, Vector2 point1)
    {
        var a = contact.FixtureA;
        var b = contact.FixtureB;
        if (a.Body.Tag is not PhysicsBody2D bodyA || b.Body.Tag is not PhysicsBody2D bodyB)
            return;
        _pendingEvents.Add(new ContactEvent2D(kind, bodyA, a.Tag as Collider2D, bodyB, b.Tag as Collider2D, normal, pointCount, point0, point1));
    }

    private void DispatchContacts()
    {
        var events = _pendingEvents;
        try
        {
            var next = 0;
            DeliverFrom(events, ref next);
            CollectStays(events);
            DeliverFrom(events, ref next);
        }
        finally
        {
            _lastEvents.Clear();
            _pendingEvents = _lastEvents;
            _lastEvents = events;
        }
    }

    // Handlers may add events (an exit when one destroys a body); they are delivered in the same pass.
    private void DeliverFrom(List<ContactEvent2D> events, ref int next)
    {
        while (next < events.Count)
        {
            var contactEvent = events[next++];
            DeliverTo(contactEvent, contactEvent.BodyA, contactEvent.BodyB);
            DeliverTo(contactEvent, contactEvent.BodyB, contactEvent.BodyA);
        }
    }

    private void CollectStays(List<ContactEvent2D> events)
    {
        var head = _aether.ContactList;
        for (var contact = head.Next; contact != head; contact = contact.Next)
        {
            if (!contact.IsTouching || !contact.Enabled || _enteredThisStep.Contains(contact))
                continue;
            contact.GetWorldManifold(out var normal, out FixedArray2<Vector2> points);
            Record(ContactEventKind.Stay, contact, normal, contact.Manifold.PointCount, points[0], points[1]);
        }
    }

    private void DeliverTo(in ContactEvent2D contactEvent, PhysicsBody2D receiver, PhysicsBody2D other)
    {
        var node = receiver.Node;
        // A destroyed or inactive node hears nothing more; an enter or stay also needs the other side alive.
        if (node == null || receiver.World != this || !node.ActiveInHierarchy)
            return;
        if (contactEvent.Kind != ContactEventKind.Exit && other.World != this)
            return;
        var collision = contactEvent.ViewFrom(receiver);
        // A copy, because a handler may add or destroy components of this node.
        _handlers.Clear();
        var components = node.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (Handles(components[i], contactEvent.Kind))
                _handlers.Add(components[i]);
        }
        foreach (var handler in _handlers)
        {
            if (handler.IsActiveAndEnabled && !node.IsDestroyed)
                Invoke(handler, in collision);
        }
        _handlers.Clear();
    }

    private static bool Handles(Component component, ContactEventKind kind) => kind switch
    {
        ContactEventKind.Enter => component is ICollisionEnter2D,
        ContactEventKind.Stay => component is ICollisionStay2D,
        _ => component is ICollisionExit2D,
    };

    private static void Invoke(Component handler, in Collision2D collision)
    {
        try
        {
            switch (collision.Kind)
            {
                case ContactEventKind.Enter:
                    ((ICollisionEnter2D)handler).OnCollisionEnter2D(in collision);
                    break;
                case ContactEventKind.Stay:
                    ((ICollisionStay2D)handler).OnCollisionStay2D(in collision);
                    break;
                default:
                    ((ICollisionExit2D)handler).OnCollisionExit2D(in collision);
                    break;
            }
        }
        catch (Exception exception) when (handler.Node.Runtime?.Report(handler, exception) ?? false)
        {
        }
    }
}
