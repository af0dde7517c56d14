namespace Morvane;

/// <summary>A part of a view that listens to the view's entity for as long as the two are linked.</summary>
public interface IEventListener
{
    void RegisterEventListeners(GameEntity entity);

    void UnregisterEventListeners(GameEntity entity);
}
