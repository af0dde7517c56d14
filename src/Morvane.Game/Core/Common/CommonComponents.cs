namespace Morvane;

/// <summary>
/// The entity's creation index, by which other entities refer to it without keeping it alive.
/// </summary>
[Game, Input]
public sealed class IdComponent : IComponent
{
    [IndexKey]
    public int value;
}

/// <summary>
/// The one in force among several: the car in play or chosen in the garage, an upgrade above level 0.
/// </summary>
[Game, Meta]
[Event(EventScope.Self)]
[Event(EventScope.Self, EventChange.Removed)]
[Event(EventScope.Any)]
public sealed class ActiveComponent : IComponent;

/// <summary>The level of a car, weapon, upgrade, stage or the player's account.</summary>
[Game, Meta]
[Event(EventScope.Self)]
public sealed class LevelComponent : IComponent
{
    public int value;
}

/// <summary>Place among siblings, from 0; it orders the menu panels.</summary>
[Game, Meta, Ui]
public sealed class IndexComponent : IComponent
{
    public int value;
}

/// <summary>The amount that a pickup carries.</summary>
[Game]
public sealed class CountComponent : IComponent
{
    public int value;
}

/// <summary>The id of the entity that this weapon, projectile, explosion or chest belongs to.</summary>
[Game]
public sealed class OwnerEntityIdComponent : IComponent
{
    public int value;
}

/// <summary>The id of a parent entity. Unused.</summary>
[Game]
public sealed class ParentEntityComponent : IComponent
{
    public int parentEntityId;
}

/// <summary>The entity that this one came from. Unused.</summary>
[Game]
public sealed class SourceComponent : IComponent
{
    public GameEntity value = null!;
}

/// <summary>Scaled seconds since start-up at which the entity was created.</summary>
[Game]
public sealed class CreationTimeComponent : IComponent
{
    public float value;
}

/// <summary>Seconds to wait before a request is carried out.</summary>
[Game]
public sealed class DelayComponent : IComponent
{
    public float value;
}

/// <summary>Seconds left before the entity is marked to destroy.</summary>
[Game]
public sealed class DurationComponent : IComponent
{
    public float value;
}

/// <summary>The entity waits for the common systems to remove it, with its scene object.</summary>
[Game, Meta, Ui, Input]
public sealed class MarkedToDestroyComponent : IComponent;

/// <summary>The object is highlighted. Evented, but nothing sets it.</summary>
[Game, Meta]
[Event(EventScope.Self)]
[Event(EventScope.Self, EventChange.Removed)]
public sealed class HighlightedComponent : IComponent;

/// <summary>Marks an entity for debugging. Unused.</summary>
[Game]
public sealed class DebugComponent : IComponent;

/// <summary>A general mark of failure. Unused.</summary>
[Game]
public sealed class FailedComponent : IComponent;

/// <summary>The first of a series. Unused.</summary>
[Game]
public sealed class FirstComponent : IComponent;

/// <summary>The last of a series. Unused.</summary>
[Game]
public sealed class LastComponent : IComponent;

/// <summary>A general mark of readiness. Unused.</summary>
[Game]
public sealed class ReadyComponent : IComponent;

/// <summary>Asks for the entity to become the active one. Unused.</summary>
[Game]
public sealed class SetAsActiveComponent : IComponent;
