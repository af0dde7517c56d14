namespace Morvane;

/// <summary>Runs the actions that wait for a window to close, each started by the end of the one before.</summary>
public sealed class WindowCloseActionQueuesSystem(Contexts contexts)
    : ReactiveSystem<UiEntity>(contexts.ui),
        IInitializeSystem
{
    private readonly UiContext _ui = contexts.ui;

    public void Initialize() => _ui.SetWindowCloseActionQueues([]);

    protected override Collector<UiEntity> GetTrigger(Context<UiEntity> context) =>
        context.CreateCollector(UiMatcher.Opened.Removed());

    protected override bool Filter(UiEntity entity) => !entity.isOpened && entity.hasSmartReference;

    protected override void Execute(List<UiEntity> entities)
    {
        foreach (var window in entities)
            RunChain(window.smartReference.value);
    }

    private void RunChain(SmartReference window)
    {
        if (_ui.windowCloseActionQueues.value.GetValueOrDefault(window) is not { Count: > 0 } queue)
            return;

        var action = queue.Dequeue();
        _ui.ReplaceCurrentWindowQueuedAction(window, action);
        action.Invoke(() =>
        {
            // The record is shared with the queues of opened windows, which it would block if it stayed.
            if (_ui.currentWindowQueuedActionEntity?.currentWindowQueuedAction.action == action)
                _ui.RemoveCurrentWindowQueuedAction();

            RunChain(window);
        });
    }
}
