namespace Morvane;

/// <summary>Reacts whenever the state is set. Of several changes between two turns it sees the last.</summary>
public abstract class GameStateChangedSystem(Contexts contexts) : ReactiveSystem<MetaEntity>(contexts.meta)
{
    protected readonly Contexts _contexts = contexts;

    protected sealed override Collector<MetaEntity> GetTrigger(Context<MetaEntity> context) =>
        context.CreateCollector(MetaMatcher.GameState);
}

/// <summary>Acts on entering any of its states.</summary>
public abstract class EnterGameStateSystem(Contexts contexts, params GameState[] states)
    : GameStateChangedSystem(contexts)
{
    protected abstract void OnEnter(GameState previous);

    protected sealed override bool Filter(MetaEntity entity) =>
        entity.hasGameState && states.Contains(entity.gameState.current);

    protected sealed override void Execute(List<MetaEntity> entities) =>
        OnEnter(entities[0].gameState.previous);
}

/// <summary>Acts on leaving its state.</summary>
public abstract class ExitGameStateSystem(Contexts contexts, GameState state)
    : GameStateChangedSystem(contexts)
{
    protected abstract void OnExit(GameState current);

    protected sealed override bool Filter(MetaEntity entity) =>
        entity.hasGameState && entity.gameState.previous == state;

    protected sealed override void Execute(List<MetaEntity> entities) =>
        OnExit(entities[0].gameState.current);
}

/// <summary>Executes on the state's entity when its state is entered.</summary>
public abstract class GameStateInitSystem(Contexts contexts, GameState gameState)
    : GameStateChangedSystem(contexts)
{
    protected sealed override bool Filter(MetaEntity entity) =>
        entity.hasGameState && entity.gameState.current == gameState;
}
