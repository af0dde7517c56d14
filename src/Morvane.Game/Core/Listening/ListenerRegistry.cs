namespace Morvane;

/// <summary>Keeps every view's registrations, and binds them again in each round.</summary>
internal sealed class ListenerRegistry : IGameAnyPlayerListener, IAnyStageListener
{
    private readonly Contexts _contexts;
    private readonly OrderedDictionary<SceneBehaviour, ViewListeners> _views = [];

    public ListenerRegistry(Contexts contexts)
    {
        _contexts = contexts;
        ListenForRounds();
        contexts.game.EntityCreated += RenewAfterReset;
    }

    public ViewListeners Of(SceneBehaviour view)
    {
        if (_views.TryGetValue(view, out var listeners))
            return listeners;

        _views[view] = listeners = new ViewListeners(_contexts, view);
        view.WhenDestroyed(() => Forget(view));
        return listeners;
    }

    // These two come at the end of the step, when the new entity has all its components.
    public void OnAnyPlayer(GameEntity entity) => BindAll();

    public void OnAnyStage(GameEntity entity, StageConfig value) => BindAll();

    private void Forget(SceneBehaviour view)
    {
        if (_views.Remove(view, out var listeners))
            listeners.Stop();
    }

    // Waiting for the first new entity leaves a reset context empty, and still misses no event.
    private void RenewAfterReset(Context context, IEntity created)
    {
        if (created.CreationIndex > 0)
            return;

        ListenForRounds();
        BindAll();
    }

    private void ListenForRounds()
    {
        var entity = _contexts.game.CreateEntity();
        entity.AddGameAnyPlayerListener(this);
        entity.AddAnyStageListener(this);
    }

    private void BindAll()
    {
        foreach (var listeners in _views.Values.ToArray())
            listeners.BindToRound();
    }
}
