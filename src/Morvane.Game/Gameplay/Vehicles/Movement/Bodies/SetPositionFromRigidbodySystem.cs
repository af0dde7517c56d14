namespace Morvane;

/// <summary>Reads back where the physics step left each body. A body at rest raises no event.</summary>
public sealed class SetPositionFromRigidbodySystem(Contexts contexts)
    : MoverSystem(contexts, SelfMoving(GameMatcher.Rigidbody))
{
    protected override void Execute(GameEntity entity)
    {
        var position = entity.rigidbody.value.Position;
        if (!entity.hasPosition || !entity.position.value.IsNear(position))
            entity.ReplacePosition(position);
    }
}
