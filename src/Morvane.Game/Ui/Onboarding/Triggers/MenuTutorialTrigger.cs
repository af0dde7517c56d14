namespace Morvane;

/// <summary>Starts its tutorial when the menu is entered at one account level.</summary>
public sealed class MenuTutorialTrigger : TutorialTrigger
{
    /// <summary>Exactly this level: a player who skips it never sees the tutorial.</summary>
    public int accountLevel;

    [Inject]
    private PlayerService _playerService = null!;

    public override void OnGameState(GameState state)
    {
        if (state == GameState.MainMenu && _playerService.GetMataPlayerLevel() == accountLevel)
            Trigger();
    }
}
