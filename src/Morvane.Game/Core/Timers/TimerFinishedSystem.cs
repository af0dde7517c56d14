/*
 * Reacts to a timer state that becomes Finished, on entities that the subclass accepts. The
 * subclass handles the whole batch first, while the timer components are still there, and only
 * then is each entity stripped, flagged for destruction or left as it is.
 */
namespace Morvane;

/// <summary>Acts on the finished timers of some entities, then ends each as its end type says.</summary>
public abstract class TimerFinishedSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    [Inject]
    private TimerService _timerService = null!;

    protected abstract bool FilterEntity(GameEntity entity);

    protected abstract void FinishedExecute(List<GameEntity> entities);

    protected sealed override Collector<GameEntity> GetTrigger(Context<GameEntity> context) =>
        context.CreateCollector(GameMatcher.TimerState);

    protected sealed override bool Filter(GameEntity entity) =>
        entity.hasTimerState && entity.timerState.value == TimerState.Finished && FilterEntity(entity);

    protected sealed override void Execute(List<GameEntity> entities)
    {
        FinishedExecute(entities);
        for (var i = entities.Count - 1; i >= 0; i--)
            End(entities[i]);
    }

    private void End(GameEntity entity)
    {
        // Read without a check, so an accepted entity must still have an end type here. NOTHING
        // matches no case and leaves the timer finished.
        switch (entity.timerEndType.value)
        {
            case TimerEndType.REMOVE_COMPONENTS:
                _timerService.RemoveTimer(entity);
                break;
            case TimerEndType.REMOVE_ENTITY:
                entity.isDestroy = true;
                break;
        }
    }
}
