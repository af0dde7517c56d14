namespace Morvane;

/// <summary>Handles the living enemies that are in one state and whose target is still there.</summary>
public abstract class AIStateSystem(Contexts contexts, AIState state)
    : EachMemberSystem(
        contexts,
        GameMatcher
            .AllOf(
                GameMatcher.Enemy,
                GameMatcher.TargetDefenderEntityId,
                GameMatcher.AIState,
                GameMatcher.Position
            )
            .NoneOf(GameMatcher.Killed)
    )
{
    [Inject]
    private AIService _aiService = null!;

    protected AIService Ai => _aiService;

    protected abstract void Execute(GameEntity enemy, GameEntity target);

    protected sealed override void Execute(GameEntity enemy)
    {
        if (enemy.aIState.value == state && Game.TargetDefenderOf(enemy) is { hasPosition: true } target)
            Execute(enemy, target);
    }

    /// <summary>Without a free point to head for, the enemy stays as it is and tries again in the next step.</summary>
    protected void TryToApproach(GameEntity enemy)
    {
        if (Ai.FindApproachPosition(enemy))
            enemy.ReplaceAIState(AIState.Approaching);
    }
}
