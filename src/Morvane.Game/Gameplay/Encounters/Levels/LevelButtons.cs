namespace Morvane;

/// <summary>Starts the current level.</summary>
public class PlayButton : SubmitReaction
{
    [Inject]
    private GameStateService _gameStateService = null!;

    protected override void OnSubmit() => _gameStateService.RequestStateChange(GameState.Gameplay);
}

/// <summary>The menu's play button.</summary>
public sealed class MainMenuPlayButton : PlayButton;

/// <summary>Chooses a level of the current zone.</summary>
public sealed class SetCurrentLevelButtonBehaviour : SubmitReaction
{
    /// <summary>From 0.</summary>
    public int level;

    [Inject]
    private Contexts _contexts = null!;

    protected override void OnSubmit() => _contexts.meta.ReplaceCurrentLevel(level);
}

/// <summary>Skips to the next level, which may lie in the next zone.</summary>
public sealed class SetNextLevelButtonBehaviour : SubmitReaction
{
    [Inject]
    private Contexts _contexts = null!;

    [Inject]
    private LevelService _levelService = null!;

    protected override void OnSubmit() => _contexts.meta.ReplaceCurrentLevel(_levelService.CurrentLevel + 1);
}
