namespace Morvane;

/// <summary>Hands each entity's velocity to its body, except in the step of a teleport.</summary>
public sealed class UpdateRigidbodyVelocitySystem(Contexts contexts)
    : MoverSystem(contexts, SelfMoving(GameMatcher.Velocity, GameMatcher.Rigidbody))
{
    protected override bool NeedsGameplay => true;

    protected override void Execute(GameEntity entity)
    {
        if (!entity.isWasForceMoved && !entity.isMoveBlocked)
            entity.rigidbody.value.Velocity = entity.velocity.value;
    }
}
