/*
 * Puts callbacks into priority queues held in the meta and ui contexts, keyed by game state, panel
 * or window, with one unkeyed queue for the loading screen. Replacing a queue component with the
 * same instance signals the reactive system that runs it. Those systems create the components in
 * Initialize, which must therefore run before anything is queued. The returned QueuedAction is the
 * handle for taking the work back.
 */
namespace Morvane;

/// <summary>
/// Defers work to a moment of the game's flow. The actions of a moment run one at a time, highest priority
/// first, and each must call the callback that it is given when it is done.
/// </summary>
/// <remarks>Each queue is written back after a change, which is what wakes its system.</remarks>
public sealed class ActionQueueService(Contexts contexts)
{
    public QueuedAction EnqueueOnGameState(GameState state, Action<Action> actionWithCallback, int priority)
    {
        var queues = contexts.meta.gameStateActionQueues.value;
        contexts.meta.ReplaceGameStateActionQueues(queues);
        return Enqueue(queues, state, actionWithCallback, priority);
    }

    /// <summary>
    /// Does nothing if the action has already started, since it left the queue then.
    /// </summary>
    public void RemoveOnGameState(GameState state, QueuedAction queuedAction) =>
        contexts.meta.gameStateActionQueues.value.GetValueOrDefault(state)?.Remove(queuedAction);

    public QueuedAction EnqueueOnPanelOpened(
        SmartReference panelRef,
        Action<Action> actionWithCallback,
        int priority
    )
    {
        var queues = contexts.ui.panelActionQueues.value;
        contexts.ui.ReplacePanelActionQueues(queues);
        return Enqueue(queues, panelRef, actionWithCallback, priority);
    }

    /// <summary>
    /// An unknown panel or an action no longer queued changes nothing, though the component is
    /// still replaced.
    /// </summary>
    public void RemoveOnPanelOpened(SmartReference panelRef, QueuedAction queuedAction)
    {
        var queues = contexts.ui.panelActionQueues.value;
        queues.GetValueOrDefault(panelRef)?.Remove(queuedAction);
        contexts.ui.ReplacePanelActionQueues(queues);
    }

    /// <summary>
    /// Hands back no action, so the caller gets no handle for removing it.
    /// </summary>
    public void EnqueueOnWindowOpened(
        SmartReference windowRef,
        Action<Action> actionWithCallback,
        int priority
    )
    {
        var queues = contexts.ui.windowActionQueues.value;
        Enqueue(queues, windowRef, actionWithCallback, priority);
        contexts.ui.ReplaceWindowActionQueues(queues);
    }

    public void EnqueueOnWindowClosed(
        SmartReference windowRef,
        Action<Action> actionWithCallback,
        int priority
    )
    {
        var queues = contexts.ui.windowCloseActionQueues.value;
        Enqueue(queues, windowRef, actionWithCallback, priority);
        contexts.ui.ReplaceWindowCloseActionQueues(queues);
    }

    /// <summary>
    /// Takes a ready-made action, as there is one queue and no key to look up.
    /// </summary>
    public void EnqueueOnLoadingScreen(QueuedAction queuedAction)
    {
        var queue = contexts.meta.loadingScreenActionQueues.value;
        queue.Enqueue(queuedAction);
        contexts.meta.ReplaceLoadingScreenActionQueues(queue);
    }

    private static QueuedAction Enqueue<TKey>(
        Dictionary<TKey, PriorityQueue<QueuedAction>> queues,
        TKey key,
        Action<Action> actionWithCallback,
        int priority
    )
        where TKey : notnull
    {
        // Panels and windows get their queue on first use, whereas each defined game state has one
        // from the start.
        if (!queues.TryGetValue(key, out var queue))
            queues[key] = queue = new();

        var action = new QueuedAction(actionWithCallback, priority);
        // Equal priorities keep their order: with 500 and 0 waiting, a new 500 goes between them.
        queue.Enqueue(action);
        return action;
    }
}

public sealed class ActionQueueInstaller : Installer
{
    public override void InstallBindings(Container container) => container.Bind<ActionQueueService>();
}
