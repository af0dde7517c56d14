namespace Morvane;

public sealed partial class LevelService
{
    [Inject]
    private DestroyService _destroyService = null!;

    [Inject]
    private PauseService _pauseService = null!;

    [Inject]
    private GameController _gameController = null!;

    [Inject]
    private SceneService _scenes = null!;

    [Inject]
    private Scheduler _scheduler = null!;

    private bool _isAwaitingCover;

    /// <summary>Whether another scene has been asked for and has not yet been loaded.</summary>
    public bool IsChangingScene => contexts.input.hasGameStateChangeRequest || _isAwaitingCover || IsLoading;

    /// <summary>True from the moment the cover is up until the loaded scene's state has been set.</summary>
    public bool IsLoading => contexts.input.isLoadLevelRequest || _meta.hasLevelLoading;

    /// <summary>Whether there is a scene to load for a state.</summary>
    public bool HasLevel(GameState state) => state.HasScene();

    /// <summary>Begins the road to a state: cover, unload, load, and only then the state itself.</summary>
    public void HandleGameStateRequestChange(GameState state)
    {
        _isAwaitingCover = true;
        _meta.ReplaceLevelGameState(state);
    }

    public Task LoadMainMenu(GameMode mode) =>
        LoadLevel(GetZoneConfig(CurrentZone, mode)?.sagaMap ?? throw NoZones(mode));

    public Task LoadLevel(GameMode mode) => LoadLevel(GetLevelConfig(CurrentZone, CurrentLevel, mode));

    public Task LoadTitleScreen() => LoadLevel(new LevelConfig { sceneName = zoneList.titleSceen });

    /// <summary>Does nothing when no level of the mode is played in that scene.</summary>
    public Task LoadArena(GameMode mode, string levelName) =>
        zoneList.GetGameModeConfig(mode)?.GetArenaByName(levelName) is { } level
            ? LoadLevel(level)
            : Task.CompletedTask;

    /// <summary>Replaces the loaded level. A failure is reported even if nobody awaits the task.</summary>
    public Task LoadLevel(LevelConfig levelConfig) => Track(PerformLevelConfigLoad(levelConfig));

    /// <summary>Loads a level without unloading the present one.</summary>
    public Task LoadLevel(string sceneName) => Track(PerformLevelConfigLoad(sceneName));

    /// <summary>Unloads the level's scene, and then destroys every entity of the game context.</summary>
    public async Task UnloadCurrentArena()
    {
        if (!_meta.hasCurrentLevelName)
            return;

        _meta.activeSceneEntity?.Destroy();
        await _scenes.UnloadAsync(_meta.currentLevelName.name);
        _meta.RemoveCurrentLevelName();
        _meta.isLevelLoaded = false;
        _pauseService.ResumeNow();

        await _scheduler.NextPhysicsStep();
        await _scheduler.NextFrame();
        ResetGameContext();

        // Spare components still refer to what their entities showed. The cover hides the collection's pause.
        foreach (var context in contexts.allContexts)
            context.RenewPools();
        SceneService.ReclaimUnloaded();
    }

    private Task Track(Task loading)
    {
        _isAwaitingCover = false;
        _meta.ReplaceLevelLoading(loading);
        return loading;
    }

    private async Task PerformLevelConfigLoad(LevelConfig levelConfig)
    {
        await UnloadCurrentArena();
        await PerformLevelConfigLoad(levelConfig.sceneName);
    }

    private async Task PerformLevelConfigLoad(string sceneName)
    {
        var scene = await _scenes.LoadAsync(sceneName);

        // The scene's objects start, and make their entities, before the state changes.
        await _scheduler.NextFrame();

        _meta.ReplaceCurrentLevelName(sceneName);
        _meta.ReplaceActiveScene(scene);
        _scenes.Active = scene;
        _meta.isLevelLoaded = true;
        contexts.input.isLoadLevelRequest = false;
    }

    private void ResetGameContext()
    {
        _gameController.Clear();
        _destroyService.DestroyGameContextAndChangeGameState(GameState.Gameplay);
        _gameController.Active();

        // The clearing may have swallowed the end of an action, and the cover waits for that queue.
        if (!_meta.hasCurrentLoadingScreenQueuedAction)
            _meta.ReplaceLoadingScreenActionQueues(_meta.loadingScreenActionQueues.value);
    }
}
