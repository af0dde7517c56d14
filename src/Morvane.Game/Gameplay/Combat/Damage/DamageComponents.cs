namespace Morvane;

/// <summary>Hit points left; a killing blow may take them below zero.</summary>
[Game]
[Event(EventScope.Self)]
public sealed class HealthComponent : IComponent
{
    public float value;
}

/// <summary>Hit points when unhurt.</summary>
[Game]
public sealed class MaxHealthComponent : IComponent
{
    public float value;
}

/// <summary>The entity takes no damage.</summary>
[Game]
public sealed class IgnoreDamageComponent : IComponent;

/// <summary>Seconds in which full health drains away by itself.</summary>
[Game]
public sealed class DepleteHealthDurationComponent : IComponent
{
    public float value;
}

/// <summary>The entity's health has run out.</summary>
[Game]
[Event(EventScope.Any)]
[Event(EventScope.Self)]
[Event(EventScope.Self, EventChange.Removed)]
public sealed class KilledComponent : IComponent;

/// <summary>The car's number in the order of deaths this round, from 1.</summary>
[Game]
public sealed class DeathOrderComponent : IComponent
{
    public int value;
}

/// <summary>Message: one entity hurts another.</summary>
[Game]
[Event(EventScope.Any)]
public sealed class DealDamageRequestComponent : IComponent
{
    public int attackerEntityId;
    public int defenderEntityId;
}

/// <summary>The health that a request, hit, projectile or explosion takes away.</summary>
[Game]
public sealed class DamageComponent : IComponent
{
    public float value;
}

/// <summary>The hit is critical, so its damage is multiplied.</summary>
[Game]
public sealed class CriticalComponent : IComponent;

/// <summary>The hit came from an explosion; on a victim, its latest hit did.</summary>
[Game]
public sealed class ExplosionDamageComponent : IComponent;

/// <summary>The id of the weapon entity that struck.</summary>
[Game]
public sealed class WeaponEntityIdComponent : IComponent
{
    public int value;
}

/// <summary>The id of the weapon entity that last hurt this entity.</summary>
[Game]
public sealed class LastDamageSourceWeaponEntityIdComponent : IComponent
{
    public int value;
}

/// <summary>Message: a hit was applied; lasts one step.</summary>
[Game]
[Event(EventScope.Any)]
[Cleanup(CleanupAction.DestroyEntity)]
public sealed class DamageDealtComponent : IComponent;

/// <summary>The entity credited with a hit; null when it is already gone.</summary>
[Game]
public sealed class AttackerComponent : IComponent
{
    public GameEntity? value;
}
