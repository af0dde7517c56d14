namespace Morvane.Engine;

/// <summary>The engine's clocks, in seconds. All of them stand still within a frame.</summary>
public sealed class EngineTime
{
    private readonly IClock _clock;
    private readonly double _origin;
    private readonly DateTime _originDate;
    private double _unsteppedTime;

    public EngineTime(IClock clock)
    {
        _clock = clock;
        _origin = clock.Seconds;
        _originDate = clock.Now;
    }

    /// <summary>Real time since start-up.</summary>
    public float RealTime => (float)PreciseRealTime;

    /// <summary><see cref="RealTime"/> for differences that must stay exact after hours of play.</summary>
    public double PreciseRealTime { get; private set; }

    /// <summary>Game time since start-up: the sum of every <see cref="DeltaTime"/>.</summary>
    public float ScaledTime => (float)PreciseScaledTime;

    public double PreciseScaledTime { get; private set; }

    /// <summary>Game time since the previous frame.</summary>
    public float DeltaTime { get; private set; }

    /// <summary>Real time since the previous frame.</summary>
    public float UnscaledDeltaTime { get; private set; }

    /// <summary>Game seconds per real second; 0 is a pause. Never negative.</summary>
    public float TimeScale
    {
        get;
        set => field = MathF.Max(0f, value);
    } = 1f;

    public float FixedStep { get; set; } = 0.02f;

    /// <summary>The most real time that one frame adds to game time, so a stall is not caught up.</summary>
    public float MaximumFrameTime { get; set; } = 1f / 3f;

    public int FrameCount { get; private set; }

    /// <summary>The device's local date and time.</summary>
    public DateTime Now => _clock.Now;

    /// <summary>The date and time, ignoring changes to the device's clock since start-up.</summary>
    public DateTime UnbiasedNow => _originDate.AddSeconds(PreciseRealTime);

    internal void BeginFrame()
    {
        var now = _clock.Seconds - _origin;
        UnscaledDeltaTime = (float)(now - PreciseRealTime);
        DeltaTime = MathF.Min(UnscaledDeltaTime, MaximumFrameTime) * TimeScale;
        PreciseRealTime = now;
        PreciseScaledTime += DeltaTime;
        _unsteppedTime += DeltaTime;
        FrameCount++;
    }

    internal bool TakePhysicsStep()
    {
        if (_unsteppedTime < FixedStep)
            return false;

        _unsteppedTime -= FixedStep;
        return true;
    }
}
