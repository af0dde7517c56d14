namespace Morvane;

/// <summary>The kind of pickup that this entity is.</summary>
[Game]
[Event(EventScope.Any)]
[Event(EventScope.Any, EventChange.Removed)]
public sealed class PickupComponent : IComponent
{
    public Pickup value = null!;
}

/// <summary>The pickup came from a drop table.</summary>
[Game]
public sealed class DropComponent : IComponent;

/// <summary>What the enemy may leave behind when killed.</summary>
[Game]
public sealed class DropTableComponent : IComponent
{
    public DropTable? value;
}

/// <summary>The pulled pickup has come far enough to be taken.</summary>
[Game]
public sealed class CollectibleComponent : IComponent;

/// <summary>One listener to every pickup that is taken; each has an entity of its own.</summary>
[Game]
public sealed class PickupPickedListenerComponent : IComponent
{
    public IPickupPickedListener instance = null!;
}

/// <summary>Message: fill the special gauge by this much. Nothing consumes it.</summary>
[Game]
public sealed class AddSpecialFillComponent : IComponent
{
    public float value;
}

/// <summary>The pickup is flying to a car: for how long, along which curve and from what offset.</summary>
[Game]
public sealed class PullingToPlayerPositionComponent : IComponent
{
    public float time;
    public Curve curve = null!;
    public GameEntity pullingEntity = null!;
    public Vector3 distance;
}

/// <summary>How near a car must come to start pulling the pickup.</summary>
[Game]
public sealed class PullingToPlayerPositionDistanceComponent : IComponent
{
    public float value;
}

/// <summary>The distance at which a pull would break off.</summary>
[Game]
public sealed class PullingToPlayerPositionBreakingDistanceComponent : IComponent
{
    public float value;
}

/// <summary>The pickup is being pulled. Unused.</summary>
[Game]
public sealed class BeingPulled : IComponent;
