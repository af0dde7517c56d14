namespace Morvane;

/// <summary>Counts durations down by the engine's fixed step, and marks those that have run out.</summary>
public sealed class DurationUpdateSystem(Contexts contexts) : IExecuteSystem
{
    private readonly Group<GameEntity> _group = contexts.game.GetGroup(
        GameMatcher.AllOf(GameMatcher.Duration).NoneOf(GameMatcher.MarkedToDestroy)
    );

    [Inject]
    private EngineTime _time = null!;

    public void Execute()
    {
        foreach (var entity in _group)
        {
            entity.ReplaceDuration(entity.duration.value - _time.FixedStep);
            entity.isMarkedToDestroy = entity.duration.value <= 0f;
        }
    }
}
