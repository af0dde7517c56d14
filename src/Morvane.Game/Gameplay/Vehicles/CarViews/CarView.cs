/*
 * Keeps at most one pooled car model below this object. Showing a config removes any earlier
 * model, creates the new one, gives it the entity's id, and then binds its listeners and links.
 * Removal unregisters the listeners before the model goes back to the pool. The spawned model and
 * the list of child listeners belong together and are filled and cleared as a pair.
 */
namespace Morvane;

/// <summary>Shows the model of its entity's car below itself, and binds the model's parts to the entity.</summary>
public sealed class CarView : EntityViewPart, IGameCarConfigListener
{
    private readonly List<IEventListener> _childEventListeners = [];
    private SceneObject? _spawnedCarView;

    [Inject]
    private IObjectPoolService _objectPoolService = null!;

    public static void LinkComponents(SceneObject model, GameEntity entity)
    {
        // No unlink call matches this one, so a link that holds on to the entity must let go by
        // itself, as CarDamageFlashVFX does when disabled.
        foreach (var link in model.FindAllInChildren<IComponentLink>(includeInactive: true))
            link.Link(entity);
    }

    public override void RegisterEventListeners(GameEntity entity)
    {
        if (entity.hasCarConfig)
            OnCarConfig(entity, entity.carConfig.value);
    }

    public override void UnregisterEventListeners(GameEntity entity)
    {
        base.UnregisterEventListeners(entity);
        RemoveSpawnedCarView(entity);
    }

    public void OnCarConfig(GameEntity entity, CarConfig value)
    {
        RemoveSpawnedCarView(entity);

        // Made in place, or its tyre marks and dust would begin at the origin.
        var model = _spawnedCarView = _objectPoolService.Create(
            value.carTemplate,
            Transform.Position,
            Transform.Rotation
        );
        model.Transform.SetParent(Transform);

        // A pooled model may still carry the id of its last car, so the id is set before the parts
        // that could look their entity up by it are bound.
        foreach (var reference in model.FindAllInChildren<EntityReference>())
            reference.EntityId = entity.id.value;
        RegisterChildEventListeners(model, entity);
        LinkComponents(model, entity);
    }

    protected override void OnCreated() => DestroyChildren();

    /// <summary>Clears away any placeholder that the template holds.</summary>
    private void DestroyChildren()
    {
        foreach (var child in Transform.Children.Where(child => child.Owner.IsActive).ToArray())
            child.Owner.Destroy();
    }

    private void RemoveSpawnedCarView(GameEntity entity)
    {
        if (_spawnedCarView is null)
            return;
        // The parts undo their changes here, such as the body's livery, so this must come before
        // the model returns to the pool.
        UnregisterChildEventListeners(entity);
        _objectPoolService.Destroy(_spawnedCarView);
        _spawnedCarView = null;
    }

    private void RegisterChildEventListeners(SceneObject model, GameEntity entity)
    {
        model.CollectInChildren(_childEventListeners, includeInactive: true);
        foreach (var listener in _childEventListeners)
            listener.RegisterEventListeners(entity);
    }

    private void UnregisterChildEventListeners(GameEntity entity)
    {
        foreach (var listener in _childEventListeners)
            listener.UnregisterEventListeners(entity);
        _childEventListeners.Clear();
    }
}
