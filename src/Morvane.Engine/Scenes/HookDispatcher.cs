/*
 * Keeps one list of listeners per hook and walks it on a broadcast. Newly enabled behaviours wait
 * in a queue and join their per-frame lists when started, which Run sees to before its walk.
 * Broadcasts and single calls both go through Call, which logs an exception and returns.
 */
namespace Morvane.Engine;

/// <summary>Lists behaviours per hook and calls them, so that one that throws does not stop the rest.</summary>
internal sealed class HookDispatcher(Log log)
{
    private readonly ActiveList<SceneBehaviour>[] _listeners =
    [
        .. Enum.GetValues<Hook>().Select(_ => new ActiveList<SceneBehaviour>()),
    ];

    private readonly Queue<SceneBehaviour> _awaitingStart = new();

    public void Add(SceneBehaviour behaviour, Hook[] hooks)
    {
        foreach (var hook in hooks)
            _listeners[(int)hook].Add(behaviour);
    }

    public void Remove(SceneBehaviour behaviour, Hook[] hooks)
    {
        foreach (var hook in hooks)
            _listeners[(int)hook].Remove(behaviour);
    }

    public void QueueStart(SceneBehaviour behaviour) => _awaitingStart.Enqueue(behaviour);

    public void RunStarts()
    {
        while (_awaitingStart.TryDequeue(out var behaviour))
            behaviour.StartIfDue();
    }

    public void Run(Hook hook)
    {
        // A behaviour started here joins its lists before the walk begins, so it can get this same
        // hook right after its start.
        RunStarts();
        foreach (var behaviour in _listeners[(int)hook])
            Call(behaviour, hook);
    }

    public void Call(SceneBehaviour behaviour, Hook hook)
    {
        try
        {
            behaviour.Receive(hook);
        }
        catch (Exception exception)
        {
            log.Error($"On{hook} of {behaviour}", exception);
        }
    }
}
