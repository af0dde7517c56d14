namespace Morvane;

/// <summary>The pulse at the end of a round, and the stored switch.</summary>
public sealed class HapticFeedbackVariableStepSystem : InjectableFeature
{
    public HapticFeedbackVariableStepSystem(Contexts contexts)
    {
        Add(new HapticFeedbackOnStageEndSystem(contexts));
        Add(new InitHapticFeedbackSystem(contexts));
    }
}
