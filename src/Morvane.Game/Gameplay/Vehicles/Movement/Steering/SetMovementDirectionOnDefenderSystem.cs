/*
 * Each step picks a point to aim at, measures the turn towards it, and cuts that turn first to the
 * entity's turn rate and then to its remaining turn budget, if it has one. The shortened turn is
 * applied to the stored direction.
 */
namespace Morvane;

/// <summary>Steers zombies and homing projectiles towards their target, as sharply as each may turn.</summary>
public sealed class SetMovementDirectionOnDefenderSystem(Contexts contexts)
    : TurningSystem(
        contexts,
        SelfMoving(GameMatcher.TargetDefenderEntityId, GameMatcher.SetDirectionTowardsDefender)
    )
{
    protected override void Execute(GameEntity entity)
    {
        if (entity.isKilled || DefenderOf(entity) is not { } defender)
            return;

        var direction = entity.movementDirection;
        var wanted = (AimPoint(entity, defender) - entity.position.value).Normalized;
        var angle = WithinTurnRate(entity, TurnBetween(direction.value, wanted));

        if (entity.hasRotationForceAngles)
        {
            var budget = entity.rotationForceAngles.value;
            angle = Limited(angle, budget);
            // Only the turn really made is charged: a budget of 30 less a turn of -12 leaves 18.
            // At 0 the entity flies straight on.
            entity.ReplaceRotationForceAngles(budget - MathF.Abs(angle));
        }

        direction.value = direction.value.Rotate(angle, Vectors.Up).Normalized with { Y = 0f };
    }

    private static Vector3 AimPoint(GameEntity entity, GameEntity defender)
    {
        if (!entity.isAimAhead)
            return defender.position.value;

        // Without a speed the reach speed is 0, and the result is the defender's present position.
        var meeting = MovementMath.CalculatePositionAhead2D(
            FromAbove(defender.position.value),
            defender.hasMovedVelocity ? FromAbove(defender.movedVelocity.value) : Vector2.Zero,
            FromAbove(entity.position.value),
            entity.hasSpeed ? entity.speed.value : 0f
        );
        return new Vector3(meeting.X, 0f, meeting.Y);
    }

    private static Vector2 FromAbove(Vector3 vector) => new(vector.X, vector.Z);
}
