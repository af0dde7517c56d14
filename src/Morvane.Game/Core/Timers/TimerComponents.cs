namespace Morvane;

/// <summary>A clock that counts up, in seconds of game time.</summary>
[Game]
[Event(EventScope.Any)]
[Event(EventScope.Self)]
public sealed class TimeComponent : IComponent
{
    public float value;
}

/// <summary>Seconds of game time until the entity is destroyed.</summary>
[Game]
[Event(EventScope.Self)]
public sealed class LifeTimeLeftComponent : IComponent
{
    public float value;
}

/// <summary>Seconds left on the entity's timer.</summary>
[Game]
[Event(EventScope.Any)]
public sealed class TimerComponent : IComponent
{
    public float value;
}

/// <summary>Whether the timer belongs to the frame or to the fixed step.</summary>
[Game]
public sealed class TimerTypeComponent : IComponent
{
    public TimerType value;
}

/// <summary>Whether the timer is running, paused or finished.</summary>
[Game]
[Event(EventScope.Self)]
public sealed class TimerStateComponent : IComponent
{
    public TimerState value;
}

/// <summary>Whether listeners hear of every tick.</summary>
[Game]
public sealed class TimerUpdateTypeComponent : IComponent
{
    public TimerUpdateType value;
}

/// <summary>What becomes of the entity when the timer runs out.</summary>
[Game]
public sealed class TimerEndTypeComponent : IComponent
{
    public TimerEndType value;
}

/// <summary>Called when the timer runs out.</summary>
[Game]
public sealed class TimerActionComponent : IComponent
{
    public Action value = null!;
}
