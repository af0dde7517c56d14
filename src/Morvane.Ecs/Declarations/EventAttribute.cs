namespace Morvane.Ecs;

/// <summary>
/// Generates a listener interface, a listener component and the system that calls the listeners.
/// Repeat it for each event: the events of one component are delivered in the order written.
/// </summary>
/// <example><c>[Event(EventScope.Self), Event(EventScope.Any, EventChange.Removed)]</c></example>
[AttributeUsage(AttributeTargets.Class, AllowMultiple = true)]
public sealed class EventAttribute(EventScope scope, EventChange change = EventChange.Added) : Attribute
{
    public EventScope Scope { get; } = scope;

    public EventChange Change { get; } = change;
}

/// <summary>Which listeners hear of a change.</summary>
public enum EventScope
{
    /// <summary>Those registered on the entity that changed.</summary>
    Self,

    /// <summary>Those registered on any entity of the context.</summary>
    Any,
}

/// <summary>Which change listeners hear of.</summary>
public enum EventChange
{
    /// <summary>The component was added or replaced.</summary>
    Added,

    /// <summary>The component was removed, or its entity destroyed.</summary>
    Removed,
}
