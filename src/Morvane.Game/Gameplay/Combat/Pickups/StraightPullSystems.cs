/*
 * Offers a simpler kind of pull in two systems that share no state. One writes the positions of
 * pickups near the player directly; the other ends a timed move towards a target entity.
 */
namespace Morvane;

/// <summary>Draws nearby pickups straight to the player, in place of the curved flight. Not registered.</summary>
public sealed class PullObjectToPlayerPositionSystem(Contexts contexts)
    : EachMemberSystem(contexts, GameMatcher.PullingToPlayerPositionDistance)
{
    /// <summary>
    /// Used in place of the pickup's own pull distance, whose component here just selects the
    /// entities.
    /// </summary>
    private const float PullRange = 4f;

    [Inject]
    private PlayerConfig _config = null!;

    protected override void Execute(GameEntity pickup)
    {
        if (
            Contexts.meta.gameState.current == GameState.Gameplay
            && Game.playerEntity is { } player
            && pickup.DistanceTo(player) <= PullRange
        )
            pickup.ReplacePosition(
                Vectors.MoveTowards(
                    pickup.position.value,
                    player.position.value,
                    _config.pickupPullSpeed * StepTime
                )
            );
    }
}

/// <summary>Lets go of a pickup that its target has outrun. Not registered.</summary>
public sealed class PullingPickupBreakingSystem(Contexts contexts)
    : EachMemberSystem(
        contexts,
        GameMatcher.AllOf(
            GameMatcher.MoveToTargetEntityInTime,
            GameMatcher.PullingToPlayerPositionBreakingDistance
        )
    )
{
    protected override void Execute(GameEntity pickup)
    {
        var target = Game.GetEntityWithId(pickup.moveToTargetEntityInTime.targetEntityId);
        // A target that no longer exists counts as out of reach. A pickup exactly at the breaking
        // distance is still held.
        if (
            target is not null
            && pickup.DistanceTo(target) <= pickup.pullingToPlayerPositionBreakingDistance.value
        )
            return;

        pickup.RemoveMoveToTargetEntityInTime();
        // Without this the pickup could drift on with the speed left from the move.
        pickup.ReplaceVelocity(Vector3.Zero);
    }
}
