namespace Morvane;

/// <summary>Hands a rammed zombie over to the physics world and throws it away from the player's car.</summary>
public sealed class StartKnockbackSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    /// <summary>Without this time to leave the ground, a zombie would count as landed at once.</summary>
    private const float TakeOffTime = 0.1f;

    [Inject]
    private CarMovementConfig _config = null!;

    [Inject]
    private TimerService _timerService = null!;

    protected override Collector<GameEntity> GetTrigger(Context<GameEntity> context) =>
        context.CreateCollector(GameMatcher.Knockback);

    protected override bool Filter(GameEntity entity) => entity.hasKnockback;

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var entity in entities)
        {
            if (entity.isPlayer)
                entity.RemoveKnockback();
            else
                Throw(entity);
        }
    }

    private void Throw(GameEntity entity)
    {
        _timerService.ReplaceTimer(
            entity,
            TakeOffTime,
            TimerUpdateType.Direct,
            TimerEndType.REMOVE_COMPONENTS
        );
        entity.SetAirborne(true);

        if (entity.hasRigidbody && contexts.game.playerEntity is { hasInterpolatedPosition: true } player)
        {
            entity.rigidbody.value.AddExplosionImpulse(
                _config.knockbackPower,
                player.interpolatedPosition.value,
                _config.knockbackRadius,
                _config.knockbackUpModifier
            );
        }
    }
}
