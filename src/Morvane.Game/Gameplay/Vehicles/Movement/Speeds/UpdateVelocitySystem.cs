namespace Morvane;

/// <summary>Turns direction and speed into a velocity. Cars get theirs from the car model instead.</summary>
public sealed class UpdateVelocitySystem(Contexts contexts)
    : MoverSystem(contexts, SelfMoving(GameMatcher.MovementDirection, GameMatcher.Speed))
{
    protected override bool NeedsGameplay => true;

    protected override void Execute(GameEntity entity)
    {
        if (!entity.hasCarMovementConfig)
            entity.ReplaceVelocity(entity.movementDirection.value * entity.speed.value);
    }
}
