namespace Morvane;

/// <summary>Pulses for the hits that the player takes and deals.</summary>
public sealed class HapticFeedbackFixedStepSystem : InjectableFeature
{
    public HapticFeedbackFixedStepSystem(Contexts contexts)
    {
        Add(new PlayerReceiveDmgHapticSystem(contexts));
        Add(new PlayerAttackHapticSystem(contexts));
    }
}
