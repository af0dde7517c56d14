namespace Morvane.Engine;

/// <summary>Runs routines and delayed calls, and lets asynchronous code wait on the engine's clocks.</summary>
public sealed class Scheduler(EngineTime time, Log log)
{
    private readonly List<Routine> _routines = [];

    /// <summary>Ended delayed calls, kept for the next ones, since a horde's bites and effects make many.</summary>
    private readonly Stack<Routine> _spareCalls = [];
    private readonly List<Waiter> _waiters = [];
    private readonly List<Waiter> _due = [];
    private TaskCompletionSource? _nextPhysicsStep;

    internal MainThreadContext MainThread { get; } = new(log);

    public Task NextFrame() => After(Wait.Frame);

    public Task NextPhysicsStep() => (_nextPhysicsStep ??= new TaskCompletionSource()).Task;

    /// <summary>Completes after a span of game time.</summary>
    public Task Delay(float seconds) => After(Wait.Seconds(seconds));

    public Task RealDelay(float seconds) => After(Wait.RealSeconds(seconds));

    /// <summary>Lets a task run on without being awaited, and logs its failure.</summary>
    /// <param name="activity">What the task does, for the log.</param>
    public void Observe(Task task, string activity) => _ = LogFailure(task, activity);

    // Not async void: a test runner waits for those, and work that is pending at the last frame never ends.
    private async Task LogFailure(Task task, string activity)
    {
        try
        {
            await task;
        }
        catch (Exception exception)
        {
            log.Error(activity, exception);
        }
    }

    internal Routine Start(SceneBehaviour owner, IEnumerator<Wait> steps, bool endsWhenInactive)
    {
        var routine = new Routine(owner, steps, endsWhenInactive);
        Begin(routine);
        return routine;
    }

    /// <summary>Calls back after a span of game time, and then at each interval if one is given.</summary>
    internal void Call(SceneBehaviour owner, Action call, float firstAfter, float? interval)
    {
        var routine = _spareCalls.TryPop(out var spare) ? spare : new Routine();
        routine.Arm(owner, call, firstAfter, interval);
        if (!Begin(routine))
            Keep(routine);
    }

    private bool Begin(Routine routine)
    {
        if (!routine.IsRunning)
            return false;

        _routines.Add(routine);
        routine.Begin(time, log);
        return true;
    }

    internal void StopAll(SceneBehaviour owner, bool delayedCalls)
    {
        foreach (var routine in _routines)
        {
            if (routine.Owner == owner && routine.IsDelayedCall == delayedCalls)
                routine.Stop();
        }
    }

    internal void ResumeAwaitedWork()
    {
        var kept = 0;
        for (var i = 0; i < _waiters.Count; i++)
        {
            if (_waiters[i].Wait.IsOver(time, _waiters[i].End))
                _due.Add(_waiters[i]);
            else
                _waiters[kept++] = _waiters[i];
        }

        _waiters.RemoveRange(kept, _waiters.Count - kept);

        foreach (var waiter in _due)
            waiter.Completion.SetResult();

        _due.Clear();
        MainThread.RunPosted();
    }

    internal void CompletePhysicsStep()
    {
        var completion = _nextPhysicsStep;
        _nextPhysicsStep = null;
        completion?.SetResult();
    }

    internal void RunRoutinesAndCalls()
    {
        for (var i = 0; i < _routines.Count; i++)
        {
            if (_routines[i].IsRunning && _routines[i].IsDue(time))
                _routines[i].Step(time, log);
        }

        // Not RemoveAll with a predicate: ended delayed calls are kept, and the order of the rest is behaviour.
        var kept = 0;
        for (var i = 0; i < _routines.Count; i++)
        {
            var routine = _routines[i];
            if (routine.IsRunning)
                _routines[kept++] = routine;
            else if (routine.IsDelayedCall)
                Keep(routine);
        }

        _routines.RemoveRange(kept, _routines.Count - kept);
    }

    private void Keep(Routine call)
    {
        call.Release();
        _spareCalls.Push(call);
    }

    private Task After(Wait wait)
    {
        var completion = new TaskCompletionSource();
        _waiters.Add(new Waiter(wait, wait.EndFromNow(time), completion));
        return completion.Task;
    }

    private readonly record struct Waiter(Wait Wait, double End, TaskCompletionSource Completion);
}
