namespace Morvane;

/// <summary>An enemy walks only while it approaches.</summary>
public sealed class StopEnemyOnAttackSystem(Contexts contexts)
    : EachMatchSystem(contexts, GameMatcher.AIState)
{
    protected override void Execute(GameEntity enemy)
    {
        // Rival cars have a state too, but their speed is their own.
        if (enemy.hasBaseSpeed)
            enemy.ReplaceMaxSpeed(enemy.aIState.value == AIState.Approaching ? enemy.baseSpeed.value : 0f);
    }
}
