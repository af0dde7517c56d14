namespace Morvane;

/// <summary>The weapon's rate of fire.</summary>
[Game]
public sealed class AttacksPerSecondComponent : IComponent
{
    public float value;
}

/// <summary>Seconds until the weapon may fire again.</summary>
[Game]
public sealed class WeaponCooldownLeftComponent : IComponent
{
    public float value;
}

/// <summary>Scaled seconds since start-up at the last shot, on both the weapon and its owner.</summary>
[Game]
[Event(EventScope.Self)]
public sealed class LastAttackTimeComponent : IComponent
{
    public float value;
}

/// <summary>Seconds after spawning in which an enemy holds its fire.</summary>
[Game]
public sealed class AttackCooldownTimeAfterSpawnComponent : IComponent
{
    public float value;
}

/// <summary>The contact weapon hurts whatever the speed.</summary>
[Game]
public sealed class IgnoreSpeedCheckWhenDealingDamageComponent : IComponent;

/// <summary>Message: a contact weapon touched an entity.</summary>
[Game]
[Event(EventScope.Any)]
public sealed class CollisionWeaponTriggerComponent : IComponent
{
    public int weaponEntityId;
    public int defenderEntityId;
}

/// <summary>Message: an explosive weapon touched an entity.</summary>
[Game]
[Event(EventScope.Any)]
public sealed class ExplosiveWeaponTriggerComponent : IComponent
{
    public int weaponEntityId;
    public int defenderEntityId;
}

/// <summary>How near its target an explosive enemy lights its fuse.</summary>
[Game]
public sealed class RangeForExplosiveEnemyTriggerComponent : IComponent
{
    public float value;
}

/// <summary>Seconds left on an explosive enemy's fuse.</summary>
[Game]
[Event(EventScope.Self)]
public sealed class TimeLeftToSuicideComponent : IComponent
{
    public float value;
}
