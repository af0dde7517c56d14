namespace Morvane;

/// <summary>Reads and changes the game's state, and ends rounds.</summary>
public sealed class GameStateService(Contexts contexts, Tweener tweener)
{
    private const int GameOverDelayMilliseconds = 1000;

    private Tween? _pendingChange;

    public GameState CurrentState => contexts.meta.CurrentState;

    public GameState PreviousState => contexts.meta.gameStateEntity?.gameState.previous ?? GameState.None;

    public GameResult CurrentGameResult =>
        contexts.meta.gameResultEntity?.gameResult.value ?? GameResult.None;

    /// <summary>True from the start of a round until it has a result or the player leaves it.</summary>
    public bool IsRoundUndecided { get; private set; }

    /// <summary>Sets the state at once, without loading its scene. The same state is entered again.</summary>
    public void SetState(GameState newState)
    {
        var continuesRound = newState == GameState.Gameplay && IsOfRound(CurrentState);
        if (!continuesRound)
        {
            _pendingChange?.Kill();
            IsRoundUndecided = IsOfRound(newState);
        }

        contexts.meta.ReplaceGameState(newState, CurrentState);
    }

    /// <summary>Sets the state later, unless another is set, requested or delayed in the meantime.</summary>
    /// <param name="delay">Milliseconds of real time.</param>
    public void SetStateDelayed(GameState newState, int delay)
    {
        _pendingChange?.Kill();
        _pendingChange = tweener.DelayedCall(delay / 1000f, () => SetState(newState)).Unscaled();
    }

    /// <summary>Asks for a state, which is set once its scene has been loaded behind the cover.</summary>
    public void RequestStateChange(GameState newState)
    {
        if (newState.HasScene())
        {
            _pendingChange?.Kill();
            IsRoundUndecided = false;
        }

        contexts.input.ReplaceGameStateChangeRequest(newState);
    }

    public void SetGameResult(GameResult result) => contexts.meta.ReplaceGameResult(result);

    public void SetGameOverReason(GameOverReason reason) => contexts.meta.ReplaceGameOverReason(reason);

    public void RequestGameResultChange(GameResult newResult) =>
        contexts.input.CreateEntity().AddGameResultChangeRequest(newResult);

    /// <summary>Wins an undecided round; game over follows a second later.</summary>
    public void ForceLevelSuccess() => EndRound(GameResult.Success);

    /// <summary>Loses an undecided round; game over follows a second later.</summary>
    public void ForceLevelFailure() => EndRound(GameResult.Failure);

    private static bool IsOfRound(GameState state) => state is GameState.PreGameplay or GameState.Gameplay;

    private void EndRound(GameResult result)
    {
        if (!IsRoundUndecided)
            return;

        IsRoundUndecided = false;
        SetStateDelayed(GameState.GameOver, GameOverDelayMilliseconds);
        SetGameResult(result);
    }
}

public sealed class GameStateInstaller : Installer
{
    public override void InstallBindings(Container container) => container.Bind<GameStateService>();
}
