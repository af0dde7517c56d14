using System.Diagnostics.CodeAnalysis;

namespace Morvane;

/// <summary>
/// Ties its object to a game entity, either one that it creates at its start or one that it adopts, and
/// tells the object's <see cref="ISceneObjectEntity"/> parts.
/// </summary>
public sealed class SceneObjectEntity : SceneBehaviour, IGameEntityGetable
{
    /// <summary>Names of processor types, for authoring tools. Not read.</summary>
    public List<string> componentProcessors = [];

    /// <summary>The entity is handed over with <see cref="SetEntity"/>. Every view template sets this.</summary>
    public bool hasExternalEntityCreator;

    private readonly List<ISceneObjectEntity> _interfaces = [];
    private Contexts _contexts = null!;

    public GameEntity? Entity { get; set; }

    public static IEnumerable<string> GetProcessors() =>
        EntityProcessorService.AutoProcessorTypes.Select(type => type.Name);

    [Inject]
    public void Init(Contexts contexts) => _contexts = contexts;

    [MemberNotNullWhen(true, nameof(Entity))]
    public bool IsCreated() => Entity is not null;

    /// <summary>Adopts an entity, and stays linked to it until the next one, even if it is destroyed.</summary>
    public void SetEntity(GameEntity entity)
    {
        if (!hasExternalEntityCreator)
            return;

        Unlink();
        Link(entity);
    }

    public void StartPooled() => CreateEntity();

    public void DestroyPooled() => DestroyEntity();

    public override string ToString() =>
        IsCreated() ? $"{base.ToString()} (entity {Entity.CreationIndex})" : base.ToString();

    protected override void OnStart() => CreateEntity();

    protected override void OnDestroyed() => DestroyEntity();

    private void CreateEntity()
    {
        if (hasExternalEntityCreator || IsCreated())
            return;

        var entity = _contexts.game.CreateEntity();
        Link(entity);
        entity.BeforeDestroy += OnEntityDestroying;
    }

    private void DestroyEntity()
    {
        var entity = Entity;
        Unlink();
        entity?.Destroy();
    }

    private void OnEntityDestroying(IEntity entity)
    {
        if (entity == Entity)
            Unlink();
    }

    private void Link(GameEntity entity)
    {
        CollectParts(Owner);
        Entity = entity;
        entity.ReplaceSceneObject(Owner);
        entity.ReplaceTransform(Transform);
        for (var i = 0; i < _interfaces.Count; i++)
            _interfaces[i].OnEntityCreated(_contexts, entity);
    }

    private void Unlink()
    {
        if (Entity is not { } entity)
            return;

        for (var i = 0; i < _interfaces.Count; i++)
            _interfaces[i].OnEntityDestroyed(_contexts, entity);

        Entity = null;
        _interfaces.Clear();
    }

    private void CollectParts(SceneObject holder)
    {
        for (var i = 0; i < holder.Behaviours.Count; i++)
        {
            if (holder.Behaviours[i] is ISceneObjectEntity part)
                _interfaces.Add(part);
        }

        var children = holder.Transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            if (children[i].Owner.Find<SceneObjectEntity>() is null)
                CollectParts(children[i].Owner);
        }
    }
}
