namespace Morvane;

/// <summary>Asks for a game state.</summary>
[ShortForm(nameof(destinationState), nameof(force))]
public sealed class GameStateButton : SubmitReaction
{
    public GameState destinationState;

    /// <summary>Asks even when the game is in that state already.</summary>
    public bool force;

    [Inject]
    private GameStateService _gameState = null!;

    [Inject]
    private Contexts _contexts = null!;

    public void SetState(GameState state) => _gameState.RequestStateChange(state);

    protected override void OnSubmit()
    {
        if (force || _contexts.meta.CurrentState != destinationState)
            SetState(destinationState);
    }
}
