namespace Morvane;

/// <summary>Calls for the cover when a state's scene is wanted.</summary>
public sealed class ArenaGameStateSystem(Contexts contexts) : ReactiveSystem<MetaEntity>(contexts.meta)
{
    protected override Collector<MetaEntity> GetTrigger(Context<MetaEntity> context) =>
        context.CreateCollector(MetaMatcher.LevelGameState);

    protected override bool Filter(MetaEntity entity) => entity.hasLevelGameState;

    protected override void Execute(List<MetaEntity> entities) => entities[0].isLevelTransition = true;
}

/// <summary>Starts loading the wanted state's scene once the cover is up.</summary>
public sealed class LevelLoadSystem(Contexts contexts) : ReactiveSystem<InputEntity>(contexts.input)
{
    [Inject]
    private LevelService _levelService = null!;

    [Inject]
    private GameModeService _gameModeService = null!;

    protected override Collector<InputEntity> GetTrigger(Context<InputEntity> context) =>
        context.CreateCollector(InputMatcher.LoadLevelRequest);

    protected override bool Filter(InputEntity entity) =>
        entity.isLoadLevelRequest && contexts.meta.hasLevelGameState;

    protected override void Execute(List<InputEntity> entities)
    {
        switch (contexts.meta.levelGameState.value)
        {
            case GameState.MainMenu:
                _levelService.LoadMainMenu(_gameModeService.CurrentGameMode);
                break;
            case GameState.Gameplay:
                _levelService.LoadLevel(_gameModeService.CurrentGameMode);
                break;
            case GameState.TitleScreen:
                _levelService.LoadTitleScreen();
                break;
        }
    }
}

/// <summary>Closes a finished load. A failure is reported once, and leaves the way free for another request.</summary>
public sealed class WaitForArenaLoadSystem(Contexts contexts) : IExecuteSystem
{
    [Inject]
    private Log _log = null!;

    public void Execute()
    {
        if (contexts.meta.levelLoadingEntity?.levelLoading.task is not { IsCompleted: true } task)
            return;

        contexts.meta.RemoveLevelLoading();
        if (task.Exception is { } failure)
        {
            contexts.input.isLoadLevelRequest = false;
            _log.Error("Loading a level", failure.GetBaseException());
        }
    }
}

/// <summary>Sets the wanted state when its scene is there. A round begins with <see cref="GameState.PreGameplay"/>.</summary>
public sealed class LevelLoadedGameStateSystem(Contexts contexts) : ReactiveSystem<MetaEntity>(contexts.meta)
{
    [Inject]
    private GameStateService _gameStateService = null!;

    protected override Collector<MetaEntity> GetTrigger(Context<MetaEntity> context) =>
        context.CreateCollector(MetaMatcher.LevelLoaded);

    protected override bool Filter(MetaEntity entity) =>
        entity.isLevelLoaded && contexts.meta.hasLevelGameState;

    protected override void Execute(List<MetaEntity> entities)
    {
        var wanted = contexts.meta.levelGameState.value;
        _gameStateService.SetState(wanted == GameState.Gameplay ? GameState.PreGameplay : wanted);
    }
}

/// <summary>Starts the round, unless a tutorial holds it; the tutorial then does so itself.</summary>
/// <remarks>It runs before the system that sets the state, which gives the tutorials one step to begin.</remarks>
public sealed class ActiveGameplayLevelSystem(Contexts contexts)
    : EnterGameStateSystem(contexts, GameState.PreGameplay)
{
    [Inject]
    private GameStateService _gameStateService = null!;

    protected override void OnEnter(GameState previous)
    {
        if (_contexts.game.currentTutorialEntity is null)
            _gameStateService.SetState(GameState.Gameplay);
    }
}
