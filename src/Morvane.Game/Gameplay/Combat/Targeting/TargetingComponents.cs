namespace Morvane;

/// <summary>The id of the entity being chased or aimed at; on a hit, of the one that was hit.</summary>
[Game]
[Event(EventScope.Self)]
public sealed class TargetDefenderEntityIdComponent : IComponent
{
    public int value;
}

/// <summary>The entity that a weapon last fired at, or that a behaviour tree hunts.</summary>
[Game]
[Event(EventScope.Self)]
[Event(EventScope.Self, EventChange.Removed)]
public sealed class TargetComponent : IComponent
{
    public GameEntity value = null!;
}

/// <summary>The entity picks its target anew in every step.</summary>
[Game]
public sealed class KeepLookingForTargetDefenderComponent : IComponent;

/// <summary>The radius within which the entity looks for a target.</summary>
[Game]
public sealed class AggroDistanceComponent : IComponent
{
    public float value;
}

/// <summary>The entity leads a moving target.</summary>
[Game]
public sealed class AimAheadComponent : IComponent;

/// <summary>The world point that the entity aims at.</summary>
[Game]
public sealed class AimTargetPositionComponent : IComponent
{
    public Vector3 value;
}

/// <summary>Seconds that an enemy aims before each shot.</summary>
[Game]
public sealed class AimingTimeComponent : IComponent
{
    public float value;
}

/// <summary>Seconds of aiming still to run before the shot.</summary>
[Game]
[Event(EventScope.Self)]
[Event(EventScope.Self, EventChange.Removed)]
public sealed class AimingTimeLeftComponent : IComponent
{
    public float value;
}

/// <summary>The entity shoots straight ahead instead of at its target.</summary>
[Game]
public sealed class ShootForwardComponent : IComponent;

/// <summary>The entity wants to attack. Nothing reads it.</summary>
[Game]
public sealed class AttackCommandComponent : IComponent;

/// <summary>The entity attacks only a target within reach. Nothing reads it.</summary>
[Game]
public sealed class NeedsTargetDefenderInRangeToAttackComponent : IComponent;

/// <summary>A world point for the direction indicator to point at.</summary>
[Game]
public sealed class PointOfInterestComponent : IComponent
{
    public Vector3 value;
}

/// <summary>One listener to a change of the gate to head for. Nothing notifies it.</summary>
[Game]
public sealed class TargetGateListenerComponent : IComponent
{
    public ITargetGateListener listener = null!;
}

/// <summary>The entity is ready to attack. Unused.</summary>
[Game]
public sealed class ReadyToAttackComponent : IComponent;

/// <summary>A range to a target. Unused.</summary>
[Game]
public sealed class TargetRangeComponent : IComponent
{
    public float value;
}
