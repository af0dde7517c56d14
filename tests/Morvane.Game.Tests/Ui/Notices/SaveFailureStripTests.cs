using Morvane.Automation;
using Morvane.Engine;

namespace Morvane.Tests;

/// <summary>Where the strip that tells of failing saves sits, on each screen that it may show over.</summary>
public sealed class SaveFailureStripTests
{
    /// <summary>Shows the game's name only, which the player need not read while saves fail.</summary>
    private const string Title = "Logo";

    /// <summary>The far edge of the band round the player's car, from the car's middle, in world units.</summary>
    private const float RingReach = 3.25f;

    /// <summary>The top of the health bar over the player's car, with the crown that it bears while it leads.</summary>
    private static readonly Vector3 HealthBarTop = new(0f, 5.3f, 1.7f);

    /// <summary>The height of a car with its roof weapon, in world units.</summary>
    private const float CarHeight = 2.5f;

    /// <summary>From the round's start to past its countdown, which fills the middle of the screen.</summary>
    private const float CountdownSeconds = 4f;

    [Theory]
    [InlineData("menu", "en")]
    [InlineData("menu", "ja")]
    [InlineData("menu", "ru")]
    [InlineData("round", "en")]
    [InlineData("round", "ja")]
    [InlineData("round", "ru")]
    [InlineData("results", "en")]
    [InlineData("results", "ja")]
    [InlineData("results", "ru")]
    [InlineData("victory", "en")]
    [InlineData("victory", "ja")]
    [InlineData("settings", "en")]
    [InlineData("settings", "ja")]
    [InlineData("pause", "en")]
    [InlineData("pause", "ru")]
    [InlineData("reward", "en")]
    [InlineData("reward", "ru")]
    [InlineData("result's reward", "en")]
    [InlineData("result's reward", "ja")]
    [InlineData("upgrades", "en")]
    [InlineData("upgrades", "ja")]
    public void The_strip_hides_no_text_button_or_car_that_the_player_needs(string screen, string language)
    {
        var files = new FaultyFileStore { Folder = "/home/player/.config/Morvane" };
        using var game = new TestGame(
            files,
            prepare: runtime => ((HeadlessHost)runtime.Host).Device.Language = language
        );
        if (screen is "round" or "results" or "victory" or "pause" or "result's reward")
            game.StartRound();
        game.RunSeconds(CountdownSeconds);
        // A round whose trophies cross the goal of the next account level offers its reward over the result.
        if (screen == "result's reward")
            game.TypeInConsole("AddTrophy 19");
        if (screen is "results" or "victory" or "result's reward")
            game.EndRound(won: screen != "results");
        // The framed windows, whose banner and close button lie where the strip would sit in their screens.
        if (screen == "settings")
            game.Click("OpenSettings");
        if (screen == "pause")
            game.Click("OpenPause");
        // The reward of the next account level opens over the menu once its trophies are won.
        if (screen is "reward" or "result's reward")
        {
            if (screen == "reward")
                game.TypeInConsole("AddTrophy 20");
            game.RunUntil(() =>
                game.Runtime.Scenes.Find<ClaimAccountLevelRewardWindow>()!.Owner.Require<Window>().IsOpened
            );
        }
        if (screen == "upgrades")
            game.ClickAndSettle("UpgradesTab");
        game.RunSeconds(1f);
        files.Before = operation =>
        {
            if (operation == "Write")
                throw new IOException("No space left on device");
        };
        game.Get<IStorageService>().SaveImmiediate();
        game.RunSeconds(1f);
        files.Before = null;
        game.TakeErrors();

        var strip = game.Runtime.Scenes.FindAll<SaveFailureBanner>().Single();
        Assert.Contains(strip.text, game.Runtime.Canvases.VisibleLabels());
        Assert.Empty(game.Runtime.Canvases.FindTextProblems());
        Assert.Equal([], PhraseLines.StartedInsideAPhrase(strip.text));
        var bounds = strip.Owner.Rectangle().WorldBounds;
        var hidden = HiddenBy(game, strip);
        if (screen == "menu" && MenuCarTop(game) is var roof && roof >= bounds.Min.Y)
            hidden.Add($"the car, up to {roof}");
        if (screen == "round" && CarSpan(game) is var span && Overlap(span, bounds))
            hidden.Add($"the car's health bar or ring, from {span.Bottom} to {span.Top}");
        // The trophy or skull that tells how the round went.
        hidden.AddRange(
            game.FindObjects("Box/Emblem")
                .Where(emblem =>
                    game.Runtime.Canvases.IsVisible(emblem) && Overlap(emblem.Rectangle().WorldBounds, bounds)
                )
                .Select(emblem => emblem.Path)
        );
        Assert.Empty(hidden);
    }

    /// <summary>
    /// In a round the strip hides neither the car, whichever way it drives and however far the view leads it,
    /// nor the countdown, nor the hint of how to win the first round.
    /// </summary>
    [Theory]
    [InlineData("countdown", "en")]
    [InlineData("countdown", "ru")]
    [InlineData("driving down", "en")]
    [InlineData("driving down", "ja")]
    [InlineData("driving up", "ru")]
    [InlineData("driving left", "en")]
    [InlineData("goal hint", "en")]
    [InlineData("goal hint", "ja")]
    [InlineData("goal hint", "ru")]
    public void In_a_round_the_strip_hides_neither_the_car_nor_a_hint(string moment, string language)
    {
        var files = new FaultyFileStore { Folder = "/home/player/.config/Morvane" };
        using var game = new TestGame(
            files,
            prepare: runtime => ((HeadlessHost)runtime.Host).Device.Language = language,
            tutorials: moment.EndsWith("hint", StringComparison.Ordinal)
        );
        var localization = game.Get<LocalizationService>();
        var thumb = game.Host.Screen.Size * new Vector2(0.5f, 0.3f);
        // Screen pixels count up from the bottom.
        var reach = game.Host.Screen.Size.Y / 8f;
        game.StartRound();
        switch (moment)
        {
            case "countdown":
                game.RunSeconds(1f);
                break;
            case "goal hint":
                game.RunUntil(() => Shows(game, localization.GetLocalizedText("tutorial_steer")));
                Tap(game, thumb);
                game.RunUntil(() => Shows(game, localization.GetLocalizedText("tutorial_orbs")));
                break;
            default:
                game.RunSeconds(CountdownSeconds);
                game.Input.PressPointer(thumb);
                game.Input.MovePointer(
                    thumb
                        + reach
                            * moment switch
                            {
                                "driving down" => -Vector2.UnitY,
                                "driving up" => Vector2.UnitY,
                                _ => -Vector2.UnitX,
                            }
                );
                game.RunSeconds(1.5f);
                break;
        }
        files.Before = operation =>
        {
            if (operation == "Write")
                throw new IOException("No space left on device");
        };
        game.Get<IStorageService>().SaveImmiediate();
        files.Before = null;
        game.TakeErrors();

        var strip = game.Runtime.Scenes.FindAll<SaveFailureBanner>().Single();
        var hidden = new SortedSet<string>();
        for (var frame = 0; frame < 150; frame++)
        {
            game.RunFrames(1);
            var bounds = strip.Owner.Rectangle().WorldBounds;
            if (!game.Runtime.Canvases.IsVisible(strip.Owner))
                continue;
            hidden.UnionWith(HiddenBy(game, strip));
            if (game.Contexts.game.playerEntity is { hasView: true } && CarSpan(game) is var span)
                if (Overlap(span, bounds))
                    hidden.Add("the car's health bar or ring");
        }
        Assert.Contains(strip.text, game.Runtime.Canvases.VisibleLabels());
        Assert.Empty(game.Runtime.Canvases.FindTextProblems());
        Assert.True(hidden.Count == 0, string.Join("\n", hidden));
    }

    /// <summary>
    /// The hints of the first round that lie where the strip does, how to steer and how to take a card of the
    /// first level-up, are not hidden while they show, and the strip is in sight for its whole time all the same.
    /// </summary>
    [Theory]
    [InlineData("tutorial_steer", "SteerHint")]
    [InlineData("tutorial_cards", "LevelUpHint")]
    public void The_strip_leaves_a_hint_of_the_first_round_clear_and_is_seen_for_its_whole_time(
        string hint,
        string panel
    )
    {
        var files = new FaultyFileStore { Folder = "/home/player/.config/Morvane" };
        using var game = new TestGame(files, tutorials: true);
        var shown = game.Get<LocalizationService>().GetLocalizedText(hint);
        var thumb = game.Host.Screen.Size * new Vector2(0.5f, 0.3f);
        if (hint == "tutorial_steer")
            game.StartRound();
        else
            new PlaySession(game, new SkilledPlayer(game, 1)).PlayUntil(() =>
                game.Contexts.game.currentTutorialEntity?.currentTutorial.value
                    is { uniqueKey: "level_up", ActionID: >= 1 }
            );
        game.RunUntil(() => Shows(game, shown));
        game.RunSeconds(1f);
        files.Before = operation =>
        {
            if (operation == "Write")
                throw new IOException("No space left on device");
        };
        // Saves go on failing, so that the strip tells nothing more.
        game.Get<IStorageService>().SaveImmiediate();
        game.TakeErrors();

        var strip = game.Runtime.Scenes.FindAll<SaveFailureBanner>().Single();
        var (hidden, inSight, taken) = (new SortedSet<string>(), 0f, 0f);
        for (var second = 0f; second < 2f * strip.shownSeconds + 3f; second += (float)game.FrameTime)
        {
            // The player does what the hint asks after a while, as the round goes on meanwhile.
            if (second > strip.shownSeconds && taken == 0f)
            {
                taken = second;
                if (hint == "tutorial_steer")
                    game.Input.PressPointer(thumb);
                else
                    game.Click("Cards/First");
            }
            if (taken > 0f && second - taken is > 0.2f and < 0.3f && game.Runtime.Input.IsPointerHeld)
                game.Input.ReleasePointer(thumb);
            game.RunFrames(1);
            if (CanvasGroup.AlphaAt(strip.text.Transform) < 1f)
                continue;
            inSight += (float)game.FrameTime;
            hidden.UnionWith(HiddenBy(game, strip));
            // The pictures of a hint, such as the track that the hand slides along, are part of what it tells.
            var bounds = strip.Owner.Rectangle().WorldBounds;
            var hintPanel = game.Get<OnboardingService>().GetTutorialTarget(panel)!.Transform;
            hidden.UnionWith(
                game.Runtime.Canvases.Items.Where(item =>
                        item.Alpha > 0f
                        && item.Graphic.Transform.IsAtOrBelow(hintPanel)
                        && Overlap(item.Graphic.Owner.Rectangle().WorldBounds, bounds)
                    )
                    .Select(item => item.Graphic.Owner.Path)
            );
        }

        Assert.False(Shows(game, shown), "The hint did not go when the player did what it asks.");
        Assert.Empty(hidden);
        Assert.InRange(inSight, strip.shownSeconds - 0.1f, strip.shownSeconds + 0.1f);
    }

    /// <summary>
    /// As long as saves fail the window says so in words wherever the player is: the whole strip stays in the
    /// menu and its windows and over a round's result, and in a round it leaves a short line once its time is up,
    /// which shows too while the strip makes way for a hint. Once a save works, the strip says so and goes.
    /// </summary>
    [Theory]
    [InlineData("en")]
    [InlineData("ja")]
    [InlineData("ru")]
    public void As_long_as_saves_fail_the_window_says_so_wherever_the_player_is(string language)
    {
        var files = new FaultyFileStore { Folder = "/home/player/.config/Morvane" };
        using var game = new TestGame(
            files,
            prepare: runtime => ((HeadlessHost)runtime.Host).Device.Language = language,
            tutorials: true
        );
        var strip = game.Runtime.Scenes.FindAll<SaveFailureBanner>().Single();
        var storage = game.Get<IStorageService>();
        files.Before = operation =>
        {
            if (operation == "Write")
                throw new IOException("No space left on device");
        };
        var (whole, shortLine, nothing) = (new List<string>(), new List<string>(), new List<string>());
        // Saves go on failing every second, as they do while a player plays on.
        void Play(string where, float seconds, Action? everySecond = null)
        {
            for (var second = 0; second < seconds; second++)
            {
                storage.SaveImmiediate();
                everySecond?.Invoke();
                game.RunSeconds(1f);
                game.TakeErrors();
                var told = Told(game, strip);
                (
                    told == "whole" ? whole
                    : told == "short" ? shortLine
                    : nothing
                ).Add($"{where} {second}");
                Assert.Empty(game.Runtime.Canvases.FindTextProblems());
            }
        }

        Play("menu", 60f);
        game.ClickAndSettle("OpenSettings");
        Play("settings", 15f);
        game.ClickAndSettle("Settings/Box/Close");
        game.StartRound();
        // The first round's hint of how to steer lies where the strip does, until the player steers.
        Play("round", 20f);
        var thumb = game.Host.Screen.Size * new Vector2(0.5f, 0.3f);
        Play(
            "steering",
            30f,
            () =>
            {
                game.Input.PressPointer(thumb);
                game.RunSeconds(0.2f);
                game.Input.ReleasePointer(thumb);
                if (game.CanClick("Cards/First"))
                    game.Click("Cards/First");
            }
        );
        game.EndRound(won: true);
        Play("result", 15f);
        game.ReturnToMenu();
        Play("menu again", 15f);

        Assert.Empty(nothing);
        Assert.Equal(
            [],
            shortLine.Where(moment =>
                !moment.StartsWith("round", StringComparison.Ordinal)
                && !moment.StartsWith("steering", StringComparison.Ordinal)
            )
        );
        Assert.Contains("steering 29", shortLine);
        Assert.Contains("result 0", whole);
        Assert.Contains("menu again 0", whole);

        files.Before = null;
        storage.SaveImmiediate();
        game.RunSeconds(1f);
        Assert.Equal(
            game.Get<LocalizationService>().GetLocalizedText("save_mended_text"),
            VisibleText(game, strip.text)
        );
        game.RunSeconds(strip.shownSeconds + 1f);
        Assert.Equal("nothing", Told(game, strip));
    }

    /// <summary>
    /// The pause is not play: the whole strip comes back in it, also once its time in the round has run out
    /// and it has left the short line, and stays for as long as the pause is open, hiding none of its buttons.
    /// Back in the round, the short line is left again.
    /// </summary>
    [Theory]
    [InlineData("en", "button")]
    [InlineData("ja", "escape")]
    [InlineData("ru", "button")]
    public void In_the_pause_the_whole_strip_is_back_after_its_time_in_the_round_ran_out(
        string language,
        string pausedBy
    )
    {
        var files = new FaultyFileStore { Folder = "/home/player/.config/Morvane" };
        using var game = new TestGame(
            files,
            prepare: runtime => ((HeadlessHost)runtime.Host).Device.Language = language
        );
        var strip = game.Runtime.Scenes.FindAll<SaveFailureBanner>().Single();
        game.StartRound();
        game.RunSeconds(CountdownSeconds);
        files.Before = operation =>
        {
            if (operation == "Write")
                throw new IOException("No space left on device");
        };
        game.Get<IStorageService>().SaveImmiediate();
        game.RunSeconds(strip.shownSeconds + 2f);
        game.TakeErrors();
        Assert.Equal("short", Told(game, strip));

        if (pausedBy == "escape")
            game.Input.PressKey(Key.Escape);
        else
            game.Click("OpenPause");
        game.RunUntil(() => game.CanClick("Pause/Box/Resume"));
        var (told, hidden) = (new SortedSet<string>(), new SortedSet<string>());
        for (var second = 0; second < 2 * strip.shownSeconds; second++)
        {
            game.RunSeconds(1f);
            told.Add(Told(game, strip));
            hidden.UnionWith(HiddenBy(game, strip));
        }
        game.TakeErrors();

        Assert.Equal(["whole"], told);
        Assert.Empty(hidden);
        Assert.Empty(game.Runtime.Canvases.FindTextProblems());
        game.Click("Pause/Box/Resume");
        game.RunSeconds(strip.shownSeconds + 2f);
        game.TakeErrors();
        Assert.Equal("short", Told(game, strip));
    }

    /// <summary>
    /// The hints of the menu's tutorials and the strip share the screen: each bubble is clear of the strip, as
    /// is what the hint points at, and the whole strip stays in sight.
    /// </summary>
    [Theory]
    [InlineData("first_upgrade", "en")]
    [InlineData("first_upgrade", "ja")]
    [InlineData("first_upgrade", "ru")]
    [InlineData("first_upgrade", "de")]
    [InlineData("new_car", "en")]
    [InlineData("new_car", "ja")]
    [InlineData("new_car", "ru")]
    [InlineData("new_car", "de")]
    public void The_hints_of_the_menu_and_the_strip_make_way_for_each_other(string tutorial, string language)
    {
        var files = new FaultyFileStore { Folder = "/home/player/.config/Morvane" };
        using var game = new TestGame(
            files,
            prepare: runtime => ((HeadlessHost)runtime.Host).Device.Language = language,
            tutorials: true
        );
        var strip = game.Runtime.Scenes.FindAll<SaveFailureBanner>().Single();
        files.Before = operation =>
        {
            if (operation == "Write")
                throw new IOException("No space left on device");
        };
        game.Get<IStorageService>().SaveImmiediate();
        game.RunSeconds(1f);
        game.TakeErrors();
        game.ReachLevel(tutorial == "first_upgrade" ? 2 : 3);
        game.TakeErrors();
        game.ClaimOffer();
        // The tutorial starts as the menu is entered at that level.
        game.StartRound();
        game.ReturnToMenu();
        game.TakeErrors();
        string[] targets =
            tutorial == "first_upgrade"
                ? ["UpgradesTab", "MetaUpgrade0", "BuyUpgrade"]
                : ["GarageTab", "Car1", "PlayTab", "PlayButton"];
        var (hidden, seen) = (new SortedSet<string>(), new List<string>());
        foreach (var key in targets)
        {
            game.RunUntil(() => ShownBubble(game, tutorial) is not null);
            game.RunSeconds(1f);
            game.TakeErrors();
            var bubble = ShownBubble(game, tutorial)!;
            seen.Add(bubble.Path);
            var bounds = strip.Owner.Rectangle().WorldBounds;
            if (Told(game, strip) != "whole")
                hidden.Add($"the strip, at {key}");
            var target = game
                .Runtime.Scenes.FindAll<TutorialTarget>()
                .Single(target => target.key == key)
                .Owner;
            foreach (var shown in new[] { bubble, target })
                if (Overlap(shown.Rectangle().WorldBounds, bounds))
                    hidden.Add(shown.Path);
            Assert.Empty(game.Runtime.Canvases.FindTextProblems());
            if (key != "PlayButton")
                game.ClickTarget(key);
        }
        game.TakeErrors();

        Assert.Equal(targets.Length, seen.Distinct().Count());
        Assert.True(hidden.Count == 0, string.Join("\n", hidden));
    }

    /// <summary>
    /// A new player's first round, with saves that failed already in the menu: the whole strip is in sight for
    /// its whole time at a stretch, however the player meets the hints of the round, and it is not over a hint
    /// while it is.
    /// </summary>
    [Theory]
    [InlineData("en", "steers at the hint")]
    [InlineData("ja", "steers at the hint")]
    [InlineData("ru", "holds on from the countdown")]
    [InlineData("de", "waits for the cards")]
    public void In_the_first_round_the_whole_strip_is_seen_for_its_whole_time(string language, string player)
    {
        var files = new FaultyFileStore { Folder = "/home/player/.config/Morvane" };
        using var game = new TestGame(
            files,
            prepare: runtime => ((HeadlessHost)runtime.Host).Device.Language = language,
            tutorials: true
        );
        var strip = game.Runtime.Scenes.FindAll<SaveFailureBanner>().Single();
        var localization = game.Get<LocalizationService>();
        var (steer, goal) = (
            localization.GetLocalizedText("tutorial_steer"),
            localization.GetLocalizedText("tutorial_orbs")
        );
        files.Before = operation =>
        {
            if (operation == "Write")
                throw new IOException("No space left on device");
        };
        game.Get<IStorageService>().SaveImmiediate();
        game.RunSeconds(2f);
        game.TakeErrors();
        var thumb = game.Host.Screen.Size * new Vector2(0.5f, 0.3f);
        game.Click<MainMenuPlayButton>();
        game.RunUntilState(GameState.Gameplay);
        var (stretch, longest, hidden) = (0f, 0f, new SortedSet<string>());
        var (steerSeen, held) = (0f, 0f);
        for (
            var second = 0f;
            second < 40f && game.State == GameState.Gameplay;
            second += (float)game.FrameTime
        )
        {
            steerSeen = Shows(game, steer) ? steerSeen + (float)game.FrameTime : 0f;
            switch (player)
            {
                case "steers at the hint" when steerSeen > 2f && held == 0f:
                case "holds on from the countdown" when second > 2f && held == 0f:
                    held = second;
                    game.Input.PressPointer(thumb);
                    break;
                case "waits for the cards" when second > 20f && held == 0f:
                    held = second;
                    var car = game.Contexts.game.playerEntity!;
                    car.ReplaceLevel(car.level.value + 1);
                    break;
            }
            if (
                game.Runtime.Input.IsPointerHeld
                && second - held > (player == "steers at the hint" ? 0.3f : 25f)
            )
                game.Input.ReleasePointer(thumb);
            // The hint of how to win asks for a tap, and a player who holds on lets go for it.
            if (Shows(game, goal) && game.Runtime.Input.IsPointerHeld)
                game.Input.ReleasePointer(thumb);
            else if (Shows(game, goal) && second % 1f < (float)game.FrameTime)
                game.Input.PressPointer(thumb);
            if (game.CanClick("Cards/First"))
                game.Click("Cards/First");
            game.RunFrames(1);
            game.TakeErrors();
            stretch = Told(game, strip) == "whole" ? stretch + (float)game.FrameTime : 0f;
            longest = MathF.Max(longest, stretch);
            if (stretch > 0f)
                hidden.UnionWith(HiddenBy(game, strip));
        }

        Assert.InRange(longest, strip.shownSeconds - 0.1f, strip.shownSeconds + 0.1f);
        Assert.True(hidden.Count == 0, string.Join("\n", hidden));
    }

    /// <summary>
    /// The short line that the strip leaves in a round hides no text or button of the round, nor the car,
    /// whichever way it drives, nor a hint of the first round.
    /// </summary>
    [Theory]
    [InlineData("en")]
    [InlineData("ja")]
    [InlineData("ru")]
    public void The_short_line_of_a_round_hides_no_text_button_or_car(string language)
    {
        var files = new FaultyFileStore { Folder = "/home/player/.config/Morvane" };
        using var game = new TestGame(
            files,
            prepare: runtime => ((HeadlessHost)runtime.Host).Device.Language = language,
            tutorials: true
        );
        var strip = game.Runtime.Scenes.FindAll<SaveFailureBanner>().Single();
        var line = strip.shortLine.Owner;
        files.Before = operation =>
        {
            if (operation == "Write")
                throw new IOException("No space left on device");
        };
        game.StartRound();
        game.Get<IStorageService>().SaveImmiediate();
        var thumb = game.Host.Screen.Size * new Vector2(0.5f, 0.3f);
        var reach = game.Host.Screen.Size.Y / 8f;
        var (hidden, inSight) = (new SortedSet<string>(), 0);
        for (var second = 0; second < 40 && game.State == GameState.Gameplay; second++)
        {
            // Hints first, then the car drives down, left, up and right in turn.
            if (second >= 10)
            {
                var way = (second / 3 % 4) switch
                {
                    0 => -Vector2.UnitY,
                    1 => -Vector2.UnitX,
                    2 => Vector2.UnitY,
                    _ => Vector2.UnitX,
                };
                game.Input.PressPointer(thumb);
                game.Input.MovePointer(thumb + reach * way);
            }
            else if (second % 2 == 1)
            {
                game.Input.PressPointer(thumb);
                game.RunFrames(5);
                game.Input.ReleasePointer(thumb);
            }
            if (game.CanClick("Cards/First"))
                game.Click("Cards/First");
            for (var frame = 0; frame < 50; frame++)
            {
                game.RunFrames(1);
                if (!game.Runtime.Canvases.IsVisible(line))
                    continue;
                inSight++;
                hidden.UnionWith(HiddenBy(game, line));
                if (game.Contexts.game.playerEntity is { hasView: true } && CarSpan(game) is var span)
                    if (Overlap(span, line.Rectangle().WorldBounds))
                        hidden.Add("the car's health bar or ring");
            }
            game.Input.ReleasePointer(thumb);
            game.TakeErrors();
        }

        Assert.InRange(inSight, 1000, int.MaxValue);
        Assert.Empty(game.Runtime.Canvases.FindTextProblems());
        Assert.True(hidden.Count == 0, string.Join("\n", hidden));
    }

    /// <summary>
    /// A language picked in the settings while the strip shows, whether it tells that saves fail or that they
    /// work again, words the strip anew at once.
    /// </summary>
    [Theory]
    [InlineData("ru", "Japanese", false)]
    [InlineData("en", "Russian", false)]
    [InlineData("ja", "English", false)]
    [InlineData("es", "Japanese", true)]
    [InlineData("ja", "Russian", true)]
    public void The_strip_follows_a_language_picked_while_it_shows(
        string language,
        string picked,
        bool isMended
    )
    {
        var files = new FaultyFileStore { Folder = "/home/player/.config/game-d3" };
        using var game = new TestGame(
            files,
            prepare: runtime => ((HeadlessHost)runtime.Host).Device.Language = language
        );
        var storage = game.Get<IStorageService>();
        files.Before = operation =>
        {
            if (operation == "Write")
                throw new IOException("No space left on device", 28);
        };
        storage.SaveImmiediate();
        game.RunSeconds(1f);
        game.TakeErrors();
        if (isMended)
        {
            files.Before = null;
            storage.SaveImmiediate();
            game.RunSeconds(1f);
        }
        var strip = game.Runtime.Scenes.FindAll<SaveFailureBanner>().Single();
        var told = strip.text.Text;

        game.ClickAndSettle("OpenSettings");
        game.Click(picked);
        game.RunFrames(1);

        var localization = game.Get<LocalizationService>();
        var expected = isMended
            ? localization.GetLocalizedText("save_mended_text")
            : localization.GetLocalizedTextFormatted(
                "save_failed_text",
                ShownPath.InText(files.Folder),
                localization.GetLocalizedText("save_failure_disk_full")
            );
        Assert.NotEqual(told, expected);
        Assert.Equal(expected, strip.text.Text);
        Assert.Contains(strip.text, game.Runtime.Canvases.VisibleLabels());
        Assert.Empty(game.Runtime.Canvases.FindTextProblems());
        Assert.Equal([], PhraseLines.StartedInsideAPhrase(strip.text));
    }

    /// <summary>The folder is one name to the player, even where it holds a hyphen or a space.</summary>
    [Theory]
    [InlineData("ru", "/d/game-d3")]
    [InlineData("es", "/d/game-d3")]
    [InlineData("ru", "/mnt/my game-d3")]
    [InlineData("es", "/mnt/my game-d3")]
    [InlineData("en", "/srv/game-d3")]
    [InlineData("de", "/home/pl/game-d3")]
    [InlineData("ja", "/home/player/my long folder/game-d3/sub-dir")]
    public void The_folder_stays_whole_on_one_line_of_the_strip(string language, string folder)
    {
        var files = new FaultyFileStore { Folder = folder };
        using var game = new TestGame(
            files,
            prepare: runtime => ((HeadlessHost)runtime.Host).Device.Language = language
        );
        files.Before = operation =>
        {
            if (operation == "Write")
                throw new IOException("No space left on device", 28);
        };
        game.Get<IStorageService>().SaveImmiediate();
        game.RunSeconds(1f);
        game.TakeErrors();

        var strip = game.Runtime.Scenes.FindAll<SaveFailureBanner>().Single();
        var lines = strip
            .text.Layout.Glyphs.GroupBy(glyph => glyph.Position.Y)
            .Select(line => string.Concat(line.Select(glyph => glyph.Character.ToString())))
            .ToList();
        // Spaces take room but are not drawn.
        var shown = folder.Replace(" ", "", StringComparison.Ordinal);
        Assert.Contains(lines, line => line.Contains(shown, StringComparison.Ordinal));
        Assert.Empty(game.Runtime.Canvases.FindTextProblems());
    }

    /// <summary>
    /// The folder is shown whole wherever it fits the strip's lines, broken only after a separator, and loses
    /// folders from its middle only where it cannot fit; its start and its name stay.
    /// </summary>
    [Theory]
    [InlineData("en", "/home/player/.local/share/morvane/save-data", true)]
    [InlineData("ja", "/home/player/.local/share/morvane/save-data", true)]
    [InlineData("ru", "/home/player/.local/share/morvane/save-data", true)]
    [InlineData("de", "/media/player/USB-Stick/Spiele/Morvane/Spielstände/meine Daten", true)]
    [InlineData("ru", "/home/player/Документы/Игры/очень длинное имя папки/Morvane/сохранения/данные", true)]
    [InlineData(
        "ja",
        "/home/player/ドキュメント/ゲーム/とても長いフォルダーの名前/Morvane/セーブデータ",
        true
    )]
    [InlineData(
        "en",
        "/mnt/a-folder-name-that-goes-on/and-another-that-goes-on/and-one-more-that-goes-on/still-more-folders-here/and-yet-another-long-one/once-more-a-long-folder/the-saves-of-the-game",
        false
    )]
    public void The_folder_shows_whole_where_it_fits_and_breaks_only_after_a_separator(
        string language,
        string folder,
        bool isWhole
    )
    {
        var files = new FaultyFileStore { Folder = folder };
        using var game = new TestGame(
            files,
            prepare: runtime => ((HeadlessHost)runtime.Host).Device.Language = language
        );
        files.Before = operation =>
        {
            if (operation == "Write")
                throw new IOException("No space left on device", 28);
        };
        game.Get<IStorageService>().SaveImmiediate();
        game.RunSeconds(1f);
        game.TakeErrors();

        var strip = game.Runtime.Scenes.FindAll<SaveFailureBanner>().Single();
        var lines = strip
            .text.Layout.Glyphs.GroupBy(glyph => glyph.Position.Y)
            .Select(line => string.Concat(line.Select(glyph => glyph.Character.ToString())))
            .ToList();
        // Spaces take room but are not drawn.
        var drawn = string.Concat(lines);
        var parts = folder.Replace(" ", "", StringComparison.Ordinal).Split('/');
        var shown = isWhole
            ? string.Join('/', parts)
            : System.Text.RegularExpressions.Regex.Match(drawn, $"{parts[1]}/.*…/.*{parts[^1]}").Value;
        Assert.Contains(shown, drawn, StringComparison.Ordinal);
        var (start, end, ends) = (drawn.IndexOf(shown, StringComparison.Ordinal), 0, new List<int>());
        foreach (var line in lines)
            ends.Add(end += line.Length);
        Assert.All(
            ends.Where(at => at > start && at < start + shown.Length),
            at => Assert.Equal('/', drawn[at - 1])
        );
        Assert.Empty(game.Runtime.Canvases.FindTextProblems());
    }

    /// <summary>How high on the screen the roof of the car in the menu reaches.</summary>
    private static float MenuCarTop(TestGame game)
    {
        var pivot = game.Contexts.meta.mainMenuCarPivotEntity!.mainMenuCarPivot.value.Position;
        return game.Get<CameraService>()
            .MainCamera!.WorldToScreenPoint(pivot + new Vector3(0f, CarHeight, 0f))
            .Y;
    }

    /// <summary>
    /// From how low to how high on the screen the ring round the player's car, and the health bar over it, reach.
    /// </summary>
    private static (float Bottom, float Top) CarSpan(TestGame game)
    {
        var car = game.Contexts.game.playerEntity!.view.view.Transform.Position;
        var camera = game.Get<CameraService>().MainCamera!;
        return (
            camera.WorldToScreenPoint(car - new Vector3(0f, 0f, RingReach)).Y,
            MathF.Max(
                camera.WorldToScreenPoint(car + new Vector3(0f, 0f, RingReach)).Y,
                camera.WorldToScreenPoint(car + HealthBarTop).Y
            )
        );
    }

    /// <summary>The texts and buttons in sight that the strip lies over, by their paths.</summary>
    private static List<string> HiddenBy(TestGame game, SaveFailureBanner strip) =>
        HiddenBy(game, strip.Owner);

    private static List<string> HiddenBy(TestGame game, SceneObject strip)
    {
        var bounds = strip.Rectangle().WorldBounds;
        // What lies under an open window's shade cannot be used until it closes.
        var window = game.Runtime.Scenes.FindAll<Window>().SingleOrDefault(window => window.IsCurrent);
        return game
            .Runtime.Canvases.VisibleLabels()
            .Where(label => label.Owner.Name != Title && !label.Transform.IsAtOrBelow(strip.Transform))
            .Select(label => label.Owner)
            .Concat(game.Runtime.Scenes.FindAll<Button>().Select(button => button.Owner))
            .Where(shown => window is null || shown.Transform.IsAtOrBelow(window.Transform))
            .Where(shown =>
                game.Runtime.Canvases.IsVisible(shown) && Overlap(shown.Rectangle().WorldBounds, bounds)
            )
            .Select(shown => shown.Path)
            .ToList();
    }

    /// <summary>The bubble of a tutorial's hint that is in sight, fully faded in.</summary>
    private static SceneObject? ShownBubble(TestGame game, string tutorial) =>
        game
            .Runtime.Scenes.FindAll<TutorialBrain>()
            .Single(brain => brain.uniqueKey == tutorial)
            .uiRoot!.Owner.FindAllInChildren<Image>()
            .Select(image => image.Owner)
            .FirstOrDefault(bubble => bubble.Name == "Bubble" && CanvasGroup.AlphaAt(bubble.Transform) >= 1f);

    /// <summary>Whether the whole strip is in sight, or the short line, or neither.</summary>
    private static string Told(TestGame game, SaveFailureBanner strip) =>
        VisibleText(game, strip.text) is { Length: > 0 } && CanvasGroup.AlphaAt(strip.text.Transform) >= 1f
            ? "whole"
        : VisibleText(game, strip.shortText) is { Length: > 0 } ? "short"
        : "nothing";

    private static string? VisibleText(TestGame game, Label label) =>
        game.Runtime.Canvases.VisibleLabels().Contains(label) ? label.Text : null;

    private static void Tap(TestGame game, Vector2 point)
    {
        game.Input.PressPointer(point);
        game.RunSeconds(0.2f);
        game.Input.ReleasePointer(point);
    }

    private static bool Shows(TestGame game, string text) =>
        game.Runtime.Canvases.VisibleLabels().Any(label => label.Text == text);

    private static bool Overlap(Rect a, Rect b) =>
        a.Min.X < b.Max.X && b.Min.X < a.Max.X && a.Min.Y < b.Max.Y && b.Min.Y < a.Max.Y;

    private static bool Overlap((float Bottom, float Top) span, Rect strip) =>
        span.Bottom < strip.Max.Y && strip.Min.Y < span.Top;
}
