namespace Morvane;

/// <summary>Hurts whatever enters the trigger of its model, once per entry.</summary>
public sealed class CollisionWeapon : Weapon
{
    /// <summary>Whether it hurts at any speed. Otherwise a car must be fast to hurt, and slow to be hurt.</summary>
    public bool ignoreSpeedCheckWhenDealingDamage;

    public override float GetTargetReachSpeed() => 0f;

    protected override void AddComponentsToCreatedEntity(GameEntity weaponEntity)
    {
        weaponEntity.isCollisionWeapon = true;
        weaponEntity.isIgnoreSpeedCheckWhenDealingDamage = ignoreSpeedCheckWhenDealingDamage;
    }
}
