namespace Morvane;

/// <summary>Throws an enemy that survives a contact hit: away from the player, whoever hit it.</summary>
public sealed class AddKnockbackSystem(Contexts contexts)
    : EachMatchSystem(contexts, GameMatcher.AllOf(GameMatcher.DealDamageRequest, GameMatcher.CollisionData))
{
    [Inject]
    private CarMovementConfig _config = null!;

    protected override void Execute(GameEntity request)
    {
        var defender = Game.GetEntityWithId(request.dealDamageRequest.defenderEntityId);
        if (
            defender
            is not {
                isEnemy: true,
                hasHealth: true,
                health.value: > 0f,
                hasInterpolatedPosition: true,
                hasRigidbody: true
            }
        )
            return;
        if (Game.playerEntity is not { } player)
            return;

        var away = (defender.position.value - player.position.value).Normalized;
        defender.ReplaceKnockback(away with { Y = _config.knocbackY });
    }
}

/// <summary>Ends the timer that keeps a thrown enemy from landing at once; the base does all the work.</summary>
public sealed class DelayedKnockbackStopSystem(Contexts contexts) : TimerFinishedSystem(contexts)
{
    protected override bool FilterEntity(GameEntity entity) => entity.hasKnockback;

    protected override void FinishedExecute(List<GameEntity> entities) { }
}
