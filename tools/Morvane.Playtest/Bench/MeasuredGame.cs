using Morvane.Engine;

namespace Morvane.Playtest;

/// <summary>The cost of a frame that holds one fixed step.</summary>
/// <param name="PhysicsMs">The part of the step that physics took.</param>
/// <param name="UpdateMs">The rest of the frame: views, animation, particles and layout, but no drawing.</param>
/// <param name="Bytes">Allocated by the step and the rest together.</param>
public readonly record struct FrameCost(double StepMs, double PhysicsMs, double UpdateMs, long Bytes);

/// <summary>A headless game that can keep what its frames cost, leaving out whoever drives it.</summary>
public sealed class MeasuredGame(Action<LogEntry> onLog) : HeadlessGame(onLog: onLog)
{
    private readonly CostMeter _frame = new();

    /// <summary>The frames that are run during an action, except those of a pause.</summary>
    public List<FrameCost> Record(Action action)
    {
        List<FrameCost> costs = [];
        var step = Runtime.Scenes.Find<GameController>()!.StepCost;
        FrameEnded += Keep;
        action();
        FrameEnded -= Keep;
        return costs;

        void Keep()
        {
            var rest = _frame.Milliseconds - step.Milliseconds;
            if (Runtime.Time.TimeScale > 0f)
                costs.Add(new(step.Milliseconds, Runtime.Physics.StepCost.Milliseconds, rest, _frame.Bytes));
        }
    }

    /// <summary>The whole cost of every frame that is run during an action, pauses and loading included.</summary>
    public List<double> RecordFrames(Action action)
    {
        List<double> costs = [];
        FrameEnded += Keep;
        action();
        FrameEnded -= Keep;
        return costs;

        void Keep() => costs.Add(_frame.Milliseconds);
    }

    protected override void RunEngineFrame()
    {
        using var measured = _frame.Measure();
        base.RunEngineFrame();
    }
}
