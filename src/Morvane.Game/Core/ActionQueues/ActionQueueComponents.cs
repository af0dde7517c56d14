namespace Morvane;

/// <summary>The actions that wait for each game state.</summary>
[Meta, Unique]
public sealed class GameStateActionQueuesComponent : IComponent
{
    public Dictionary<GameState, PriorityQueue<QueuedAction>> value = null!;
}

/// <summary>The game-state action now running, and the state it was queued for.</summary>
[Meta, Unique]
public sealed class CurrentGameStateQueuedActionComponent : IComponent
{
    public GameState state;
    public QueuedAction action = null!;
}

/// <summary>The actions to run while the loading cover is up.</summary>
[Meta, Unique]
public sealed class LoadingScreenActionQueuesComponent : IComponent
{
    public PriorityQueue<QueuedAction> value = null!;
}

/// <summary>The loading-screen action now running.</summary>
[Meta, Unique]
public sealed class CurrentLoadingScreenQueuedActionComponent : IComponent
{
    public QueuedAction action = null!;
}

/// <summary>The loading screen's queue has run dry; lasts one step.</summary>
[Meta, Unique]
[Event(EventScope.Any)]
[Cleanup(CleanupAction.DestroyEntity)]
public sealed class LoadingScreenQueuedActionsCompletedComponent : IComponent;

/// <summary>The actions that wait for each panel to become current.</summary>
[Ui, Unique]
public sealed class PanelActionQueuesComponent : IComponent
{
    public Dictionary<SmartReference, PriorityQueue<QueuedAction>> value = null!;
}

/// <summary>The panel action now running, and the panel it was queued for.</summary>
[Ui, Unique]
public sealed class CurrentPanelQueuedActionComponent : IComponent
{
    public SmartReference panelRef = null!;
    public QueuedAction action = null!;
}

/// <summary>The actions that wait for each window to open.</summary>
[Ui, Unique]
public sealed class WindowActionQueuesComponent : IComponent
{
    public Dictionary<SmartReference, PriorityQueue<QueuedAction>> value = null!;
}

/// <summary>The actions that wait for each window to close.</summary>
[Ui, Unique]
public sealed class WindowCloseActionQueuesComponent : IComponent
{
    public Dictionary<SmartReference, PriorityQueue<QueuedAction>> value = null!;
}

/// <summary>The action now running for a window that opened or closed, and that window.</summary>
[Ui, Unique]
public sealed class CurrentWindowQueuedActionComponent : IComponent
{
    public SmartReference windowRef = null!;
    public QueuedAction action = null!;
}
