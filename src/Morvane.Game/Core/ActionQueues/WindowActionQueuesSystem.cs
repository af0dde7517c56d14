/*
 * Starts the actions queued for the current window, through the base class. Its record of the
 * running action is shared with WindowCloseActionQueuesSystem, so a change to how it is set or
 * cleared affects both.
 */
namespace Morvane;

/// <summary>Runs the actions that wait for the window on top.</summary>
public sealed class WindowActionQueuesSystem(Contexts contexts)
    : KeyedActionQueuesSystem<UiEntity, SmartReference>(contexts.ui),
        IInitializeSystem
{
    private readonly UiContext _ui = contexts.ui;

    protected override Dictionary<SmartReference, PriorityQueue<QueuedAction>> Queues =>
        _ui.windowActionQueues.value;

    /// <summary>
    /// The record may also stand for a close action. One for this same window holds its queue back;
    /// one for another window does not.
    /// </summary>
    protected override (SmartReference Key, QueuedAction Action)? Running =>
        _ui.currentWindowQueuedActionEntity?.currentWindowQueuedAction is { } record
            ? (record.windowRef, record.action)
            : null;

    public void Initialize() => _ui.SetWindowActionQueues([]);

    protected override Collector<UiEntity> GetTrigger(Context<UiEntity> context) =>
        context.CreateCollector(
            UiMatcher.CurrentWindow,
            UiMatcher.WindowActionQueues,
            UiMatcher.CurrentWindowQueuedAction.Removed()
        );

    protected override void Execute(List<UiEntity> entities)
    {
        if (_ui.currentWindowEntity is { hasSmartReference: true } window)
            StartNextAction(window.smartReference.value);
    }

    protected override void SetRunning(SmartReference key, QueuedAction action) =>
        _ui.ReplaceCurrentWindowQueuedAction(key, action);

    /// <summary>
    /// Removing the record triggers the system again, whichever of the two systems removed it.
    /// </summary>
    protected override void ClearRunning() => _ui.RemoveCurrentWindowQueuedAction();
}
