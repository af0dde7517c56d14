namespace Morvane;

public static class TargetingExtensions
{
    /// <summary>Changes or drops the entity's target. Listeners hear only of a real change.</summary>
    public static void SetTargetDefender(this GameEntity attacker, GameEntity? defender)
    {
        if (defender is null)
        {
            if (attacker.hasTargetDefenderEntityId)
                attacker.RemoveTargetDefenderEntityId();
        }
        else if (
            !attacker.hasTargetDefenderEntityId
            || attacker.targetDefenderEntityId.value != defender.id.value
        )
        {
            attacker.ReplaceTargetDefenderEntityId(defender.id.value);
        }
    }

    /// <summary>Whether there is a target, within the weapon's reach and with no wall between.</summary>
    public static bool CanShoot(
        this AIService aiService,
        GameEntity attacker,
        GameEntity? target,
        Weapon weapon
    ) =>
        target is { hasPosition: true }
        && attacker.DistanceTo(target) <= weapon.attackRange
        && !aiService.IsViewObstructed(attacker.position.value, target.position.value);
}
