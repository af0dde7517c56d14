namespace Morvane;

/// <summary>Counts down the pauses between contacts.</summary>
public sealed class UpdateCollisionIntervalSystem(Contexts contexts)
    : MoverSystem(contexts, GameMatcher.CollisionInterval)
{
    protected override void Update(GameEntity entity)
    {
        if (entity.collisionInterval.value > 0f)
            entity.ReplaceCollisionInterval(entity.collisionInterval.value - StepTime);
    }
}
