namespace Morvane;

/// <summary>
/// Runs the queue of whichever state, panel or window is current, one action at a time. An action that
/// still runs for an earlier one does not hold it up.
/// </summary>
public abstract class KeyedActionQueuesSystem<TEntity, TKey>(Context<TEntity> context)
    : ReactiveSystem<TEntity>(context)
    where TEntity : Entity
    where TKey : notnull
{
    protected abstract Dictionary<TKey, PriorityQueue<QueuedAction>> Queues { get; }

    /// <summary>The record of the action that was started last, until that action is done.</summary>
    protected abstract (TKey Key, QueuedAction Action)? Running { get; }

    protected abstract void SetRunning(TKey key, QueuedAction action);

    /// <summary>Must trigger the system, which then starts the next action.</summary>
    protected abstract void ClearRunning();

    protected void StartNextAction(TKey key)
    {
        if (Running is { } running && running.Key.Equals(key))
            return;

        if (Queues.GetValueOrDefault(key) is not { Count: > 0 } queue)
            return;

        var action = queue.Dequeue();
        SetRunning(key, action);
        action.Invoke(() =>
        {
            if (Running?.Action == action)
                ClearRunning();
        });
    }
}
