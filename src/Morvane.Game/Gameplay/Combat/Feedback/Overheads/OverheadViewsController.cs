namespace Morvane;

/// <summary>Keeps one pooled view over each of some entities, for as long as the round lasts.</summary>
public abstract class OverheadViewsController : SceneBehaviour, IAnyGameStateListener
{
    /// <summary>The view, with a <see cref="FollowEntityPosition"/>.</summary>
    public Template template = null!;

    private readonly Dictionary<GameEntity, SceneObject> _views = [];

    [Inject]
    private IObjectPoolService _objectPoolService = null!;

    protected Contexts Contexts { get; private set; } = null!;

    [Inject]
    public void Inject(Contexts contexts)
    {
        Contexts = contexts;
        contexts
            .Listen(this)
            .ToMeta(entity => entity.AddAnyGameStateListener(this))
            .ToGame(ListenForEntities);
    }

    public void OnAnyGameState(MetaEntity entity, GameState current, GameState previous)
    {
        if (current == GameState.Gameplay && previous != GameState.Gameplay)
            return;

        // Wiping the context raises no removal events.
        HideAll();
        if (current is GameState.PreGameplay or GameState.Gameplay)
            ShowExisting();
    }

    protected abstract void ListenForEntities(GameEntity listener);

    protected abstract void ShowExisting();

    protected void Show(GameEntity entity)
    {
        Hide(entity);
        var view = _views[entity] = _objectPoolService.Create(
            template,
            entity.position.value,
            Quaternion.Identity
        );
        view.Require<FollowEntityPosition>().Set(entity);
        view.Require<OverheadView>().Set(entity);
    }

    protected void Hide(GameEntity entity)
    {
        if (_views.Remove(entity, out var view))
            _objectPoolService.Destroy(view);
    }

    protected override void OnDestroyed() => HideAll();

    private void HideAll()
    {
        foreach (var view in _views.Values)
            _objectPoolService.Destroy(view);
        _views.Clear();
    }
}

/// <summary>A view that shows the state of one entity after another, and listens only to the present one.</summary>
public abstract class OverheadView : SceneBehaviour
{
    private GameEntity? _entity;

    public void Set(GameEntity entity)
    {
        _entity?.RemoveListener(this);
        _entity = entity;
        Watch(entity);
    }

    protected abstract void Watch(GameEntity entity);

    protected override void OnDisabled() => _entity?.RemoveListener(this);
}
