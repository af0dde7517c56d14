/*
 * Feeds the current game state's queue to the base class, which starts one action at a time. A
 * change of state, a replaced queue component or the end of an action triggers it.
 */
namespace Morvane;

/// <summary>Runs the actions that wait for the current game state.</summary>
public sealed class GameStateActionQueuesSystem(Contexts contexts)
    : KeyedActionQueuesSystem<MetaEntity, GameState>(contexts.meta),
        IInitializeSystem
{
    private readonly MetaContext _meta = contexts.meta;

    protected override Dictionary<GameState, PriorityQueue<QueuedAction>> Queues =>
        _meta.gameStateActionQueues.value;

    protected override (GameState Key, QueuedAction Action)? Running =>
        _meta.currentGameStateQueuedActionEntity?.currentGameStateQueuedAction is { } record
            ? (record.state, record.action)
            : null;

    /// <summary>
    /// Each state gets its queue up front. ToDictionary would throw if two names of the enum shared
    /// a value.
    /// </summary>
    public void Initialize() =>
        _meta.SetGameStateActionQueues(
            Enum.GetValues<GameState>().ToDictionary(state => state, _ => new PriorityQueue<QueuedAction>())
        );

    protected override Collector<MetaEntity> GetTrigger(Context<MetaEntity> context) =>
        context.CreateCollector(
            MetaMatcher.GameState,
            MetaMatcher.GameStateActionQueues,
            MetaMatcher.CurrentGameStateQueuedAction.Removed()
        );

    protected override void Execute(List<MetaEntity> entities) => StartNextAction(_meta.gameState.current);

    protected override void SetRunning(GameState key, QueuedAction action) =>
        _meta.ReplaceCurrentGameStateQueuedAction(key, action);

    /// <summary>
    /// The removal is itself a trigger, and so leads to the next action.
    /// </summary>
    protected override void ClearRunning() => _meta.RemoveCurrentGameStateQueuedAction();
}
