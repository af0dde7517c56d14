namespace Morvane;

/// <summary>Remembers each body's velocity for the next step. Not registered.</summary>
public sealed class CacheLastFrameVelocitySystem(Contexts contexts) : IExecuteSystem
{
    private readonly Group<GameEntity> _group = contexts.game.GetGroup(GameMatcher.Rigidbody);

    public void Execute()
    {
        foreach (var entity in _group)
            entity.ReplaceLastFrameVelocity(entity.rigidbody.value.Velocity);
    }
}
