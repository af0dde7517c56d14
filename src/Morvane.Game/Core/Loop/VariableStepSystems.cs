/*
 * Registers the once-per-frame systems in one list, with both interpolation systems ahead of the
 * event systems for the interpolated values; keep that order, or listeners could be told of the
 * previous frame's pose.
 */
namespace Morvane;

/// <summary>What runs once per frame, after that frame's fixed steps.</summary>
public sealed class VariableStepSystems : InjectableFeature
{
    public VariableStepSystems(Contexts contexts)
    {
        Add(new InterpolatePositionSystem(contexts));
        Add(new InterpolateRotationSystem(contexts));
        Add(new InterpolatedPositionEventSystem(contexts));
        Add(new InterpolatedRotationEventSystem(contexts));
        Add(new RigidbodySyncSystem(contexts));
        Add(new UiVariableStepSystem(contexts));
        Add(new HapticFeedbackVariableStepSystem(contexts));
    }
}
