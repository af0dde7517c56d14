/*
 * Leads a windowed game past its screens in a fixed order so that each gets a picture. Walk sets
 * the language, pictures the cover, plays the opening rounds, and then visits the menu, the
 * screens of a round and each arena. Pictures come in two ways: the ScreenWatcher takes them after
 * frames, when a screen has stood still, and the methods here call the Photographer for what they
 * name themselves. Steps therefore linger long enough for the watcher before moving on.
 */
using Morvane.Engine;

namespace Morvane.Playtest;

/// <summary>
/// The way through the game. A skilled player's first rounds pass the tutorials and most screens, which a
/// <see cref="ScreenWatcher"/> pictures; the rest are visited on purpose.
/// </summary>
public sealed class Tour(WindowedGame game, SkilledPlayer player, Photographer photographer)
{
    /// <summary>
    /// Ends the opening even if no new car is ever won.
    /// </summary>
    private const int MostOpeningRounds = 10;
    private const float CountdownSeconds = 1.5f;
    private const float FightSeconds = 15f;

    /// <summary>The longest wait for enough zombies to be in the picture.</summary>
    private const float PatienceSeconds = 20f;

    /// <summary>The share of the horde that makes a picture busy.</summary>
    private const float BusyShare = 0.2f;

    private static readonly Rect Viewport = new(0f, 0f, 1f, 1f);

    private readonly PlaySession _session = new(game, player);

    /// <summary>
    /// The state alone is not enough: a tutorial or transition may be running, or the play button
    /// may have no point to click.
    /// </summary>
    private bool IsAtHome =>
        game.State == GameState.MainMenu
        && !game.Contexts.game.hasCurrentTutorial
        && !game.IsInTransition
        && game.FindClickPoint(
            game.Runtime.Scenes.FindAll<MainMenuPlayButton>().Select(button => button.Owner)
        )
            is not null;

    public void Walk(LanguageInfo language)
    {
        game.RunUntil(() => game.Runtime.Scenes.Find<LevelTransitionEffect>() is not null);
        // Set before the first picture, so that all of them show this language.
        game.Get<LocalizationService>().CurrentLanguage = language.Language;
        photographer.Take("cover");
        game.RunUntilState(GameState.MainMenu);
        // Photographer.Take draws through DrawFrame, which watchers do not see, so a picture taken
        // in this handler does not call it again.
        game.FrameEnded += new ScreenWatcher(game, photographer).Watch;
        Linger();

        PlayUpToFirstNewCar();
        VisitMenu();
        VisitRoundScreens();
        // Levels that share a scene make one group, so each scene is visited once, at the last of
        // its levels.
        foreach (var arena in game.AllLevels().GroupBy(level => level.Config.sceneName))
            VisitArena(arena.Key, arena.Last().Zone, arena.Last().Level);
    }

    private void PlayUpToFirstNewCar()
    {
        var garage = game.Get<MetaCarService>();
        var firstCar = garage.GetActiveCar();
        for (var round = 0; round < MostOpeningRounds && garage.GetActiveCar() == firstCar; round++)
            _session.PlayRound();
        GoHome();
    }

    private void VisitMenu()
    {
        // HomeTab comes last, so the windows below are opened from there.
        foreach (var tab in (string[])["GarageTab", "UpgradesTab", "HomeTab"])
        {
            game.Click(tab);
            Linger();
            if (tab == "GarageTab")
                PictureLastCars();
        }

        VisitWindow("OpenSettings");
        VisitWindow("OpenRewards");
        PressEscape();
        photographer.Take("quit dialog");
        game.Get<ModalService>().CloseAllModals();
        Linger();
    }

    /// <summary>The row of cars is wider than the screen, and the names at its end are seen only so.</summary>
    private void PictureLastCars()
    {
        if (game.Runtime.Scenes.Find<CarsButtonSpawner>()?.scrollRect is not { } row)
            return;
        row.HorizontalNormalizedPosition = 1f;
        Linger();
        photographer.Take("garage last cars");
    }

    private void VisitRoundScreens()
    {
        // Plays one round for each ending, which is forced below rather than left to the fight.
        foreach (var isWon in (bool[])[true, false])
        {
            StartRound();
            game.RunSeconds(CountdownSeconds);
            photographer.Take("countdown");
            _session.PlayFor(FightSeconds);
            photographer.Take("round");
            // From here the tour clicks for itself, so the player must let go first.
            player.LetGo();
            VisitWindow("OpenPause");

            var states = game.Get<GameStateService>();
            if (isWon)
                states.ForceLevelSuccess();
            else
                states.ForceLevelFailure();
            game.RunUntilState(GameState.GameOver);
            Linger();
            GoHome();
        }
    }

    private void VisitArena(string name, int zone, int level)
    {
        game.SelectLevel(zone, level);
        // Enters the menu again after the choice of level, so that it can be pictured for this
        // zone.
        game.JumpTo(GameState.MainMenu);
        Linger();
        photographer.Take($"menu zone {zone}");

        StartRound();
        using (var horde = new Horde(game))
        {
            _session.PlayFor(FightSeconds);
            var end = game.Seconds + PatienceSeconds;
            // With a horde of 50, waits for 10 in view; after 20 seconds the picture is taken
            // regardless.
            _session.PlayUntil(() => CountZombiesInView() >= BusyShare * horde.Count || game.Seconds > end);
            photographer.Take(name);
        }

        player.LetGo();
    }

    private void StartRound()
    {
        game.JumpTo(GameState.Gameplay);
        _session.PlayUntil(() => game.State == GameState.Gameplay);
    }

    private void GoHome() => _session.PlayUntil(() => IsAtHome);

    private void VisitWindow(string opener)
    {
        game.Click(opener);
        Linger();
        PressEscape();
    }

    private void PressEscape()
    {
        game.Input.PressKey(Key.Escape);
        Linger();
    }

    /// <summary>
    /// Comes to 1.6 seconds of game time, twice what the watcher needs, which leaves time for a
    /// screen to open first.
    /// </summary>
    private void Linger() => game.RunSeconds(2f * ScreenWatcher.SettleSeconds);

    /// <summary>
    /// The viewport runs from 0 to 1 on both axes: a zombie at (0.5, 0.5) counts, one at (1.2, 0.5)
    /// does not.
    /// </summary>
    private int CountZombiesInView() =>
        game
            .Contexts.game.GetGroup(GameMatcher.Enemy)
            .Count(enemy =>
                Viewport.Contains(
                    game.Runtime.Rendering.MainCamera!.WorldToViewportPoint(enemy.position.value).AsVector2()
                )
            );
}
