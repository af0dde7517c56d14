/*
 * Moves what a round has earned from the purse to the player's stored resources, or discards it.
 * CollectRoundResourceSystem serves requests for single currencies, and
 * CollectAllRoundResourceSystem empties the whole purse once it is marked as collected. Both take
 * out of the purse what they pay, so that it is not paid twice. ResetRoundResourcesSystem then
 * starts the purse again from zero in the main menu.
 */
namespace Morvane;

/// <summary>Pays out as much of each request as the purse still holds.</summary>
public sealed class CollectRoundResourceSystem(Contexts contexts) : ReactiveSystem<MetaEntity>(contexts.meta)
{
    [Inject]
    private ResourceService _resources = null!;

    [Inject]
    private RoundResourceService _purse = null!;

    protected override Collector<MetaEntity> GetTrigger(Context<MetaEntity> context) =>
        context.CreateCollector(MetaMatcher.CollectRoundResourceRequestCompoent);

    protected override bool Filter(MetaEntity entity) => entity.hasCollectRoundResourceRequestCompoent;

    protected override void Execute(List<MetaEntity> entities)
    {
        foreach (var entity in entities)
        {
            var request = entity.collectRoundResourceRequestCompoent.value;
            // Read again for each request, since an earlier one in the batch may have lowered it:
            // with 10 held, two requests for 7 pay 7 and then 3.
            var held = _purse.GetAmount(request.resourceType);
            var paid = request.amount < 0 ? held : Math.Min(request.amount, held);
            _resources.Add(request.resourceType, paid);
            _purse.Substract(request.resourceType, paid);
        }
    }
}

/// <summary>
/// Pays out every currency in the purse when the Collected flag is set on it.
/// </summary>
public sealed class CollectAllRoundResourceSystem(Contexts contexts)
    : ReactiveSystem<MetaEntity>(contexts.meta)
{
    [Inject]
    private ResourceService _resources = null!;

    protected override Collector<MetaEntity> GetTrigger(Context<MetaEntity> context) =>
        context.CreateCollector(MetaMatcher.AllOf(MetaMatcher.RoundResources, MetaMatcher.Collected));

    protected override bool Filter(MetaEntity entity) => entity.hasRoundResources && entity.isCollected;

    protected override void Execute(List<MetaEntity> entities)
    {
        // RoundResources is unique in its context, so the batch holds a single entity.
        var purse = entities[0];
        foreach (var (resource, amount) in purse.roundResources.values)
            _resources.Add(resource, amount);
        // With the flag gone, the purse no longer matches the trigger when its contents are
        // replaced, and setting the flag again can start a new pay-out.
        purse.isCollected = false;
        purse.ReplaceRoundResources([]);
    }
}

/// <summary>Empties the purse in the menu; whatever was not paid out is lost.</summary>
public sealed class ResetRoundResourcesSystem(Contexts contexts) : ReactiveSystem<MetaEntity>(contexts.meta)
{
    [Inject]
    private List<ResourceConfig> _resources = null!;

    protected override Collector<MetaEntity> GetTrigger(Context<MetaEntity> context) =>
        context.CreateCollector(MetaMatcher.GameState);

    protected override bool Filter(MetaEntity entity) =>
        entity is { hasGameState: true, gameState.current: GameState.MainMenu };

    /// <summary>
    /// Gives each currency an entry of 0, whereas a full pay-out leaves a dictionary with no
    /// entries.
    /// </summary>
    protected override void Execute(List<MetaEntity> entities) =>
        contexts.meta.ReplaceRoundResources(_resources.ToDictionary(resource => resource, _ => 0));
}
