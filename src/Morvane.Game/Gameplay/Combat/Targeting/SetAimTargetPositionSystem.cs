/*
 * Refreshes the aim point of armed entities on each pass. A living target gives its own position
 * or, for entities that aim ahead, a point computed from its movement and the weapon's reach
 * speed. Without such a target, or while committed to an attack, the entity aims along its own
 * yaw. Either way the point is raised by Vectors.Up.
 */
namespace Morvane;

/// <summary>Gives each armed enemy a point to face: its target, or else straight ahead.</summary>
public sealed class SetAimTargetPositionSystem(Contexts contexts)
    : EachMemberSystem(
        contexts,
        GameMatcher
            .AllOf(GameMatcher.EquippedWeapon, GameMatcher.Position)
            .NoneOf(GameMatcher.BehaviourTreeAI, GameMatcher.Knockback)
    )
{
    protected override void Execute(GameEntity entity)
    {
        // The equipped entity may lack a weapon component; the previous aim point then stays as it
        // was.
        if (entity.equippedWeapon.value is not { hasWeapon: true, weapon.value: var weapon })
            return;

        if (
            Game.TargetDefenderOf(entity) is { isKilled: false, hasPosition: true } defender
            && !IsCommitted(entity)
        )
        {
            var point =
                entity.isAimAhead && defender.hasVelocity
                    ? LeadPoint(entity, defender, weapon)
                    : defender.position.value;
            entity.ReplaceAimTargetPosition(point + Vectors.Up);
        }
        else if (entity.hasRotation)
        {
            // Uses only the yaw, so pitch and roll cannot tilt the point; with an attack range of
            // 10 it lies 10 units ahead.
            var ahead = Rotations
                .Euler(0f, entity.rotation.value.Y, 0f)
                .Rotate(Vectors.Forward * weapon.attackRange);
            entity.ReplaceAimTargetPosition(entity.position.value + ahead + Vectors.Up);
        }
    }

    /// <summary>
    /// While charging or channeling, the entity stops following its target and holds the direction
    /// that it already faces.
    /// </summary>
    private static bool IsCommitted(GameEntity entity) =>
        entity.hasAIState && entity.aIState.value is AIState.Charging or AIState.ChannelingAttack;

    private static Vector3 LeadPoint(GameEntity attacker, GameEntity defender, Weapon weapon)
    {
        var muzzle = attacker.hasProjectileStartPoint
            ? attacker.projectileStartPoint.value.Position
            : attacker.position.value;
        // A defender without a moved velocity is treated as standing still.
        var velocity = defender.hasMovedVelocity ? defender.movedVelocity.value : Vector3.Zero;
        var point = MovementMath.CalculatePositionAhead2D(
            OnGround(defender.position.value),
            OnGround(velocity),
            OnGround(muzzle),
            weapon.GetTargetReachSpeed()
        );
        // The calculation is flat: OnGround stored world Z as Y, so it goes back to Z here, and
        // the height becomes 0 whatever the defender's was.
        return new Vector3(point.X, 0f, point.Y);
    }

    private static Vector2 OnGround(Vector3 vector) => new(vector.X, vector.Z);
}
