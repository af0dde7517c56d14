using Morvane.Engine;

namespace Morvane.Playtest;

/// <summary>Has each tutorial hint, window and panel pictured the first time that it stands still on the screen.</summary>
public sealed class ScreenWatcher(WindowedGame game, Photographer photographer)
{
    /// <summary>Long enough for a screen to open, and shorter than a scripted player looks at it.</summary>
    public const float SettleSeconds = 0.8f;

    private string? _screen;
    private double _since;
    private LevelUpWidget? _cards;
    private MetaUpgradeDetailWidget? _upgradeCard;

    public void Watch()
    {
        var screen = NameScreen();
        if (screen != _screen)
            (_screen, _since) = (screen, game.Seconds);
        if (screen is null || game.Seconds < _since + SettleSeconds || photographer.HasTaken(screen))
            return;

        if (game.IsInTransition)
            _since = game.Seconds;
        else
            photographer.Take(screen);
    }

    private string? NameScreen()
    {
        var context = game.Contexts.game;
        if (
            context is { hasCurrentTutorial: true, hasCurrentTutorialAction: true }
            && ShowsHint(context.currentTutorial.value)
        )
            return $"tutorial {context.currentTutorial.value.uniqueKey} {context.currentTutorialAction.value.Owner.Name}";
        if (game.Contexts.ui.currentWindowEntity is { hasSceneObject: true } window)
            return NameWindow(window.sceneObject.instance);

        return game.State switch
        {
            GameState.Gameplay when Find(ref _cards) is { IsActive: true } => "level-up",
            GameState.MainMenu when Find(ref _upgradeCard) is { IsRunning: true } => "upgrade card",
            GameState.MainMenu => game.Contexts.ui.currentPanelEntity?.sceneObject.instance.Name,
            _ => null,
        };
    }

    /// <summary>A car won is pictured apart from coins won, as it shows texts of its own.</summary>
    private static string NameWindow(SceneObject window) =>
        window.Find<ClaimAccountLevelRewardWindow>()?.unlockedLabel is { IsActive: true }
            ? $"{window.Name} car"
            : window.Name;

    private bool ShowsHint(TutorialBrain tutorial) =>
        game.Runtime.Canvases.IsVisible((tutorial.uiRoot ?? tutorial.Transform).Owner);

    private T? Find<T>(ref T? known)
        where T : SceneBehaviour =>
        known is { Owner.IsDestroyed: false }
            ? known
            : known = game.Runtime.Scenes.Find<T>(includeInactive: true);
}
