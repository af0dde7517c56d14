/*
 * Runs down game timers by a step that each subclass chooses. On each Execute, an entity of the
 * right timer type first gets a state if it has none, and only a Running one is then ticked and
 * checked for its end. A timer that reaches zero or less becomes Finished and its action, if any,
 * is called.
 */
namespace Morvane;

/// <summary>Counts down the running timers of one type, and finishes those that run out.</summary>
public abstract class AbstractTimerTickSystem(Contexts contexts, TimerType type) : IExecuteSystem
{
    private readonly Group<GameEntity> _timers = contexts.game.GetGroup(GameMatcher.Timer);

    /// <summary>
    /// Filled by injection after construction, so GetStep must not be called from a constructor.
    /// </summary>
    [Inject]
    protected FrameTimer _frameTimer = null!;

    public void Execute()
    {
        foreach (var entity in _timers)
        {
            if (!Filter(entity))
                continue;

            // Must come before the state is read. A timer given Unknown here stands still until
            // something sets it Running.
            CheckIfHasAnyState(entity);
            if (entity.timerState.value != TimerState.Running)
                continue;

            TickTimer(entity);
            CheckIfFinished(entity);
        }
    }

    /// <summary>The seconds that one tick takes off.</summary>
    protected abstract float GetStep();

    private static void CheckIfHasAnyState(GameEntity entity)
    {
        if (!entity.hasTimerState)
            entity.AddTimerState(TimerState.Unknown);
    }

    private static void CheckIfFinished(GameEntity entity)
    {
        // With 0.03 left and a step of 0.02, the second tick leaves about -0.01 and finishes the
        // timer; the remainder is not brought back to zero.
        if (entity.timer.value > 0f)
            return;

        // Set before the action runs, so the action may start the timer again without its new
        // state being overwritten. While it stays Finished, Execute skips it and the action is not
        // repeated.
        entity.ReplaceTimerState(TimerState.Finished);
        if (entity.hasTimerAction)
            entity.timerAction.value();
    }

    private bool Filter(GameEntity entity) => entity.hasTimerType && entity.timerType.value == type;

    private void TickTimer(GameEntity entity)
    {
        // A running timer must also have a timerUpdateType. Direct changes the component in place;
        // otherwise ReplaceTimer goes through the entity, so that reactive systems can notice the
        // change.
        var left = entity.timer.value - GetStep();
        if (entity.timerUpdateType.value == TimerUpdateType.Direct)
            entity.timer.value = left;
        else
            entity.ReplaceTimer(left);
    }
}

public sealed class FixedTimerTickSystem(Contexts contexts)
    : AbstractTimerTickSystem(contexts, TimerType.FixedStep)
{
    protected override float GetStep() => _frameTimer.FixedStep;
}

public sealed class VariableTimerTickSystem(Contexts contexts)
    : AbstractTimerTickSystem(contexts, TimerType.VariableStep)
{
    protected override float GetStep() => _frameTimer.DeltaTime;
}

public sealed class TimerFixedStepSystem : InjectableFeature
{
    public TimerFixedStepSystem(Contexts contexts) => Add(new FixedTimerTickSystem(contexts));
}

/// <summary>In no list, so variable-step timers run down by game time alone and never finish.</summary>
public sealed class TimerVariableStepSystem : InjectableFeature
{
    public TimerVariableStepSystem(Contexts contexts) => Add(new VariableTimerTickSystem(contexts));
}
