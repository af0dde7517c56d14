/*
 * Turns a load request into a linked view in a single pass per entity. It copies the template,
 * through the pool unless the entity opts out, hands the entity to the copy's link, and then wires
 * ids, listeners and component links. The request is removed last, since the copy is made from the
 * template that it holds. Two lists serve as scratch space and are cleared before each use.
 */
namespace Morvane;

/// <summary>Gives each entity that asks for it a view, and wires the view's parts to the entity.</summary>
public sealed class HandleLoadViewRequestSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    private readonly List<EntityReference> _references = [];
    private readonly List<IComponentLink> _links = [];

    [Inject]
    private IObjectPoolService _objectPoolService = null!;

    [Inject]
    private SceneService _scenes = null!;

    [Inject]
    private Container _container = null!;

    protected override Collector<GameEntity> GetTrigger(Context<GameEntity> context) =>
        context.CreateCollector(GameMatcher.LoadViewRequest);

    protected override bool Filter(GameEntity entity) => entity.hasLoadViewRequest;

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var entity in entities)
        {
            var view = CreateView(entity);
            // Comes before AddView, so parts that are told of the entity here do not find this
            // view on it yet.
            view.Find<SceneObjectEntity>()?.SetEntity(entity);
            entity.AddView(view);
            WriteEntityIds(view, entity);
            RegisterListeners(view, entity);
            LinkParts(view, entity);
            entity.RemoveLoadViewRequest();
        }
    }

    private static void RegisterListeners(SceneObject view, GameEntity entity)
    {
        var listeners = view.FindAllInChildren<IEventListener>(includeInactive: true);
        foreach (var listener in listeners)
            listener.RegisterEventListeners(entity);

        // Kept on the entity so that ViewsService can later unregister these same parts.
        entity.AddEventListeners(listeners);
    }

    private SceneObject CreateView(GameEntity entity)
    {
        var template = entity.loadViewRequest.viewToLoad;
        // A template with no link, or with the flag already set, needs no change and is copied
        // directly.
        if (template.Root.Find<SceneObjectEntity>() is not { hasExternalEntityCreator: false } link)
            return CreateCopy(template, entity);

        // The copy inherits the flag, and so makes no entity of its own.
        link.hasExternalEntityCreator = true;
        // The template is shared with later copies, so the flag is put back even when copying
        // throws.
        try
        {
            return CreateCopy(template, entity);
        }
        finally
        {
            link.hasExternalEntityCreator = false;
        }
    }

    // Made in place, so that sounds, trails and particles that begin on activation begin there.
    private SceneObject CreateCopy(Template template, GameEntity entity)
    {
        // Without these components the view starts at the origin, unturned.
        var position = entity.hasPosition ? entity.position.value : Vector3.Zero;
        var rotation = entity.hasLoadViewQuaternion ? entity.loadViewQuaternion.value : Quaternion.Identity;
        return entity.isDoNotPoolView
            ? _scenes.Instantiate(template, parent: null, position, rotation, _container)
            : _objectPoolService.Create(template, position, rotation);
    }

    private void WriteEntityIds(SceneObject view, GameEntity entity)
    {
        _references.Clear();
        view.CollectInChildren(_references);
        foreach (var reference in _references)
            reference.EntityId = entity.id.value;
    }

    private void LinkParts(SceneObject view, GameEntity entity)
    {
        _links.Clear();
        view.CollectInChildren(_links, includeInactive: true);
        foreach (var link in _links)
            link.Link(entity);
    }
}
