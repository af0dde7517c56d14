namespace Morvane;

/// <summary>Gives a pulse for each damage message in which the player's car has a certain role.</summary>
public abstract class DamageHapticSystem(Contexts contexts, HapticFeedbcakType pulse)
    : ReactiveSystem<GameEntity>(contexts.game)
{
    private readonly GameContext _game = contexts.game;

    [Inject]
    private IHapticFeedbackService _haptics = null!;

    /// <summary>The id of whoever has the role, or null for a message of another kind.</summary>
    protected abstract int? IdInRole(GameEntity message);

    protected override Collector<GameEntity> GetTrigger(Context<GameEntity> context) =>
        context.CreateCollector(GameMatcher.Damage);

    protected override bool Filter(GameEntity entity) => entity.hasDamage;

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var message in entities)
        {
            if (IdInRole(message) is { } id && _game.GetEntityWithId(id) is { isPlayer: true })
                _haptics.Haptic(pulse);
        }
    }
}

public sealed class PlayerReceiveDmgHapticSystem(Contexts contexts)
    : DamageHapticSystem(contexts, HapticFeedbcakType.MediumImpact)
{
    protected override int? IdInRole(GameEntity message) =>
        message.hasTargetDefenderEntityId ? message.targetDefenderEntityId.value : null;
}

public sealed class PlayerAttackHapticSystem(Contexts contexts)
    : DamageHapticSystem(contexts, HapticFeedbcakType.LightImpact)
{
    protected override int? IdInRole(GameEntity message) =>
        message.hasDealDamageRequest ? message.dealDamageRequest.attackerEntityId : null;
}
