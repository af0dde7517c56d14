namespace Morvane.Engine;

/// <summary>What a routine yields to say when it goes on. That is never before the next frame.</summary>
public readonly struct Wait
{
    private readonly float _seconds;
    private readonly bool _inRealTime;
    private readonly Routine? _routine;

    private Wait(float seconds, bool inRealTime, Routine? routine = null)
    {
        _seconds = seconds;
        _inRealTime = inRealTime;
        _routine = routine;
    }

    public static Wait Frame => default;

    /// <summary>Waits in game time, which stands still during a pause.</summary>
    public static Wait Seconds(float seconds) => new(seconds, inRealTime: false);

    public static Wait RealSeconds(float seconds) => new(seconds, inRealTime: true);

    /// <summary>Waits until another routine has ended.</summary>
    public static Wait For(Routine routine) => new(0f, inRealTime: false, routine);

    internal double EndFromNow(EngineTime time) => Now(time) + _seconds;

    internal bool IsOver(EngineTime time, double end) => Now(time) >= end && _routine?.IsRunning != true;

    private double Now(EngineTime time) => _inRealTime ? time.PreciseRealTime : time.PreciseScaledTime;
}
