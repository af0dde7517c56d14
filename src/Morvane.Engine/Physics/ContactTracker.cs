using System.Runtime.InteropServices;

namespace Morvane.Engine;

/// <summary>Remembers what one collider touches, and tells the listeners on its object of changes.</summary>
internal sealed class ContactTracker
{
    /// <summary>Bodies pressed together part for a step now and then; that is still one collision.</summary>
    private const int CollisionGraceSteps = 3;

    private readonly ColliderProxy _self;
    private readonly ITriggerListener[] _triggerListeners;
    private readonly ICollisionListener[] _collisionListeners;
    private readonly List<Contact> _contacts = [];

    private ContactTracker(ColliderProxy self)
    {
        _self = self;
        _triggerListeners = [.. self.Collider.Owner.FindAll<ITriggerListener>()];
        _collisionListeners = [.. self.Collider.Owner.FindAll<ICollisionListener>()];
    }

    public bool WatchesTriggers => _triggerListeners.Length > 0;

    /// <summary>A tracker for the collider, or none if nothing on its object listens.</summary>
    public static ContactTracker? For(ColliderProxy proxy)
    {
        var owner = proxy.Collider.Owner;
        bool isHeard =
            owner.Find<ITriggerListener>() is not null || owner.Find<ICollisionListener>() is not null;
        return isHeard ? new ContactTracker(proxy) : null;
    }

    public void NoteOverlap(ColliderProxy other) => Note(other, null);

    public void NoteCollision(ColliderProxy other, Vector3 point, Vector3 normal)
    {
        if (_collisionListeners.Length > 0)
            Note(other, new Collision(other.Collider, point, normal));
    }

    public void Forget() => _contacts.Clear();

    /// <summary>Reports the contacts that began and ended in this step. Listeners may switch anything off.</summary>
    public void Report()
    {
        // Ends come first, so that a listener which keeps one flag ends up with it set.
        for (int i = _contacts.Count - 1; i >= 0 && i < _contacts.Count; i--)
        {
            var contact = _contacts[i];
            if (
                contact.IsCurrent
                && contact.StepsApart <= (contact.Collision is null ? 0 : CollisionGraceSteps)
            )
                continue;

            _contacts.RemoveAt(i);
            if (contact is { IsCurrent: true, Collision: null })
                ReportExit(contact.Other.Collider);
        }

        for (int i = 0; i < _contacts.Count; i++)
        {
            var contact = _contacts[i];
            _contacts[i] = contact with { IsNew = false, StepsApart = contact.StepsApart + 1 };
            if (contact is { IsNew: true, IsCurrent: true })
                ReportBeginning(contact);
        }
    }

    private void Note(ColliderProxy other, Collision? collision)
    {
        foreach (ref var contact in CollectionsMarshal.AsSpan(_contacts))
        {
            if (contact.Other == other && contact.IsCurrent)
            {
                contact.StepsApart = 0;
                return;
            }
        }
        // Kept in the colliders' order, so that the same round reports its contacts in the same order.
        var index = _contacts.Count;
        while (index > 0 && _contacts[index - 1].Other.Order > other.Order)
            index--;
        _contacts.Insert(index, new Contact(other, other.Generation, collision));
    }

    private void ReportBeginning(in Contact contact)
    {
        if (contact.Collision is { } collision)
        {
            foreach (var listener in _collisionListeners)
            {
                if (Listens(listener))
                    listener.OnCollisionBegan(collision);
            }
            return;
        }

        foreach (var listener in _triggerListeners)
        {
            if (Listens(listener))
                listener.OnTriggerEntered(contact.Other.Collider);
        }
    }

    private void ReportExit(Collider other)
    {
        foreach (var listener in _triggerListeners)
        {
            if (Listens(listener))
                listener.OnTriggerExited(other);
        }
    }

    private bool Listens(object listener) => _self.IsActive && ((SceneBehaviour)listener).Enabled;

    /// <summary>An overlap with a trigger, or a solid contact if it has a collision.</summary>
    private record struct Contact(ColliderProxy Other, int Generation, Collision? Collision)
    {
        public bool IsNew { get; init; } = true;

        public int StepsApart { get; set; }

        /// <summary>False once the other collider has been switched off, even if it is on again.</summary>
        public readonly bool IsCurrent => Other.Generation == Generation;
    }
}
