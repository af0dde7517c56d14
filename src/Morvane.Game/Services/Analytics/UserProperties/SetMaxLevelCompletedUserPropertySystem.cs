/*
 * Sends the highest completed level to the analytics client when that component changes on the
 * meta context. The value is read from the context, not from the collected entities, so a batch
 * makes one call.
 */
namespace Morvane;

public sealed class SetMaxLevelCompletedUserPropertySystem(Contexts contexts)
    : ReactiveSystem<MetaEntity>(contexts.meta)
{
    [Inject]
    private readonly ProductAnalyticsClient _client = null!;

    protected override Collector<MetaEntity> GetTrigger(Context<MetaEntity> context) =>
        context.CreateCollector(MetaMatcher.MaxStageLevelCompleted);

    protected override bool Filter(MetaEntity entity) => entity.hasMaxStageLevelCompleted;

    protected override void Execute(List<MetaEntity> entities) =>
        _client.SetUserProperty(
            UserPropertyKeys.maxLevelCompleted,
            contexts.meta.maxStageLevelCompleted.value
        );
}
