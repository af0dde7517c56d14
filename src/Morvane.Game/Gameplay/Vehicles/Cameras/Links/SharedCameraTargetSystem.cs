/*
 * Watches the one component that the subclass names as Target, and on a change calls the
 * subclass's HandOver for each linked camera.
 */
namespace Morvane;

/// <summary>Hands a shared target to the linked virtual cameras whenever it is set or removed.</summary>
public abstract class SharedCameraTargetSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    private readonly Group<GameEntity> _cameras = contexts.game.GetGroup(GameMatcher.FollowVirtualCamera);

    protected abstract Matcher<GameEntity> Target { get; }

    protected sealed override Collector<GameEntity> GetTrigger(Context<GameEntity> context) =>
        context.CreateCollector(Target.AddedOrRemoved());

    /// <summary>
    /// The changed entities are not read: HandOver takes the current target from the context, which
    /// is null after a removal and so clears the camera's target.
    /// </summary>
    protected sealed override void Execute(List<GameEntity> entities)
    {
        foreach (var camera in _cameras)
            HandOver(contexts.game, camera.followVirtualCamera.value);
    }

    protected abstract void HandOver(GameContext game, VirtualCamera camera);
}
