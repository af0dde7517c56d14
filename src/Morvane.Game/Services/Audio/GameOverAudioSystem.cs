namespace Morvane;

/// <summary>Plays the fanfare of a won round or the lament of a lost one.</summary>
public sealed class GameOverAudioSystem(Contexts contexts)
    : EnterGameStateSystem(contexts, GameState.GameOver)
{
    [Inject]
    private AudioService _audio = null!;

    [Inject]
    private AudioConfig _config = null!;

    [Inject]
    private GameStateService _gameState = null!;

    protected override void OnEnter(GameState previous) =>
        _audio.Play(
            _gameState.CurrentGameResult switch
            {
                GameResult.Success => _config.clips.playerWin,
                GameResult.Failure => _config.clips.playerLose,
                _ => null,
            }
        );
}
