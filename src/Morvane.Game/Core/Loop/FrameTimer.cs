namespace Morvane;

/// <summary>The engine's clocks as the systems see them, taken at the start of each frame.</summary>
public sealed class FrameTimer(EngineTime time)
{
    /// <summary>The length of a fixed step in real time.</summary>
    public float FixedStep { get; } = time.FixedStep;

    /// <summary>Game time since the previous frame.</summary>
    public float DeltaTime { get; private set; }

    /// <summary>Real time since start-up.</summary>
    public float SimulationTime { get; private set; }

    /// <summary>
    /// The game time up to which the running fixed step simulates. Unlike the frame's time it advances evenly
    /// from step to step, so motion blended by it is smooth at any frame rate.
    /// </summary>
    public float StepEndTime { get; private set; }

    /// <param name="unsteppedTime">Real time that this frame leaves to later steps.</param>
    public void BeginStep(double unsteppedTime) =>
        StepEndTime = (float)(time.PreciseScaledTime - unsteppedTime * time.TimeScale);

    public void Update()
    {
        DeltaTime = time.DeltaTime;
        SimulationTime = time.RealTime;
    }
}
