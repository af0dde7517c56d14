/*
 * Turns each damage request into lost health on the defender, plus a separate message entity that
 * tells listeners what landed.
 */
namespace Morvane;

/// <summary>Applies each requested hit, and announces it.</summary>
public sealed class DealDamageSystem(Contexts contexts)
    : EachMatchSystem(contexts, GameMatcher.DealDamageRequest)
{
    protected override void Execute(GameEntity request)
    {
        // Flagged before the check, so a refused request is removed too.
        request.isDestroy = true;
        var defender = Game.GetEntityWithId(request.dealDamageRequest.defenderEntityId);
        if (defender is not { isKilled: false, hasHealth: true, isIgnoreDamage: false })
            return;

        // Killed is set only later, by KillSystem, so two hits of 8 on 10 health both land,
        // leaving 2 and then -6.
        defender.ReplaceHealth(defender.health.value - request.damage.value);
        if (request.hasWeaponEntityId)
            defender.ReplaceLastDamageSourceWeaponEntityId(request.weaponEntityId.value);
        // Assigned either way, so an ordinary hit clears an earlier explosion's mark.
        defender.isExplosionDamage = request.isExplosionDamage;
        if (request.hasKnockback)
            defender.Push(request.knockback.value);

        var message = Game.CreateEntity();
        message.isDamageDealt = true;
        message.AddDamage(request.damage.value);
        message.isCritical = request.isCritical;
        message.AddTargetDefenderEntityId(defender.id.value);
        message.AddAttacker(Game.GetEntityWithId(request.dealDamageRequest.attackerEntityId));
    }
}
