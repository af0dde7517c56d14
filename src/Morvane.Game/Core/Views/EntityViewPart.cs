namespace Morvane;

/// <summary>A part of an entity's view that adds itself as a listener, and is taken off with the view.</summary>
public abstract class EntityViewPart : SceneBehaviour, IEventListener
{
    public abstract void RegisterEventListeners(GameEntity entity);

    public virtual void UnregisterEventListeners(GameEntity entity) => entity.RemoveListener(this);
}
