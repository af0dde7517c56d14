/*
 * Points the velocity at the target's present position, so the path bends as the target moves;
 * without a target, this step leaves the velocity alone.
 */
namespace Morvane;

/// <summary>Flies an entity at another, from a standstill and ever faster.</summary>
public sealed class MoveToTargetEntitySystem(Contexts contexts)
    : EachMemberSystem(contexts, GameMatcher.MoveToTargetEntityInTime)
{
    [Inject]
    private EngineTime _time = null!;

    protected override void Execute(GameEntity entity)
    {
        var flight = entity.moveToTargetEntityInTime;
        if (Game.GetEntityWithId(flight.targetEntityId) is not { } target)
            return;

        // Distance 10 and duration 2 give speed 5 after one second.
        var speed = flight.initialDistance / flight.duration * (_time.ScaledTime - flight.startTime);
        entity.ReplaceVelocity((target.position.value - entity.position.value).Normalized * speed);
    }
}
