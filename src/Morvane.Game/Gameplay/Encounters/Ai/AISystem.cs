namespace Morvane;

/// <summary>The enemies' state machine. A state that one system sets is handled by a later one in the same step.</summary>
public sealed class AISystem : InjectableFeature
{
    public AISystem(Contexts contexts)
    {
        Add(new UpdateAIStateDurationSystem(contexts));
        Add(new HandleIdleAIState(contexts));
        Add(new HandleApproachingAIState(contexts));
        Add(new HandleAttackingAIState(contexts));
        Add(new HandleChargingAIState(contexts));
        Add(new HandleDodgingAIState(contexts));
        Add(new HandleAttackedAI(contexts));
    }
}

public sealed class UpdateAIStateDurationSystem(Contexts contexts)
    : EachMemberSystem(contexts, GameMatcher.AIStateDuration)
{
    protected override void Execute(GameEntity entity) =>
        entity.ReplaceAIStateDuration(entity.aIStateDuration.value + StepTime);
}
