namespace Morvane;

/// <summary>Pauses a round, or resumes it.</summary>
public sealed class PauseButton : SceneBehaviour, IPointerClickHandler
{
    [Inject]
    private PauseService _pauseService = null!;

    [Inject]
    private GameStateService _gameStateService = null!;

    public override void Validate(ContentReport report) =>
        report.Require(Owner.Find<Button>() is not null, "a PauseButton needs a Button on its object");

    public void OnPointerClick(PointerEvent pointer)
    {
        if (_gameStateService.CurrentState == GameState.Gameplay)
            _pauseService.SetPause(!_pauseService.IsPaused);
    }
}
