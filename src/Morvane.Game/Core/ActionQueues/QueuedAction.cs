namespace Morvane;

/// <summary>Deferred work that reports when it is done, so that the next in its queue can start.</summary>
/// <param name="actionWithCompletedCallback">Must call its argument exactly once, at once or later.</param>
/// <param name="priority">Any number; <see cref="PriorityQueue"/> names the usual ones.</param>
public sealed class QueuedAction(Action<Action> actionWithCompletedCallback, int priority)
    : IPriorityQueueElement
{
    public void Invoke(Action callback) => actionWithCompletedCallback(callback);

    public int GetPriority() => priority;
}
