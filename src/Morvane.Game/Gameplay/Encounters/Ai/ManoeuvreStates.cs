namespace Morvane;

/// <summary>Ends a charge with a hit, or at its destination. No enemy starts one at present.</summary>
public sealed class HandleChargingAIState(Contexts contexts) : AIStateSystem(contexts, AIState.Charging)
{
    private const float HitLead = 0.5f;
    private const float HitRadius = 1.3f;

    protected override void Execute(GameEntity enemy, GameEntity target)
    {
        var position = enemy.position.value;
        var way = enemy.hasDestination ? (enemy.destination.value - position) with { Y = 0f } : Vector3.Zero;
        var gap = (position + way.Normalized * HitLead - target.position.value) with { Y = 0f };

        if (enemy.hasEquippedWeapon && gap.Length() <= HitRadius)
            Game.RequestDamage(
                enemy.id.value,
                target.id.value,
                enemy.equippedWeapon.value.weapon.value.damage
            );
        else if (way.Length() > AIService.ArrivalDistance)
            return;

        enemy.ReplaceAIState(AIState.Approaching);
        enemy.isNonKnockbackable = false;
    }
}

/// <summary>Ends a dodge at its destination, or when it has lasted too long.</summary>
public sealed class HandleDodgingAIState(Contexts contexts) : AIStateSystem(contexts, AIState.Dodging)
{
    private const float LongestDodgeSeconds = 1f;

    protected override void Execute(GameEntity enemy, GameEntity target)
    {
        var hasArrived =
            !enemy.hasDestination
            || Vector3.Distance(enemy.position.value, enemy.destination.value) <= AIService.ArrivalDistance;
        if (
            !hasArrived
            && enemy is not { hasAIStateDuration: true, aIStateDuration.value: > LongestDodgeSeconds }
        )
            return;

        enemy.ReplaceAIState(AIState.Approaching);
        if (!Ai.FindApproachPosition(enemy) && Game.playerEntity is { } player)
            enemy.ReplaceDestination(player.position.value);
    }
}

/// <summary>Makes an enemy that was hit dodge, or wake up.</summary>
/// <remarks>In the present order of systems, a hit's message is gone before this one has its turn.</remarks>
public sealed class HandleAttackedAI(Contexts contexts) : EachMatchSystem(contexts, GameMatcher.DamageDealt)
{
    [Inject]
    private AIService _aiService = null!;

    protected override void Execute(GameEntity message)
    {
        if (
            Game.TargetDefenderOf(message) is not { isEnemy: true, hasAIState: true } enemy
            || Game.TargetDefenderOf(enemy) is not { hasPosition: true }
        )
            return;

        if (enemy.isRunningOnHit && enemy.aIState.value != AIState.ChannelingAttack)
            _aiService.Dodge(enemy);
        else if (enemy.aIState.value == AIState.Idle && _aiService.FindApproachPosition(enemy))
            enemy.ReplaceAIState(AIState.Approaching);
    }
}
