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

    public void Update()
    {
        DeltaTime = time.DeltaTime;
        SimulationTime = time.RealTime;
    }
}
