namespace Morvane;

/// <summary>The weapon that this entity is, or that is behind this projectile, explosion or hit.</summary>
[Game]
public sealed class WeaponComponent : IComponent
{
    public Weapon value = null!;
}

/// <summary>The weapon is mounted and may attack.</summary>
[Game]
[Event(EventScope.Self)]
[Event(EventScope.Self, EventChange.Removed)]
public sealed class EquippedComponent : IComponent;

/// <summary>The id of the weapon entity in each of a car's slots.</summary>
[Game]
[Event(EventScope.Self)]
public sealed class EquippedWeaponsComponent : IComponent
{
    public Dictionary<WeaponSlot, int> value = null!;
}

/// <summary>The weapon entity of an enemy that has only one.</summary>
[Game]
[Event(EventScope.Self)]
public sealed class EquippedWeaponComponent : IComponent
{
    public GameEntity value = null!;
}

/// <summary>The weapon entities of an enemy that has several; the first is equipped.</summary>
[Game]
public sealed class WeaponsComponent : IComponent
{
    public List<GameEntity> weapons = null!;
}

/// <summary>Message: mount a weapon on its owner.</summary>
[Game]
[Cleanup(CleanupAction.DestroyEntity)]
public sealed class EquipWeaponCommandComponent : IComponent
{
    public int ownerEntityId;
    public int weaponEntityId;
}

/// <summary>Message: give the player a random weapon upgrade after a delay.</summary>
[Game]
public sealed class RandomWeaponUpgradeRequestComponent : IComponent;

/// <summary>The weapon shoots.</summary>
[Game]
public sealed class RangedWeaponComponent : IComponent;

/// <summary>The weapon hurts what it touches.</summary>
[Game]
public sealed class CollisionWeaponComponent : IComponent;

/// <summary>The weapon blows its owner up.</summary>
[Game]
public sealed class ExplosiveComponent : IComponent;

/// <summary>The weapon is an obstacle. Unused.</summary>
[Game]
public sealed class ObstacleWeaponComponent : IComponent;
