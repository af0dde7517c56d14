/*
 * Passes on to a subclass those contact messages whose phase and two entities it accepts. Filter
 * checks the phase and then asks the subclass about the detector and the collider in turn. Execute
 * unpacks the accepted pair for the three-argument overload.
 */
namespace Morvane;

/// <summary>A base for systems that act on one phase of the contacts between two kinds of entity. Unused.</summary>
public abstract class CollisionReactiveSystem(Contexts contexts, CollisionEventType eventType)
    : ReactiveSystem<GameEntity>(contexts.game)
{
    protected sealed override Collector<GameEntity> GetTrigger(Context<GameEntity> context) =>
        context.CreateCollector(GameMatcher.Collision);

    /// <summary>
    /// The hasCollision test must stay first, since the later operands read that component and a
    /// collected message may have lost it.
    /// </summary>
    protected sealed override bool Filter(GameEntity entity) =>
        entity.hasCollision
        && entity.collision.eventType == eventType
        && FilterDetectorEntity(entity.collision.detectorEntity)
        && FilterColliderEntity(entity.collision.colliderEntity);

    protected sealed override void Execute(List<GameEntity> entities)
    {
        foreach (var message in entities)
            Execute(message, message.collision.detectorEntity, message.collision.colliderEntity);
    }

    protected abstract bool FilterDetectorEntity(GameEntity entity);

    protected abstract bool FilterColliderEntity(GameEntity entity);

    protected abstract void Execute(GameEntity message, GameEntity detectorEntity, GameEntity colliderEntity);
}
