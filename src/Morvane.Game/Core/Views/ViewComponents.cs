namespace Morvane;

/// <summary>Asks for a view to be made from this template and linked to the entity.</summary>
[Game]
public sealed class LoadViewRequestComponent : IComponent
{
    public Template viewToLoad = null!;
}

/// <summary>The rotation that the requested view starts with.</summary>
[Game]
public sealed class LoadViewQuaternionComponent : IComponent
{
    public Quaternion value;
}

/// <summary>The view is made fresh and destroyed afterwards, instead of going through a pool.</summary>
[Game]
public sealed class DoNotPoolViewComponent : IComponent;

/// <summary>The scene object that shows the entity.</summary>
[Game]
[Event(EventScope.Self)]
public sealed class ViewComponent : IComponent
{
    public SceneObject view = null!;
}

/// <summary>The parts of the view that listen to the entity, kept so that they can be unregistered.</summary>
[Game]
public sealed class EventListenersComponent : IComponent
{
    public List<IEventListener> value = null!;
}

/// <summary>The scene object linked to the entity.</summary>
[Game, Ui]
public sealed class SceneObjectComponent : IComponent
{
    [IndexKey]
    public SceneObject instance = null!;
}

/// <summary>The transform of the linked scene object.</summary>
[Game, Ui]
public sealed class TransformComponent : IComponent
{
    public Transform instance = null!;
}

/// <summary>Something that the entity can place and turn. Nothing adds it.</summary>
[Game]
public sealed class ActorComponent : IComponent
{
    [IndexKey]
    public IActor instance = null!;
}
