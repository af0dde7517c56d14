/*
 * Works through the loading screen's single queue, one action per execution. When an action
 * reports back, its record is destroyed, and that removal triggers the system for the next one.
 */
namespace Morvane;

/// <summary>Runs the loading screen's actions, and says when there are none left.</summary>
public sealed class LoadingScreenActionQueuesSystem(Contexts contexts)
    : ReactiveSystem<MetaEntity>(contexts.meta),
        IInitializeSystem
{
    private readonly MetaContext _meta = contexts.meta;

    public void Initialize() => _meta.SetLoadingScreenActionQueues(new());

    protected override Collector<MetaEntity> GetTrigger(Context<MetaEntity> context) =>
        context.CreateCollector(
            MetaMatcher.LoadingScreenVisible,
            MetaMatcher.LoadingScreenActionQueues,
            MetaMatcher.CurrentLoadingScreenQueuedAction.Removed()
        );

    protected override void Execute(List<MetaEntity> entities)
    {
        var queue = _meta.loadingScreenActionQueues.value;
        if (queue.Count == 0)
        {
            // This is also reached when the cover appears with nothing queued, so listeners hear
            // of completion in that case too.
            _meta.isLoadingScreenQueuedActionsCompleted = true;
            return;
        }

        var action = queue.Dequeue();
        // The record must exist before the call, because an action may report back at once.
        _meta.ReplaceCurrentLoadingScreenQueuedAction(action);
        action.Invoke(() => _meta.currentLoadingScreenQueuedActionEntity?.Destroy());
    }
}
