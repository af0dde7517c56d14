namespace Morvane;

/// <summary>Does something to each entity that was flagged <c>Destroy</c> and is still alive.</summary>
public abstract class FlaggedForDestructionSystem(Contexts contexts)
    : ReactiveSystem<GameEntity>(contexts.game)
{
    protected sealed override Collector<GameEntity> GetTrigger(Context<GameEntity> context) =>
        context.CreateCollector(GameMatcher.Destroy);

    protected override bool Filter(GameEntity entity) => entity.isDestroy;

    protected sealed override void Execute(List<GameEntity> entities)
    {
        foreach (var entity in entities)
        {
            // Handling an earlier entity may have destroyed this one.
            if (entity.IsEnabled)
                Handle(entity);
        }
    }

    protected abstract void Handle(GameEntity entity);
}
