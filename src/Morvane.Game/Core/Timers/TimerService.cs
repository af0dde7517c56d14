namespace Morvane;

/// <summary>Puts timers on game entities.</summary>
/// <remarks>
/// A fixed-step timer is lowered twice per step, by game time and by real time. So it runs out in half its
/// nominal time, and does not stand still during a pause.
/// </remarks>
public sealed class TimerService(Contexts contexts)
{
    /// <summary>Starts a timer on a new entity.</summary>
    public GameEntity SetTimer(
        float time,
        TimerUpdateType updateType = TimerUpdateType.Direct,
        TimerEndType endType = TimerEndType.NOTHING,
        Action? callback = null,
        TimerType type = TimerType.FixedStep
    ) => AddTimer(contexts.game.CreateEntity(), time, updateType, endType, callback, type);

    /// <summary>Starts a timer on an entity that has none.</summary>
    public GameEntity AddTimer(
        GameEntity entity,
        float time,
        TimerUpdateType updateType = TimerUpdateType.Direct,
        TimerEndType endType = TimerEndType.NOTHING,
        Action? callback = null,
        TimerType type = TimerType.FixedStep
    )
    {
        entity.AddTimer(time);
        entity.AddTimerType(type);
        if (callback is not null)
            entity.AddTimerAction(callback);
        entity.AddTimerState(TimerState.Running);
        entity.AddTimerUpdateType(updateType);
        entity.AddTimerEndType(endType);
        return entity;
    }

    /// <summary>Starts or restarts an entity's timer. Without a new callback the earlier one stays.</summary>
    public GameEntity ReplaceTimer(
        GameEntity entity,
        float time,
        TimerUpdateType updateType = TimerUpdateType.Direct,
        TimerEndType endType = TimerEndType.NOTHING,
        Action? callback = null,
        TimerType type = TimerType.FixedStep
    )
    {
        entity.ReplaceTimer(time);
        entity.ReplaceTimerType(type);
        if (callback is not null)
            entity.ReplaceTimerAction(callback);
        entity.ReplaceTimerState(TimerState.Running);
        entity.ReplaceTimerUpdateType(updateType);
        entity.ReplaceTimerEndType(endType);
        return entity;
    }

    public void RemoveTimer(GameEntity entity)
    {
        if (entity.hasTimer)
            entity.RemoveTimer();
        if (entity.hasTimerType)
            entity.RemoveTimerType();
        if (entity.hasTimerAction)
            entity.RemoveTimerAction();
        if (entity.hasTimerState)
            entity.RemoveTimerState();
        if (entity.hasTimerUpdateType)
            entity.RemoveTimerUpdateType();
        if (entity.hasTimerEndType)
            entity.RemoveTimerEndType();
    }
}

public sealed class TimerInstaller : Installer
{
    public override void InstallBindings(Container container) => container.Bind<TimerService>();
}
