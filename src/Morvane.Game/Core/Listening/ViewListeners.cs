namespace Morvane;

/// <summary>
/// What one view listens to; see <see cref="Contexts.Listen"/>. Each method takes the code that adds the
/// view's listeners to an entity, and the view is taken off again when it is destroyed.
/// </summary>
public sealed class ViewListeners
{
    private readonly Contexts _contexts;
    private readonly SceneBehaviour _view;
    private readonly List<Entity> _ownEntities = [];
    private readonly List<Entity> _watchedEntities = [];
    private readonly List<RoundBinding> _roundBindings = [];
    private Action? _leaveEvents;

    internal ViewListeners(Contexts contexts, SceneBehaviour view)
    {
        _contexts = contexts;
        _view = view;
    }

    /// <summary>Gives a new entity for any-listeners of the meta context.</summary>
    public ViewListeners ToMeta(Action<MetaEntity> register) => ToAny(_contexts.meta, register);

    /// <summary>Gives a new entity for any-listeners of the UI context.</summary>
    public ViewListeners ToUi(Action<UiEntity> register) => ToAny(_contexts.ui, register);

    /// <summary>Gives a new entity for any-listeners of the game context, now and after each reset.</summary>
    public ViewListeners ToGame(Action<GameEntity> register) =>
        EachRound(new RoundBinding(register, Find: null));

    /// <summary>Gives the player's car: now if there is one, and then each new one once it is complete.</summary>
    public ViewListeners ToPlayer(Action<GameEntity> register) =>
        EachRound(new RoundBinding(register, static game => game.playerEntity));

    /// <summary>Gives the stage: now if there is one, and then each new one once it is complete.</summary>
    public ViewListeners ToStage(Action<GameEntity> register) =>
        EachRound(new RoundBinding(register, static game => game.stageEntity));

    /// <summary>Listens on one entity, for as long as both it and the view exist.</summary>
    public ViewListeners To<TEntity>(TEntity entity, Action<TEntity> register)
        where TEntity : Entity
    {
        Remember(_watchedEntities, entity);
        register(entity);
        return this;
    }

    public ViewListeners To(BetterEvent source, Action callback)
    {
        source.Add(callback);
        _leaveEvents += () => source.Remove(callback);
        return this;
    }

    public ViewListeners To<T>(BetterEvent<T> source, Action<T> callback)
    {
        source.Add(callback);
        _leaveEvents += () => source.Remove(callback);
        return this;
    }

    /// <summary>Withdraws everything so far, as a pooled view must before it shows something else.</summary>
    public ViewListeners Stop()
    {
        foreach (var entity in _watchedEntities)
            entity.RemoveListener(_view);
        foreach (var entity in _ownEntities)
            entity.Destroy();
        _leaveEvents?.Invoke();

        _watchedEntities.Clear();
        _ownEntities.Clear();
        _roundBindings.Clear();
        _leaveEvents = null;
        return this;
    }

    internal void BindToRound()
    {
        for (var i = 0; i < _roundBindings.Count; i++)
            Bind(_roundBindings[i]);
    }

    private static void Remember(List<Entity> entities, Entity entity)
    {
        entities.RemoveAll(static known => !known.IsEnabled);
        entities.Add(entity);
    }

    private ViewListeners ToAny<TEntity>(Context<TEntity> context, Action<TEntity> register)
        where TEntity : Entity
    {
        register(CreateOwnEntity(context));
        return this;
    }

    private TEntity CreateOwnEntity<TEntity>(Context<TEntity> context)
        where TEntity : Entity
    {
        var entity = context.CreateEntity();
        Remember(_ownEntities, entity);
        return entity;
    }

    private ViewListeners EachRound(RoundBinding binding)
    {
        // Listed only afterwards: its entity may be the first after a reset, which binds all that are listed.
        Bind(binding);
        _roundBindings.Add(binding);
        return this;
    }

    private void Bind(RoundBinding binding)
    {
        if (binding.Find is null)
        {
            if (binding.Entity is not { IsEnabled: true })
                binding.Register(binding.Entity = CreateOwnEntity(_contexts.game));
        }
        else if (binding.Find(_contexts.game) is { } found && found != binding.Entity)
        {
            binding.Entity?.RemoveListener(_view);
            To(binding.Entity = found, binding.Register);
        }
    }

    /// <param name="Find">Gives the entity to listen on; without it the view gets one of its own.</param>
    private sealed record RoundBinding(Action<GameEntity> Register, Func<GameContext, GameEntity?>? Find)
    {
        public GameEntity? Entity { get; set; }
    }
}
