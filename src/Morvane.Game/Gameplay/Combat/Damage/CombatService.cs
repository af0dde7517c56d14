namespace Morvane;

/// <summary>The rule of contact damage: a fast car hurts, and only a slow one gets hurt.</summary>
public sealed class CombatService(PlayerConfig playerConfig)
{
    public bool IsAttackerSpeedTooLowToDealDamage(GameEntity attacker, GameEntity defender)
    {
        if (!attacker.hasVelocity || !defender.hasVelocity)
            return false;

        return attacker.isCar ? !IsFast(attacker) : IsFast(defender);
    }

    public bool HasAttackerSpeedReachedMinThreshold(GameEntity attacker) =>
        attacker.hasVelocity && IsFast(attacker);

    private bool IsFast(GameEntity entity) =>
        entity.velocity.value.Length() >= playerConfig.damageDealingSpeedThreshold;
}
