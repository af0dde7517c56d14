namespace Morvane;

/// <summary>Takes views apart from their entities and gives them back to the pool.</summary>
public sealed class ViewsService(IObjectPoolService objectPoolService)
{
    /// <summary>
    /// The entity makers of the views being taken apart, each view's after those of the view whose maker took it
    /// apart, so that a return makes nothing however deep it goes.
    /// </summary>
    private readonly List<IEntityCreator> _creators = [];

    /// <summary>The entity keeps its components. One whose object no longer exists is left alone.</summary>
    public void DestroyView(GameEntity viewEntity)
    {
        var view = viewEntity.view.view;
        if (view.IsDestroyed)
            return;

        var first = _creators.Count;
        view.CollectInChildren(_creators, includeInactive: true);
        var end = _creators.Count;
        try
        {
            // By index: a maker may take apart another view, whose makers go after these and are gone by then.
            for (var i = first; i < end; i++)
                _creators[i].Destroy();
        }
        finally
        {
            _creators.RemoveRange(first, end - first);
        }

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
