namespace Morvane;

/// <summary>Ends what has flown past the end of its straight flight.</summary>
public sealed class DestroyOnTargetPositionReachedSystem(Contexts contexts)
    : ReactiveSystem<GameEntity>(contexts.game)
{
    protected override Collector<GameEntity> GetTrigger(Context<GameEntity> context) =>
        context.CreateCollector(
            GameMatcher.AllOf(GameMatcher.DestroyOnTargetPositionReached, GameMatcher.TargetPositionProgress)
        );

    protected override bool Filter(GameEntity entity) =>
        entity.isDestroyOnTargetPositionReached && entity.hasTargetPositionProgress;

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var entity in entities)
        {
            if (entity.targetPositionProgress.value > 1f)
                entity.isDestroy = true;
        }
    }
}
