namespace Morvane;

/// <summary>
/// Gives its object an entity of the UI context, and tells the parts at and below the object about it.
/// A child with a <see cref="UiObjectEntity"/> of its own keeps its parts to itself.
/// </summary>
public sealed class UiObjectEntity : SceneBehaviour
{
    private readonly List<IUiObjectEntity> _entityInterfaces = [];
    private readonly List<IUiPostObjectEntityCreation> _postCreationInterfaces = [];
    private Contexts _contexts = null!;
    private bool _callPostUpdate;

    /// <summary>Null until the object's first active frame and after its destruction; parts always find it set.</summary>
    public UiEntity Entity { get; private set; } = null!;

    /// <summary>A name for the entity in diagnostics.</summary>
    public string entityID { get; private set; } = "";

    [Inject]
    public void Init(Contexts contexts) => _contexts = contexts;

    public bool IsCreated() => Entity is not null;

    public void StartPooled()
    {
        if (IsCreated())
            return;

        _entityInterfaces.AddRange(PartsFrom(Transform).OfType<IUiObjectEntity>());
        _postCreationInterfaces.AddRange(PartsFrom(Transform).OfType<IUiPostObjectEntityCreation>());

        Entity = _contexts.ui.CreateEntity();
        entityID = $"Entity_{Entity.CreationIndex}";
        Entity.ReplaceSceneObject(Owner);
        Entity.ReplaceTransform(Transform);
        Entity.ReplaceRectTransform(Owner.Find<RectangleTransform>());

        _entityInterfaces.ForEach(part => part.OnEntityCreated(_contexts, this));
        _callPostUpdate = true;
    }

    public void DestroyPooled()
    {
        if (!IsCreated())
            return;

        _entityInterfaces.ForEach(part => part.OnEntityDestroyed(_contexts, this));
        Entity.Destroy();
        Entity = null!;
        _entityInterfaces.Clear();
        _postCreationInterfaces.Clear();
        _callPostUpdate = false;
    }

    /// <summary>Takes in the parts of a subtree that was added after the entity was made.</summary>
    public void UpdateInterfacesWithTransform(Transform subtree)
    {
        if (!IsCreated())
            return;

        foreach (var behaviour in PartsFrom(subtree).ToList())
        {
            if (behaviour is IUiObjectEntity part && !_entityInterfaces.Contains(part))
            {
                part.OnEntityCreated(_contexts, this);
                _entityInterfaces.Add(part);
            }

            if (behaviour is IUiPostObjectEntityCreation late && !_postCreationInterfaces.Contains(late))
            {
                if (!_callPostUpdate)
                    late.OnPostEntityCreation(_contexts, this);
                _postCreationInterfaces.Add(late);
            }
        }
    }

    protected override void OnStart() => StartPooled();

    protected override void OnLateFrame()
    {
        if (!_callPostUpdate)
            return;

        _callPostUpdate = false;
        foreach (var part in _postCreationInterfaces.ToArray())
            part.OnPostEntityCreation(_contexts, this);
    }

    protected override void OnDestroyed() => DestroyPooled();

    private IEnumerable<SceneBehaviour> PartsFrom(Transform node) =>
        node != Transform && node.Owner.Find<UiObjectEntity>() is not null
            ? []
            : node.Owner.Behaviours.Concat(node.Children.SelectMany(PartsFrom));
}
