/*
 * Starts the actions queued for the current panel, through the base class, but only in the main
 * menu and with no window open. An action that already runs is not stopped when a window opens;
 * only the start of the next one waits.
 */
namespace Morvane;

/// <summary>Runs the actions that wait for the menu panel in view, while no window covers it.</summary>
public sealed class PanelActionQueuesSystem(Contexts contexts)
    : KeyedActionQueuesSystem<UiEntity, SmartReference>(contexts.ui),
        IInitializeSystem
{
    private readonly UiContext _ui = contexts.ui;

    [Inject]
    private GameStateService _gameStateService = null!;

    protected override Dictionary<SmartReference, PriorityQueue<QueuedAction>> Queues =>
        _ui.panelActionQueues.value;

    protected override (SmartReference Key, QueuedAction Action)? Running =>
        _ui.currentPanelQueuedActionEntity?.currentPanelQueuedAction is { } record
            ? (record.panelRef, record.action)
            : null;

    /// <summary>
    /// Starts without any queues; ActionQueueService adds one per panel as needed.
    /// </summary>
    public void Initialize() => _ui.SetPanelActionQueues([]);

    /// <summary>
    /// The removal of the current window is a trigger because actions held back by that window have
    /// to be started then.
    /// </summary>
    protected override Collector<UiEntity> GetTrigger(Context<UiEntity> context) =>
        context.CreateCollector(
            UiMatcher.CurrentPanel,
            UiMatcher.PanelActionQueues,
            UiMatcher.CurrentPanelQueuedAction.Removed(),
            UiMatcher.CurrentWindow.Removed()
        );

    protected override void Execute(List<UiEntity> entities)
    {
        var isMenuInView = _gameStateService.CurrentState == GameState.MainMenu && !_ui.isCurrentWindow;
        // A panel without a smart reference has no key to look up, so it is passed over.
        if (isMenuInView && _ui.currentPanelEntity is { hasSmartReference: true } panel)
            StartNextAction(panel.smartReference.value);
    }

    protected override void SetRunning(SmartReference key, QueuedAction action) =>
        _ui.ReplaceCurrentPanelQueuedAction(key, action);

    protected override void ClearRunning() => _ui.RemoveCurrentPanelQueuedAction();
}
