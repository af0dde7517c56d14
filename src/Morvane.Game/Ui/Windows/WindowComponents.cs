namespace Morvane;

/// <summary>The UI object is a window.</summary>
[Ui]
public sealed class WindowComponent : IComponent;

/// <summary>The window is open.</summary>
[Game, Ui]
[Event(EventScope.Self)]
[Event(EventScope.Self, EventChange.Removed)]
public sealed class OpenedComponent : IComponent;

/// <summary>The open windows, oldest first.</summary>
[Ui, Unique]
[Event(EventScope.Any)]
public sealed class WindowStackComponent : IComponent
{
    public List<UiEntity> value = null!;
}

/// <summary>The window on top of the stack.</summary>
[Ui, Unique]
[Event(EventScope.Self)]
[Event(EventScope.Self, EventChange.Removed)]
[Event(EventScope.Any)]
[Event(EventScope.Any, EventChange.Removed)]
public sealed class CurrentWindowComponent : IComponent;

/// <summary>Message: open this window.</summary>
[Input]
public sealed class WindowOpenRequestComponent : IComponent
{
    public UiEntity value = null!;
}

/// <summary>Message: close this window.</summary>
[Input]
public sealed class WindowCloseRequestComponent : IComponent
{
    public UiEntity value = null!;
}

/// <summary>The window covers the whole screen.</summary>
[Ui]
public sealed class FullScreenWindowComponent : IComponent;

/// <summary>The top bar hides for this window.</summary>
[Ui]
public sealed class NoTopBarWindowComponent : IComponent;

/// <summary>The window stays open when the game changes between two of these states.</summary>
[Ui]
public sealed class CrossGameStateWindowComponent : IComponent
{
    public List<GameState> value = null!;
}

/// <summary>Asks for a loading window to be shown or hidden. Nothing sets it.</summary>
[Ui, Unique]
[Event(EventScope.Any)]
[Cleanup(CleanupAction.DestroyEntity)]
public sealed class RequestLoadingWindowComponent : IComponent
{
    public bool value;
}
