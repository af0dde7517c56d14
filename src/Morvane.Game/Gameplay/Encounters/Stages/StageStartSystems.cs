/*
 * Takes the stage from set-up to running as the game state changes. Entering PreGameplay fills the
 * stage entity from the current level's config, and entering Gameplay sets it going with a wave
 * number and a clock at 0. When the stage enters PostGame, the current game state is written again
 * with PreGameplay as the previous one.
 */
namespace Morvane;

/// <summary>Builds the stage of the current level. A level without waves gets none.</summary>
public sealed class CreateStageEntitySystem(Contexts contexts)
    : EnterGameStateSystem(contexts, GameState.PreGameplay)
{
    [Inject]
    private LevelService _levelService = null!;

    protected override void OnEnter(GameState previous)
    {
        var level = _levelService.CurrentLevel;
        var config = _levelService
            .GetLevelConfig(_levelService.CurrentZone, level, GameMode.Domination)
            .stageConfig;
        if (config is not { waves.Count: > 0 })
            return;

        // A stage entity left from an earlier round is reused, so its counts have to be put back
        // to 0 here.
        var stage = _contexts.game.stageEntity ?? _contexts.game.CreateEntity();
        stage.ReplaceStage(config);
        stage.ReplaceStageState(StageState.Preparation);
        stage.ReplaceLevel(level);
        stage.ReplaceWavesCompleted(0);
        stage.ReplaceEnemiesKilled(0);
    }
}

public sealed class StartStageSystem(Contexts contexts) : EnterGameStateSystem(contexts, GameState.Gameplay)
{
    protected override void OnEnter(GameState previous)
    {
        if (_contexts.game.stageEntity is not { } stage)
            return;

        stage.ReplaceStageState(StageState.GoingOn);
        // This triggers StartWaveSystem, which uses the 1 only when the player has no level.
        stage.ReplaceWaveNumber(1);
        stage.ReplaceTime(0f);
    }
}

/// <summary>On a reset, has the game enter its present state again, as if from before a round.</summary>
public sealed class GoToPregameplayOnStageFinishedOrFailed(Contexts contexts)
    : EnterStageStateSystem(contexts, StageState.PostGame)
{
    protected override void OnEnter(GameEntity stage) =>
        Contexts.meta.ReplaceGameState(Contexts.meta.CurrentState, GameState.PreGameplay);
}
