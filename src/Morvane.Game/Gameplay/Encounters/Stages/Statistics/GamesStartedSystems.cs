/*
 * Keeps a lasting count of rounds started. It is loaded from storage into the meta context at
 * initialization, goes up by one when the stage enters GoingOn, and is written back when the
 * component changes. The load has to come first, because the increase reads the component's
 * present value.
 */
namespace Morvane;

public sealed class InitTotalGamesStartedCountSystem(Contexts contexts) : IInitializeSystem
{
    [Inject]
    private IStorageService _storage = null!;

    public void Initialize() =>
        contexts.meta.ReplaceTotalGamesStartedCount(_storage.GetInt(SaveKeys.totalGamesStartedCount));
}

public sealed class IncreaseTotalGamesStartedCountSystem(Contexts contexts)
    : EnterStageStateSystem(contexts, StageState.GoingOn)
{
    protected override void OnEnter(GameEntity stage) =>
        Contexts.meta.ReplaceTotalGamesStartedCount(Contexts.meta.totalGamesStartedCount.value + 1);
}

public sealed class SaveTotalGamesStartedCountSystem(Contexts contexts)
    : ReactiveSystem<MetaEntity>(contexts.meta)
{
    [Inject]
    private IStorageService _storage = null!;

    protected override Collector<MetaEntity> GetTrigger(Context<MetaEntity> context) =>
        context.CreateCollector(MetaMatcher.TotalGamesStartedCount);

    protected override bool Filter(MetaEntity entity) => entity.hasTotalGamesStartedCount;

    protected override void Execute(List<MetaEntity> entities)
    {
        // The component is unique, so the first entity is the only one.
        _storage.SetInt(SaveKeys.totalGamesStartedCount, entities[0].totalGamesStartedCount.value);
        contexts.meta.flagSaveRequest = true;
    }
}
