namespace Morvane;

/// <summary>Acts when the scene of a round has loaded, and not for the menu's or the title's.</summary>
public abstract class ArenaLoadedSystem(Contexts contexts) : ReactiveSystem<MetaEntity>(contexts.meta)
{
    protected readonly Contexts _contexts = contexts;

    protected sealed override Collector<MetaEntity> GetTrigger(Context<MetaEntity> context) =>
        context.CreateCollector(MetaMatcher.LevelLoaded);

    protected sealed override bool Filter(MetaEntity entity) =>
        entity.isLevelLoaded
        && _contexts.meta is { hasLevelGameState: true, levelGameState.value: GameState.Gameplay };
}
