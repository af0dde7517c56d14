/*
 * Ends a running round and settles who won. FinishStageSystem compares the stage's clock with its
 * configured length, FailStageSystem reacts to the player being killed, and both hand over to
 * StageEnding.Decide. That method sets the stage state and forces the matching level result on the
 * game state service.
 */
namespace Morvane;

/// <summary>Ends the stage when its time is up.</summary>
public sealed class FinishStageSystem(Contexts contexts)
    : EachMemberSystem(contexts, GameMatcher.AllOf(GameMatcher.Stage, GameMatcher.Time))
{
    [Inject]
    private GameStateService _gameStateService = null!;

    protected override void Execute(GameEntity stage)
    {
        if (
            _gameStateService.CurrentState == GameState.Gameplay
            && stage.time.value >= stage.stage.value.timeForStage
        )
            StageEnding.Decide(Game, _gameStateService);
    }
}

/// <summary>Ends the stage when the player's car is wrecked.</summary>
public sealed class FailStageSystem(Contexts contexts)
    : EachMatchSystem(contexts, GameMatcher.AllOf(GameMatcher.Player, GameMatcher.Killed))
{
    [Inject]
    private GameStateService _gameStateService = null!;

    protected override void Execute(GameEntity player) => StageEnding.Decide(Game, _gameStateService);
}

internal static class StageEnding
{
    /// <summary>Ends a running stage. First place wins, however the end came.</summary>
    public static void Decide(GameContext game, GameStateService gameStateService)
    {
        // Only a stage in GoingOn can end, so if time runs out just as the player is killed, the
        // second call finds Finished or Failed and changes nothing.
        if (game.stageEntity is not { hasStageState: true, stageState.value: StageState.GoingOn } stage)
            return;

        // Positions count from 0. A missing player or a player without a position falls through to
        // the loss.
        if (game.playerEntity is { hasLeaderboardPosition: true, leaderboardPosition.value: 0 })
        {
            stage.ReplaceStageState(StageState.Finished);
            gameStateService.ForceLevelSuccess();
        }
        else
        {
            stage.ReplaceStageState(StageState.Failed);
            gameStateService.ForceLevelFailure();
        }
    }
}
