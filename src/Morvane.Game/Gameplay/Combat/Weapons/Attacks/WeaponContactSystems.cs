namespace Morvane;

/// <summary>Turns the touch of a weapon's trigger into a hit on another team.</summary>
public abstract class WeaponContactSystem(Contexts contexts, Matcher<GameEntity> messages)
    : EachMatchSystem(contexts, messages)
{
    protected virtual bool Hurts(GameEntity weapon, GameEntity attacker, GameEntity defender) => true;

    protected void Strike(GameEntity message, int weaponId, int defenderId)
    {
        message.isDestroy = true;

        // A killed zombie is removed a step later, and its jaws may still report a touch in between.
        if (
            Game.GetEntityWithId(defenderId) is not { } defender
            || Game.GetEntityWithId(weaponId) is not { hasWeapon: true } weapon
            || Game.OwnerOf(weapon) is not { isKilled: false } attacker
            || attacker.IsTeammateOf(defender)
            || !Hurts(weapon, attacker, defender)
        )
            return;

        var request = Game.RequestDamage(attacker.id.value, defenderId, weapon.weapon.value.damage);
        request.AddWeaponEntityId(weaponId);
        if (message.hasCollisionData)
            request.AddCollisionData(message.collisionData.collisionData);
    }
}

/// <summary>Contact weapons hurt only moving bodies, and by the speed rule unless they are exempt.</summary>
public sealed class HandleCollisionWeaponTriggerSystem(Contexts contexts)
    : WeaponContactSystem(contexts, GameMatcher.CollisionWeaponTrigger)
{
    [Inject]
    private CombatService _combatService = null!;

    protected override void Execute(GameEntity message) =>
        Strike(
            message,
            message.collisionWeaponTrigger.weaponEntityId,
            message.collisionWeaponTrigger.defenderEntityId
        );

    protected override bool Hurts(GameEntity weapon, GameEntity attacker, GameEntity defender) =>
        !defender.isCollisionWeapon
        && attacker.hasVelocity
        && defender.hasVelocity
        && (
            weapon.isIgnoreSpeedCheckWhenDealingDamage
            || !_combatService.IsAttackerSpeedTooLowToDealDamage(attacker, defender)
        );
}

/// <summary>Lets an explosive weapon hurt by touch as well. Not registered.</summary>
public sealed class HandleExplosiveWeaponTriggerSystem(Contexts contexts)
    : WeaponContactSystem(contexts, GameMatcher.ExplosiveWeaponTrigger)
{
    protected override void Execute(GameEntity message) =>
        Strike(
            message,
            message.explosiveWeaponTrigger.weaponEntityId,
            message.explosiveWeaponTrigger.defenderEntityId
        );
}
