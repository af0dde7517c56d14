namespace Morvane;

/// <summary>Records the angle from where an entity travels to where it aims, for its animation.</summary>
public sealed class SetAimToDirectionRotationSystem(Contexts contexts)
    : TurningSystem(contexts, SelfMoving(GameMatcher.MovementDirection))
{
    protected override void Execute(GameEntity entity) =>
        entity.ReplaceAimToDirectionRotation(
            entity.hasAimTargetPosition
                ? TurnBetween(
                    entity.movementDirection.value,
                    entity.aimTargetPosition.value - entity.position.value
                )
                : 0f
        );
}
