/*
 * Takes one step off each positive pause and leaves the others alone, so 0.01 less a step of 0.02
 * rests at -0.01.
 */
namespace Morvane;

/// <summary>Counts down the pauses between contacts.</summary>
public sealed class UpdateCollisionIntervalSystem(Contexts contexts)
    : EachMemberSystem(contexts, GameMatcher.CollisionInterval)
{
    protected override void Execute(GameEntity entity)
    {
        if (entity.collisionInterval.value > 0f)
            entity.ReplaceCollisionInterval(entity.collisionInterval.value - StepTime);
    }
}
