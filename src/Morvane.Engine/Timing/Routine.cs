namespace Morvane.Engine;

/// <summary>Work that is spread over frames on behalf of a behaviour.</summary>
public sealed class Routine
{
    private readonly IEnumerator<Wait> _steps;
    private readonly bool _endsWhenInactive;
    private readonly int _activation;
    private bool _hasEnded;
    private double _waitEnd;
    private int _lastFrame;

    internal Routine(SceneBehaviour owner, IEnumerator<Wait> steps, bool endsWhenInactive)
    {
        Owner = owner;
        _steps = steps;
        _endsWhenInactive = endsWhenInactive;
        _activation = owner.Owner.ActivationCount;
    }

    public bool IsRunning => !_hasEnded && !Owner.IsDestroyed && !WasDeactivated;

    internal SceneBehaviour Owner { get; }

    internal bool IsDelayedCall => !_endsWhenInactive;

    private bool WasDeactivated =>
        _endsWhenInactive && (!Owner.Owner.IsActiveInScene || Owner.Owner.ActivationCount != _activation);

    public void Stop() => _hasEnded = true;

    internal bool IsDue(EngineTime time) =>
        _lastFrame != time.FrameCount && _steps.Current.IsOver(time, _waitEnd);

    internal void Step(EngineTime time, Log log)
    {
        _lastFrame = time.FrameCount;
        try
        {
            if (_steps.MoveNext())
                _waitEnd = _steps.Current.EndFromNow(time);
            else
                Stop();
        }
        catch (Exception exception)
        {
            Stop();
            log.Error($"A routine of {Owner}", exception);
        }
    }
}
