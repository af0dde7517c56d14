namespace Morvane;

/// <summary>Teleports a body to the position that was set for it, also while time stands still.</summary>
public sealed class ApplyForceMovedPositionToRigidbodySystem(Contexts contexts)
    : MoverSystem(
        contexts,
        SelfMoving(GameMatcher.WasForceMoved, GameMatcher.Position, GameMatcher.Rigidbody)
    )
{
    protected override void Execute(GameEntity entity) =>
        entity.rigidbody.value.Position = entity.position.value;
}
