/*
 * Marking an entity puts it in a collector, and on its next turn the base system empties the
 * batch. An entity without a scene object is destroyed here; for one that has it, the subclass's
 * Remove decides how the object goes: game objects through the pool service, UI objects by direct
 * destruction.
 */
namespace Morvane;

/// <summary>Destroys marked entities, newest first. Of one with a scene object it removes only the object.</summary>
public abstract class MarkedEntitiesDestroySystem<TEntity>(Context<TEntity> context)
    : ReactiveSystem<TEntity>(context)
    where TEntity : Entity, IMarkedToDestroyEntity, global::ISceneObjectEntity
{
    /// <summary>
    /// Checked again when the batch is handled, so an entity unmarked since it was collected is
    /// left alone.
    /// </summary>
    protected sealed override bool Filter(TEntity entity) => entity.isMarkedToDestroy;

    protected sealed override void Execute(List<TEntity> entities)
    {
        for (var i = entities.Count - 1; i >= 0; i--)
        {
            if (entities[i].hasSceneObject)
                Remove(entities[i].sceneObject.instance);
            else
                entities[i].Destroy();
        }
    }

    protected abstract void Remove(SceneObject sceneObject);
}

public sealed class MarkedGameEntitiesDestroySystem(Contexts contexts)
    : MarkedEntitiesDestroySystem<GameEntity>(contexts.game)
{
    private IObjectPoolService _poolService = null!;

    /// <summary>
    /// Must run before the first marked scene object is handled, as Remove uses the service
    /// unchecked.
    /// </summary>
    [Inject]
    public void Init(IObjectPoolService poolService) => _poolService = poolService;

    protected override Collector<GameEntity> GetTrigger(Context<GameEntity> context) =>
        context.CreateCollector(GameMatcher.MarkedToDestroy);

    protected override void Remove(SceneObject sceneObject) => _poolService.Destroy(sceneObject);
}

public sealed class MarkedUiEntitiesDestroySystem(Contexts contexts)
    : MarkedEntitiesDestroySystem<UiEntity>(contexts.ui)
{
    protected override Collector<UiEntity> GetTrigger(Context<UiEntity> context) =>
        context.CreateCollector(UiMatcher.MarkedToDestroy);

    protected override void Remove(SceneObject sceneObject) => sceneObject.Destroy();
}
