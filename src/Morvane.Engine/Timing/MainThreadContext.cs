using System.Collections.Concurrent;

namespace Morvane.Engine;

/// <summary>Brings awaited work back to the main thread, between frames.</summary>
internal sealed class MainThreadContext(Log log) : SynchronizationContext
{
    private readonly ConcurrentQueue<(SendOrPostCallback Callback, object? State)> _posted = new();

    public override void Post(SendOrPostCallback callback, object? state) =>
        _posted.Enqueue((callback, state));

    public override SynchronizationContext CreateCopy() => this;

    public void RunPosted()
    {
        // What these callbacks post waits for the next frame, so that a loop cannot hold this one up.
        for (var left = _posted.Count; left > 0 && _posted.TryDequeue(out var work); left--)
        {
            try
            {
                work.Callback(work.State);
            }
            catch (Exception exception)
            {
                log.Error("Awaited work", exception);
            }
        }
    }
}
