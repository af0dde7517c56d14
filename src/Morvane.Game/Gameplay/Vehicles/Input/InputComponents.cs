namespace Morvane;

/// <summary>The joystick's deflection, of length 1 at most; zero after a release.</summary>
[Input, Unique]
public sealed class JoystickInputComponent : IComponent
{
    public Vector2 value;
}

/// <summary>Whether the player's finger is on the joystick.</summary>
[Game, Unique]
[Event(EventScope.Any)]
public sealed class IsGameplayInputActiveComponent : IComponent
{
    public bool value;
}

/// <summary>The pointer's movement in the latest drag event, in inches.</summary>
[Input, Unique]
[Cleanup(CleanupAction.DestroyEntity)]
public sealed class DragInputComponent : IComponent
{
    public Vector2 value;
}

/// <summary>A tap, at this position in screen pixels.</summary>
[Input, Unique]
[Event(EventScope.Any)]
[Cleanup(CleanupAction.DestroyEntity)]
public sealed class PointerClickInputComponent : IComponent
{
    public Vector2 position;
}

/// <summary>The pointer is down.</summary>
[Input, Unique]
public sealed class HoldingComponent : IComponent;

/// <summary>Whether the attack button is held.</summary>
[Input, Unique]
public sealed class AttackInputComponent : IComponent
{
    public bool value;
}

/// <summary>A press. Evented, but nothing sets it.</summary>
[Input]
[Event(EventScope.Any)]
[Event(EventScope.Any, EventChange.Removed)]
public sealed class PressedComponent : IComponent;
