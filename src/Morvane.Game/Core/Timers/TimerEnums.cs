namespace Morvane;

/// <summary>The loop that a timer belongs to.</summary>
public enum TimerType
{
    VariableStep,
    FixedStep,
}

/// <summary>Where a timer is in its life.</summary>
public enum TimerState
{
    Unknown,
    Running,
    Paused,
    Finished,
}

/// <summary>How a tick writes the time left.</summary>
public enum TimerUpdateType
{
    /// <summary>In place, unnoticed.</summary>
    Direct,

    /// <summary>By replacing the component, so that collectors and listeners hear of it.</summary>
    ReplaceComponent,
}

/// <summary>What happens to a timer's entity when the timer runs out.</summary>
public enum TimerEndType
{
    NOTHING,
    REMOVE_COMPONENTS,
    REMOVE_ENTITY,
}
