namespace Morvane;

/// <summary>Takes views apart from their entities and gives them back to the pool.</summary>
public sealed class ViewsService(IObjectPoolService objectPoolService)
{
    private readonly List<IEntityCreator> _creators = [];

    /// <summary>The entity keeps its components. One whose object no longer exists is left alone.</summary>
    public void DestroyView(GameEntity viewEntity)
    {
        var view = viewEntity.view.view;
        if (view.IsDestroyed)
            return;

        view.CollectInChildren(_creators, includeInactive: true);
        // Copied, as a creator may destroy another view, which fills the list again.
        IEntityCreator[] creators = _creators.Count == 0 ? [] : [.. _creators];
        _creators.Clear();
        foreach (var creator in creators)
            creator.Destroy();

        UnregisterEventListeners(view, viewEntity);
        objectPoolService.Destroy(view);
    }

    public void UnregisterEventListeners(SceneObject go, GameEntity entity)
    {
        if (!entity.hasEventListeners)
            return;

        foreach (var listener in entity.eventListeners.value)
            listener.UnregisterEventListeners(entity);
    }
}
