using System.Runtime.ExceptionServices;

namespace Morvane.Engine;

/// <summary>
/// Does file work in the order it is given, on a thread of its own, and lets each caller wait for its own work at
/// most <see cref="Patience"/>. A disk that does not answer, such as a network share that went away, would
/// otherwise hold up the game, and its ending, for as long as it does not. While work that was given up on is
/// still under way, later work is queued without a wait, so that one stalled call costs the patience once.
/// </summary>
public sealed class PatientWriter(TimeSpan patience)
{
    // Work that waits behind a disk that does not answer is held in memory; past this much it is not taken.
    private const int MostQueued = 1000;

    // The writer whose work runs on this thread, if any.
    [ThreadStatic]
    private static PatientWriter? _working;

    private readonly Lock _lock = new();
    private Task _last = Task.CompletedTask;
    private Task? _late;
    private int _queued;

    public TimeSpan Patience => patience;

    /// <summary>
    /// Whether this is the writer's own work calling, which would wait for work queued behind itself: it may
    /// only <see cref="Post"/>.
    /// </summary>
    public bool IsWorkingHere => _working == this;

    /// <summary>Queues the work and waits for it, unless earlier work is late.</summary>
    /// <returns>
    /// Whether the work ended in time. Work that ends late goes on alone, and tells its own failures; work that
    /// could not be queued is not done at all.
    /// </returns>
    /// <exception cref="Exception">What the work threw, where it ended in time.</exception>
    public bool Run(Action work)
    {
        ExceptionDispatchInfo? failure = null;
        var task = Queue(() =>
        {
            try
            {
                work();
            }
            catch (Exception exception)
            {
                failure = ExceptionDispatchInfo.Capture(exception);
            }
        });
        if (task is null)
            return false;
        lock (_lock)
        {
            if (_late is { IsCompleted: false })
                return false;
        }
        if (!task.Wait(patience))
        {
            lock (_lock)
                _late = task;
            return false;
        }

        failure?.Throw();
        return true;
    }

    /// <summary>Queues work that no one waits for, which must tell its own failures.</summary>
    /// <returns>False where too much work waits already, and this is not done.</returns>
    public bool Post(Action work) => Queue(work) is not null;

    private Task? Queue(Action work)
    {
        lock (_lock)
        {
            if (Volatile.Read(ref _queued) >= MostQueued)
                return null;
            Interlocked.Increment(ref _queued);
            return _last = _last.ContinueWith(
                _ =>
                {
                    _working = this;
                    try
                    {
                        work();
                    }
                    finally
                    {
                        _working = null;
                        Interlocked.Decrement(ref _queued);
                    }
                },
                CancellationToken.None,
                TaskContinuationOptions.None,
                TaskScheduler.Default
            );
        }
    }
}
