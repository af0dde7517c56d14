namespace Morvane;

/// <summary>Credits a ledger with the amounts on collected entities. No entity of the game carries one.</summary>
public abstract class CollectedResourceSystem<TLedger>(Contexts contexts)
    : ReactiveSystem<GameEntity>(contexts.game)
    where TLedger : ResourceLedger
{
    [Inject]
    private TLedger _ledger = null!;

    protected override Collector<GameEntity> GetTrigger(Context<GameEntity> context) =>
        context.CreateCollector(GameMatcher.AllOf(GameMatcher.Resource, GameMatcher.Collected));

    protected override bool Filter(GameEntity entity) => entity.hasResource && entity.isCollected;

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var entity in entities)
            _ledger.Add(entity.resource.value);
    }
}

public sealed class AddRoundResourceSystem(Contexts contexts)
    : CollectedResourceSystem<RoundResourceService>(contexts);

/// <summary>Not registered: it would pay the player past the purse.</summary>
public sealed class CollectResourceSystem(Contexts contexts)
    : CollectedResourceSystem<ResourceService>(contexts);
