namespace Morvane.Engine;

/// <summary>
/// Work that is spread over frames on behalf of a behaviour: the steps of an enumerator, or a call after a
/// span of game time that may repeat.
/// </summary>
public sealed class Routine
{
    private readonly IEnumerator<Wait>? _steps;
    private Action? _call;
    private float? _interval;
    private readonly bool _endsWhenInactive;
    private readonly int _activation;
    private bool _hasEnded;
    private Wait _wait;
    private double _waitEnd;
    private int _lastFrame;

    internal Routine(SceneBehaviour owner, IEnumerator<Wait> steps, bool endsWhenInactive)
    {
        Owner = owner;
        _steps = steps;
        _endsWhenInactive = endsWhenInactive;
        _activation = owner.Owner.ActivationCount;
    }

    /// <summary>A delayed call, which the scheduler keeps and arms again, as nobody else holds it.</summary>
    internal Routine()
    {
        Owner = null!;
    }

    public bool IsRunning => !_hasEnded && !Owner.IsDestroyed && !WasDeactivated;

    internal SceneBehaviour Owner { get; private set; }

    internal bool IsDelayedCall => !_endsWhenInactive;

    private bool WasDeactivated =>
        _endsWhenInactive && (!Owner.Owner.IsActiveInScene || Owner.Owner.ActivationCount != _activation);

    public void Stop() => _hasEnded = true;

    /// <summary>Readies a delayed call, which runs on also while its object is inactive.</summary>
    internal void Arm(SceneBehaviour owner, Action call, float firstAfter, float? interval)
    {
        Owner = owner;
        _call = call;
        _interval = interval;
        _hasEnded = false;
        _wait = Wait.Seconds(firstAfter);
    }

    /// <summary>Lets go of what an ended delayed call refers to, so that a kept one holds no scene alive.</summary>
    internal void Release()
    {
        Owner = null!;
        _call = null;
    }

    internal bool IsDue(EngineTime time) => _lastFrame != time.FrameCount && _wait.IsOver(time, _waitEnd);

    /// <summary>Runs the first step, or for a delayed call starts the first wait.</summary>
    internal void Begin(EngineTime time, Log log)
    {
        if (_steps is not null)
        {
            Step(time, log);
            return;
        }

        _lastFrame = time.FrameCount;
        _waitEnd = _wait.EndFromNow(time);
    }

    internal void Step(EngineTime time, Log log)
    {
        _lastFrame = time.FrameCount;
        try
        {
            if (_steps is null)
                Call(time);
            else if (_steps.MoveNext())
                Await(_steps.Current, time);
            else
                Stop();
        }
        catch (Exception exception)
        {
            Stop();
            log.Error($"A routine of {Owner}", exception);
        }
    }

    private void Call(EngineTime time)
    {
        _call!();
        if (_interval is { } interval)
            Await(Wait.Seconds(interval), time);
        else
            Stop();
    }

    private void Await(Wait wait, EngineTime time)
    {
        _wait = wait;
        _waitEnd = wait.EndFromNow(time);
    }
}
