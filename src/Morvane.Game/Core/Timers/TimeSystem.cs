/*
 * Lowers timers and raises clocks by the fixed step held in the meta context. Removal is added
 * before the update, so a timer that reaches zero keeps that value until the next step, when the
 * clearing system takes the component off. Clocks go through a separate group and have no end.
 */
namespace Morvane;

/// <summary>Advances clocks and countdowns by the game time of the step.</summary>
public sealed class TimeSystem : InjectableFeature
{
    public TimeSystem(Contexts contexts)
    {
        Add(new ClearTimerSystem(contexts));
        Add(new UpdateTimerSystem(contexts));
        Add(new IncreaseTimeSystem(contexts));
    }
}

/// <summary>Removes a countdown in the step after it has run out.</summary>
public sealed class ClearTimerSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    protected override Collector<GameEntity> GetTrigger(Context<GameEntity> context) =>
        context.CreateCollector(GameMatcher.Timer);

    protected override bool Filter(GameEntity entity) => entity.hasTimer && entity.timer.value <= 0f;

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var entity in entities)
            entity.RemoveTimer();
    }
}

public sealed class UpdateTimerSystem(Contexts contexts) : IExecuteSystem
{
    private readonly Group<GameEntity> _timers = contexts.game.GetGroup(GameMatcher.Timer);

    public void Execute()
    {
        var step = contexts.meta.fixedDeltaTime.value;
        // Held at zero, which the clearing filter accepts: with a step of 0.02, 0.03 becomes 0.01,
        // then 0. Replacing the component, rather than writing its field, is what triggers the
        // collector.
        foreach (var entity in _timers)
            entity.ReplaceTimer(MathF.Max(entity.timer.value - step, 0f));
    }
}

public sealed class IncreaseTimeSystem(Contexts contexts) : IExecuteSystem
{
    private readonly Group<GameEntity> _clocks = contexts.game.GetGroup(GameMatcher.Time);

    public void Execute()
    {
        var step = contexts.meta.fixedDeltaTime.value;
        foreach (var entity in _clocks)
            entity.ReplaceTime(entity.time.value + step);
    }
}
