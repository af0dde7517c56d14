namespace Morvane;

/// <summary>Faces everything but the player's car towards a target in range, or else along its way.</summary>
public sealed class RotateSystem(Contexts contexts)
    : TurningSystem(contexts, SelfMoving(GameMatcher.Rotation))
{
    private const float SmallestTurn = 0.01f;

    /// <summary>Whether the entity's target is within the range of its weapon.</summary>
    public bool IsDefenderInRange(GameEntity entity) =>
        entity.hasEquippedWeapon
        && entity.equippedWeapon.value is { hasWeapon: true } weapon
        && DefenderOf(entity) is { } defender
        && entity.DistanceTo(defender) <= weapon.weapon.value.attackRange;

    protected override void Execute(GameEntity entity)
    {
        if (entity.isPlayer || LookDirection(entity) is not { } look)
            return;

        var yaw = entity.rotation.value.Y;
        var angle = TurnBetween(Vectors.Forward.Rotate(yaw, Vectors.Up), look);
        if (MathF.Abs(angle) >= SmallestTurn)
            entity.ReplaceRotation(Vectors.Up * Scalar.Repeat(yaw + WithinTurnRate(entity, angle), 360f));
    }

    private Vector3? LookDirection(GameEntity entity)
    {
        if (entity.hasAimTargetPosition && IsDefenderInRange(entity))
            return (entity.aimTargetPosition.value - entity.position.value) with { Y = 0f };

        var isMoving = entity.hasSpeed && entity.speed.value > 0f && entity.hasMovementDirection;
        return isMoving ? entity.movementDirection.value : null;
    }
}
