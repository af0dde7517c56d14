namespace Morvane;

/// <summary>Seconds of game time in the current fixed step: the step length times the time scale.</summary>
[Meta, Unique]
public sealed class FixedDeltaTimeComponent : IComponent
{
    public float value;
}

/// <summary>Set when focus is lost, so that the next frame does not catch up on the time away.</summary>
[Game, Unique]
public sealed class IgnoreFixedStepSystemsInNextUpdateComponent : IComponent;

/// <summary>Announces start-up to its listeners for one step. Nothing sets it.</summary>
[Meta, Unique]
[Event(EventScope.Any)]
[Cleanup(CleanupAction.DestroyEntity)]
public sealed class InitializeComponent : IComponent;
