using Morvane.Automation;
using Morvane.Engine;

namespace Morvane.Tests;

/// <summary>The four tutorials of the real content, followed by a scripted player by pointer events only.</summary>
public sealed class TutorialTests
{
    private static readonly string[] Keys = ["driving", "level_up", "first_upgrade", "new_car"];

    /// <summary>Game time within which a good player has been taught everything, some six rounds.</summary>
    private const double MostSeconds = 900;

    [Fact]
    public void A_new_player_is_taught_all_four_once_and_never_again_after_a_restart()
    {
        using var game = new TestGame(tutorials: true);
        var started = RecordStarts(game);

        Follow(game, seed: 1, until: () => Keys.All(key => IsFinished(game, key)));

        Assert.Equal(Keys.Order(), started.Order());
        Assert.True(game.Get<UpgradesService>().TilesBought >= 1);
        game.Restart();
        started.Clear();
        var session = new PlaySession(game, new SkilledPlayer(game, seed: 2));
        session.PlayRound();
        session.PlayRound();
        Assert.Empty(started);
    }

    /// <summary>Step numbers count from 0, and a few move on as soon as they begin.</summary>
    [Theory]
    [InlineData("driving", 1, true)]
    [InlineData("driving", 2, false)]
    [InlineData("driving", 7, true)]
    [InlineData("driving", 7, false)]
    [InlineData("level_up", 1, true)]
    [InlineData("level_up", 1, false)]
    [InlineData("first_upgrade", 0, true)]
    [InlineData("first_upgrade", 3, true)]
    [InlineData("first_upgrade", 7, true)]
    [InlineData("first_upgrade", 10, true)]
    [InlineData("new_car", 3, true)]
    [InlineData("new_car", 6, true)]
    [InlineData("new_car", 12, true)]
    public void Quitting_at_a_step_leaves_nobody_stuck_and_the_tutorial_comes_back(
        string key,
        int step,
        bool quitsTheGame
    )
    {
        using var game = new TestGame(tutorials: true);
        Follow(
            game,
            seed: 1,
            until: () => Running(game) is { } brain && brain.uniqueKey == key && brain.ActionID >= step
        );
        Assert.False(IsFinished(game, key));

        if (quitsTheGame)
        {
            game.Restart();
        }
        else
        {
            game.ReturnToMenu();
            game.RunSeconds(1f);
            Assert.NotEqual(key, Running(game)?.uniqueKey);
        }

        Assert.False(game.Contexts.game.isPaused);
        Assert.Equal(1f, game.Runtime.Time.TimeScale);
        Follow(game, seed: 2, until: () => IsFinished(game, key));
    }

    /// <summary>A lost round moves on to the next level too, so driving is not taught again, and the rest is.</summary>
    [Fact]
    public void Losing_the_first_round_leaves_nobody_stuck()
    {
        using var game = new TestGame(tutorials: true);
        Follow(game, seed: 1, until: () => IsFinished(game, "driving"));

        game.EndRound(won: false);

        Assert.False(IsFinished(game, "driving"));
        Follow(game, seed: 1, until: () => Keys.Skip(1).All(key => IsFinished(game, key)));
    }

    /// <summary>
    /// The hint over the level-up cards is seen only while they are, makes way for the pause window, and goes
    /// with a card taken from the console.
    /// </summary>
    [Fact]
    public void The_level_up_hint_is_seen_with_the_cards_and_goes_with_them()
    {
        using var game = new TestGame(tutorials: true);
        Follow(game, seed: 1, until: () => Running(game) is { uniqueKey: "level_up", ActionID: >= 1 });
        game.RunSeconds(1f);
        Assert.True(LevelUpHintAlpha(game) > 0.9f);

        _ = game.Runtime.Console.Execute("ToggleUIVisibility");
        game.RunFrames(2);
        Assert.Equal(0f, LevelUpHintAlpha(game));
        _ = game.Runtime.Console.Execute("ToggleUIVisibility");
        game.RunFrames(2);
        Assert.True(LevelUpHintAlpha(game) > 0.9f);

        var pause = game.Get<PauseService>();
        pause.SetPause(true);
        game.RunFrames(2);
        Assert.Equal(0f, LevelUpHintAlpha(game));
        pause.SetPause(false);
        game.RunFrames(2);
        Assert.True(LevelUpHintAlpha(game) > 0.9f);

        _ = game.Runtime.Console.Execute("ChooseUpgrade 0");
        game.RunSeconds(1f);
        Assert.Equal(0f, LevelUpHintAlpha(game));
        Assert.True(IsFinished(game, "level_up"));
        Assert.Null(Running(game));
    }

    /// <summary>
    /// A player who has not steered by the first level-up sees the cards without the steering hint over them,
    /// and the card taken by pointer is the touch that the hint waits for. Also when the tutorial comes back in
    /// a round after one that was left, whose cards were others.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_steering_hint_makes_way_for_the_level_up_cards_of_a_player_who_has_not_steered(
        bool afterALeftRound
    )
    {
        using var game = new TestGame(tutorials: true);
        var cards = game.Runtime.Scenes.Find<LevelUpWidget>;
        var rounds = afterALeftRound ? 2 : 1;
        for (var round = 1; round <= rounds; round++)
        {
            if (round > 1)
            {
                game.ReturnToMenu();
                game.RunSeconds(1f);
            }

            game.Click<MainMenuPlayButton>();
            game.RunUntil(
                () =>
                    Running(game) is { uniqueKey: "driving", ActionID: 2 }
                    && HintAlpha(game, "driving") > 0.9f,
                timeout: 20f
            );
        }

        game.RunUntil(() => cards() is { IsActive: true }, timeout: 150f);
        game.RunFrames(2);
        Assert.Equal(0f, HintAlpha(game, "driving"));
        Assert.Equal(2, Running(game)?.ActionID);

        game.Click("Cards/First");
        game.RunSeconds(1f);
        Assert.False(cards()!.IsActive);
        Assert.Equal(0f, HintAlpha(game, "driving"));
        Assert.True(Running(game) is { uniqueKey: "driving", ActionID: > 2 });
    }

    /// <summary>
    /// The hint of how to win comes a few seconds into the first round however the player takes the hint of how
    /// to steer: also a player who pressed during the countdown and holds on, steering, for most of the round.
    /// </summary>
    [Theory]
    [InlineData("taps at the hint", 0f)]
    [InlineData("holds on from the countdown", 2f)]
    [InlineData("presses at the hint and holds on", 5f)]
    public void The_hint_of_how_to_win_comes_early_in_the_first_round(string player, float pressesAt)
    {
        using var game = new TestGame(tutorials: true);
        var localization = game.Get<LocalizationService>();
        var (steer, goal) = (
            localization.GetLocalizedText("tutorial_steer"),
            localization.GetLocalizedText("tutorial_orbs")
        );
        var thumb = game.Host.Screen.Size * new Vector2(0.5f, 0.3f);
        game.Click<MainMenuPlayButton>();
        game.RunUntilState(GameState.Gameplay);
        var start = game.Seconds;
        double? pressed = null;
        while (!Shows(game, goal) && game.Seconds - start < 40)
        {
            var since = game.Seconds - start;
            if (pressed is null && (player == "taps at the hint" ? Shows(game, steer) : since >= pressesAt))
            {
                pressed = since;
                game.Input.PressPointer(thumb);
            }
            if (player == "taps at the hint" && since - pressed > 0.2)
                game.Input.ReleasePointer(thumb);
            game.RunFrames(1);
        }

        Assert.InRange(game.Seconds - start, 4.5, 9.0);
    }

    /// <summary>A card taken before the hint comes up leaves it nothing to wait for.</summary>
    [Fact]
    public void The_level_up_tutorial_ends_when_the_card_was_taken_before_its_hint()
    {
        using var game = new TestGame(tutorials: true);
        Follow(game, seed: 1, until: () => Running(game) is { uniqueKey: "level_up", ActionID: 0 });

        _ = game.Runtime.Console.Execute("ChooseUpgrade 0");
        game.RunSeconds(1f);
        Assert.Equal(0f, LevelUpHintAlpha(game));
        Assert.True(IsFinished(game, "level_up"));
    }

    /// <summary>
    /// A reward left unclaimed is offered in the menu after a restart, under the tutorial. Tiles bought before
    /// it are not bought again.
    /// </summary>
    [Theory]
    [InlineData(true, 0, 1)]
    [InlineData(false, 2, 2)]
    public void The_first_upgrade_is_taught_from_the_reward_to_the_purchase(
        bool restarts,
        int boughtBefore,
        int boughtAfter
    )
    {
        using var game = new TestGame(tutorials: true);
        game.ReachLevel(2);
        if (restarts)
        {
            game.Restart();
        }
        else
        {
            game.ClaimOffer();
            for (var bought = 0; bought < boughtBefore; bought++)
                game.Get<UpgradesService>().UnlockMetaUpgrade();
            game.StartRound();
            game.ReturnToMenu();
        }

        Follow(game, seed: 1, until: () => IsFinished(game, "first_upgrade"));

        Assert.True(game.Get<PlayerAccountLevelsRewardsService>().IsRewardForLevelClaimed(2));
        Assert.Equal(boughtAfter, game.Get<UpgradesService>().TilesBought);
        Assert.Equal(GameState.MainMenu, game.State);
    }

    [Fact]
    public void A_step_whose_target_is_missing_says_so_and_moves_on()
    {
        using var game = new TestGame(tutorials: true, prepare: runtime => Rename(runtime, "BuyUpgrade"));
        var resources = game.Get<ResourceService>();
        resources.Add(resources.GetTrophyConfig(), game.Get<PlayerService>().GetRequiredTrophiesForLevel(2));
        game.Restart();

        Follow(game, seed: 1, until: () => IsFinished(game, "first_upgrade"));

        Assert.Contains(game.TakeErrors(), error => error.Contains("'BuyUpgrade'"));
        Assert.Equal(0, game.Get<UpgradesService>().TilesBought);
    }

    [Fact]
    public void The_console_runs_one_tutorial_in_place_of_another_and_finishing_them_all_survives_the_restart()
    {
        using var game = new TestGame(tutorials: true);
        Follow(
            game,
            seed: 1,
            until: () => game.Contexts.game.isPaused && Running(game)?.uniqueKey == "driving"
        );
        // The level-up tutorial points at cards on offer, whenever the round brought the first level-up.
        _ = game.Runtime.Console.Execute("UpgradePlayerLevel");

        _ = game.Runtime.Console.Execute("RunTutorial level_up");
        game.RunSeconds(1f);
        Assert.Equal("level_up", Running(game)?.uniqueKey);
        Assert.False(game.Contexts.game.isPaused);

        _ = game.Runtime.Console.Execute("FinishTutorial");
        game.RunUntil(() => game.State == GameState.MainMenu && Running(game) is null, timeout: 20f);
        Assert.All(Keys, key => Assert.True(IsFinished(game, key), key));
        Assert.Equal(1, game.Get<LevelService>().CurrentZone);
    }

    /// <summary>
    /// A press inside a spotlight's yellow rim but beside what it fits, as left of a tab's icon or just off a
    /// card's edge, does what the spotlight asks for.
    /// </summary>
    [Theory]
    [InlineData("UpgradesTab")]
    [InlineData("MetaUpgrade0")]
    [InlineData("BuyUpgrade")]
    [InlineData("GarageTab")]
    [InlineData("Car1")]
    [InlineData("PlayTab")]
    [InlineData("PlayButton")]
    public void A_press_anywhere_inside_a_spotlight_does_what_it_asks(string target)
    {
        using var game = new TestGame(tutorials: true);
        Follow(game, seed: 1, until: () => Spotlight(game, target) is not null);
        game.RunSeconds(1f);
        var (brain, step) = (Running(game)!, Running(game)!.ActionID);
        var cutOut = Spotlight(game, target)!;

        // Half way across the margin that the hole is drawn with, beside the middle of the target's left side.
        var fitted = cutOut.FitTarget!.WorldBounds;
        var margin = cutOut.Padding * cutOut.Transform.WorldScale.X;
        game.ClickAt(new Vector2(fitted.Min.X - margin / 2f, fitted.Center.Y));
        game.RunSeconds(0.5f);

        Assert.True(
            brain.ActionID > step || IsFinished(game, brain.uniqueKey),
            $"The press left {brain.uniqueKey} at step {step}."
        );
    }

    /// <summary>
    /// A player who claims the reward of account level 2 as soon as the menu shows it, even as the tutorial is
    /// about to point at its button, is led on to the first upgrade and given the coins for it.
    /// </summary>
    [Theory]
    [InlineData(0.1f)]
    [InlineData(0.6f)]
    [InlineData(0.9f)]
    [InlineData(2f)]
    public void A_reward_claimed_at_once_leads_on_to_the_first_upgrade(float claimedAfter)
    {
        using var game = new TestGame(tutorials: true);
        var player = game.Get<PlayerService>();
        new PlaySession(game, new SkilledPlayer(game, seed: 1)).PlayUntil(() =>
            game.State == GameState.MainMenu && player.GetMataPlayerLevel() == 2
        );
        game.RunUntil(() => game.CanClick("Take"), 10f, "the reward of account level 2");
        game.RunSeconds(claimedAfter);
        game.Click("Take");

        game.RunUntil(
            () => Spotlight(game, "UpgradesTab") is not null,
            5f,
            "the bubble over the Upgrades tab"
        );
        game.RunSeconds(1f);
        game.Click("UpgradesTab");
        game.RunUntil(
            () => Spotlight(game, "MetaUpgrade0") is not null,
            5f,
            "the bubble over the first tile"
        );
        // The coins for it are given once the tile's bubble has shown.
        game.RunSeconds(1f);
        Assert.IsType<WaitForMetaUpgradeButtonClickedTutorialAction>(Running(game)?.CurrentAction);
    }

    /// <summary>The rewards are balanced apart from the tutorial, which must follow them.</summary>
    [Fact]
    public void The_new_car_tutorial_starts_at_the_level_of_the_first_car_reward_and_points_at_that_car()
    {
        using var game = new TestGame(tutorials: true);
        var rewards = game.Get<PlayerAccountLevelsRewardsService>();
        var cars = game.Get<MetaCarService>().GetCars().Select(car => car.carConfig.value).ToList();
        var first = cars.Where(car => rewards.GetRewardUnlockLevel(car) > 0)
            .MinBy(rewards.GetRewardUnlockLevel)!;
        var tutorial = game
            .Runtime.Scenes.FindAll<TutorialBrain>(includeInactive: true)
            .Single(brain => brain.uniqueKey == "new_car");

        Assert.Equal(
            rewards.GetRewardUnlockLevel(first),
            tutorial.Owner.Require<MenuTutorialTrigger>().accountLevel
        );
        Assert.Contains(
            tutorial.stepsRoot.Owner.FindAllInChildren<WaitForButtonClickedTutorialAction>(
                includeInactive: true
            ),
            step => step.targetKey == $"Car{cars.IndexOf(first)}"
        );
    }

    private static bool Shows(TestGame game, string text) =>
        game.Runtime.Canvases.VisibleLabels().Any(label => label.Text == text);

    private static bool IsFinished(TestGame game, string key) =>
        game.Get<OnboardingService>().IsTutorialFinished(key);

    private static TutorialBrain? Running(TestGame game) =>
        game.Contexts.game.currentTutorialEntity?.currentTutorial.value;

    /// <summary>The spotlight's overlay around a target, from the frame in which it begins to show.</summary>
    private static CutOut? Spotlight(TestGame game, string target) =>
        game
            .Runtime.Canvases.Items.Where(item =>
                item is { Graphic: CutOut { FitTarget: not null }, Alpha: > 0f }
                && item.Graphic.Owner.Find<RevealTutorialTargetWidget>()?.targetKey == target
            )
            .Select(item => (CutOut)item.Graphic)
            .FirstOrDefault();

    /// <summary>How opaque the level-up tutorial's hint is drawn in this frame; 0 when it is not drawn.</summary>
    private static float LevelUpHintAlpha(TestGame game) => HintAlpha(game, "level_up");

    /// <summary>How opaque a tutorial's hint is drawn in this frame; 0 when it is not drawn.</summary>
    private static float HintAlpha(TestGame game, string key) =>
        game
            .Runtime.Canvases.Items.Where(item =>
                item.Graphic.Owner.FindInParents<TutorialBrain>()?.uniqueKey == key
            )
            .Select(item => item.Alpha)
            .DefaultIfEmpty(0f)
            .Max();

    /// <summary>Lets a skilled player play, from wherever the game is, until the condition holds.</summary>
    private static void Follow(TestGame game, int seed, Func<bool> until)
    {
        var end = game.Seconds + MostSeconds;
        new PlaySession(game, new SkilledPlayer(game, seed)).PlayUntil(() => until() || game.Seconds > end);
        Assert.True(until(), $"Not reached in {MostSeconds} s of play. {Describe(game)}");
    }

    private static string Describe(TestGame game)
    {
        var levels = game.Get<LevelService>();
        var finished = string.Join(", ", Keys.Where(key => IsFinished(game, key)));
        var step = Running(game) is { } brain ? $"{brain.uniqueKey} at step {brain.ActionID}" : "no tutorial";
        return $"{game.State} in zone {levels.CurrentZone} level {levels.CurrentLevel}, {step}; finished: {finished}.";
    }

    /// <summary>The keys of the tutorials in the order in which they begin.</summary>
    private static List<string> RecordStarts(TestGame game)
    {
        var started = new List<string>();
        TutorialBrain? last = null;
        game.FrameEnded += () =>
        {
            var running = Running(game);
            if (running is not null && running != last)
                started.Add(running.uniqueKey);
            last = running;
        };
        return started;
    }

    /// <summary>Files a target under another key, as if the content had lost it.</summary>
    private static void Rename(EngineRuntime runtime, string key) =>
        runtime.Scenes.SceneLoaded += scene =>
        {
            foreach (
                var target in scene
                    .FindAll<TutorialTarget>(includeInactive: true)
                    .Where(found => found.key == key)
            )
            {
                target.Unregister();
                target.key = key + "Lost";
                target.Register();
            }
        };
}
