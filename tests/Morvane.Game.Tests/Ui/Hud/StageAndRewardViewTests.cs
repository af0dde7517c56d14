/*
 * Checks three views of a round: the pop-up with the stage's name, the next-reward panel on the
 * result screen and the slow-motion notice. The tests play whole rounds, mostly two in a row, and
 * compare each view with the service or clock that feeds it. The slow-motion notice depends on a
 * cohort picked in the console, so its test restarts the game before looking anything up, and a
 * counterpart runs without the cohort.
 */
using System.Numerics;
using Morvane.Engine;

namespace Morvane.Tests;

public sealed class StageAndRewardViewTests : IDisposable
{
    private readonly TestGame _game = new();

    public void Dispose() => _game.Dispose();

    /// <summary>The pop-up plays once the loading cover has lifted, where the player sees it from its start.</summary>
    [Fact]
    public void Each_round_pops_up_the_name_of_its_stage_counted_from_one_in_the_players_language()
    {
        var localization = _game.Get<LocalizationService>();
        var levels = _game.Get<LevelService>();
        var cover = _game.Runtime.Scenes.Find<LevelTransitionEffect>()!.Owner;
        var seen = new List<int>();

        foreach (
            var (language, word) in new[]
            {
                (LocalizationService.Language.en_US, "Stage"),
                (LocalizationService.Language.DE, "Etappe"),
            }
        )
        {
            localization.CurrentLanguage = language;
            // Read before the round, because winning it moves the player on to the next level.
            var level = levels.CurrentLevel;
            SceneObject? pill = null;
            // StartRound would run on until gameplay begins and miss the moment the cover lifts,
            // so only the change is requested here.
            _game.States.RequestStateChange(GameState.Gameplay);
            // The condition also assigns the pill, which is null until the round's screen exists.
            // The cover is asked about only after that, so an early moment without a cover cannot
            // end the wait.
            _game.RunUntil(() =>
                (pill = _game.FindObjects("Playing/Stage").SingleOrDefault()) is not null
                && !_game.Runtime.Canvases.IsVisible(cover)
            );
            // Under half size means the animation has only begun; a pop-up that played behind the
            // cover would be full size by now.
            Assert.True(
                pill!.Transform.LocalScale.X < 0.5f,
                $"The pill was at {pill.Transform.LocalScale.X} of its size as the cover went, not at its start."
            );
            _game.RunUntilState(GameState.Gameplay);
            _game.RunSeconds(0.5f);

            Assert.Equal(Vector3.One, pill!.Transform.LocalScale);
            // Levels count from zero, so level 0 reads "Stage 1" and the second pass, at level 1,
            // reads "Etappe 2".
            Assert.Equal($"{word} {level + 1}", pill.FindInChildren<Label>()!.Text);
            seen.Add(level);
            _game.EndRound(won: true);
            _game.ReturnToMenu();
        }

        // Proves that the win advanced the level, so the two passes saw different numbers.
        Assert.Equal([0, 1], seen);
    }

    [Fact]
    public void The_result_screen_shows_the_reward_of_the_next_account_level_and_nothing_past_the_last()
    {
        var rewards = _game.Get<PlayerAccountLevelsRewardsService>();
        var player = _game.Get<PlayerService>();
        var resources = _game.Get<ResourceService>();
        for (var round = 0; round < 2; round++)
        {
            // Enough trophies to pass the last account level that has a reward, which leads to the
            // empty case below.
            if (round == 1)
                resources.Add(resources.GetTrophyConfig(), 1_000_000);
            _game.StartRound();
            _game.EndRound(won: round == 0);
            _game.RunSeconds(4f);

            var screen = round == 0 ? "Victory" : "Defeat";
            var panel = _game
                .FindObjects($"{screen}/Box/Panel/NextReward")
                .Single()
                .Require<GameOverRewardPanel>();
            // Worked out after the four seconds on screen, from the account level as it stands by
            // then.
            var next = player.GetMataPlayerLevel() + 1;
            if (rewards.GetRewardForLevel(next) is { } reward)
            {
                Assert.Equal(1f, panel.canvasGroup.Alpha);
                Assert.Equal($"{next}", panel.levelLabel.Text);
                Assert.Equal($"{player.GetRequiredTrophiesForLevel(next)}", panel.trophyLabel!.Text);
                Assert.Same(reward.smallImage, panel.icon.Sprite);
                // The panel only announces the reward here, so its claim part stays hidden.
                Assert.Equal(0f, panel.claimGroup!.Alpha);
            }
            else
            {
                // Only the second round may get here. Otherwise a missing reward in the first
                // would pass unnoticed with a hidden panel.
                Assert.Equal(1, round);
                Assert.Equal(0f, panel.canvasGroup.Alpha);
            }
            _game.ReturnToMenu();
        }
    }

    [Fact]
    public void An_idle_player_in_the_slowing_cohort_is_told_why_and_steering_clears_it_in_every_round()
    {
        _game.TypeInConsole("PickABTestGroup slow-when-idle");
        // A picked cohort takes effect only with a restart.
        _game.TypeInConsole("RestartGame");
        _game.RunUntilState(GameState.MainMenu);

        for (var round = 0; round < 2; round++)
        {
            _game.StartRound();
            var panel = _game.FindObjects("Playing/SlowMotion").Single().Require<CanvasGroup>();
            var countdown = _game.FindObjects("Playing/Countdown").Single().Require<CanvasGroup>();
            // The countdown is over when it stops blocking raycasts. The 40 seconds are a limit,
            // not a fixed wait.
            _game.RunUntil(() => !countdown.BlocksRaycasts, timeout: 40f);
            _game.RunSeconds(0.5f);
            // Checked as a pair: the notice must be up while time really runs at less than half
            // speed.
            Assert.Equal((1f, true), (panel.Alpha, _game.Runtime.Time.TimeScale < 0.5f));
            if (round == 0)
                AssertFitsInEveryLanguage(panel.Owner);

            // A press on the panel itself steers.
            var point = panel.Owner.Rectangle().WorldBounds.Center;
            _game.Input.PressPointer(point);
            // The drag of 60 units turns the press into steering, and starting on the panel shows
            // that it lets presses through.
            _game.Input.MovePointer(point + new Vector2(60f, 0f));
            _game.RunSeconds(0.5f);
            Assert.Equal((0f, 1f), (panel.Alpha, _game.Runtime.Time.TimeScale));

            _game.Input.ReleasePointer(point);
            _game.RunSeconds(0.5f);
            // Letting go makes the player idle again, so the notice has to return.
            Assert.Equal(1f, panel.Alpha);
            _game.ReturnToMenu();
        }
    }

    [Fact]
    public void Without_slowing_the_panel_never_shows()
    {
        _game.StartRound();
        var panel = _game.FindObjects("Playing/SlowMotion").Single().Require<CanvasGroup>();
        var point = panel.Owner.Rectangle().WorldBounds.Center;
        // The same idling, pressing and letting go that brings the notice up in the slowing
        // cohort.
        _game.RunSeconds(6f);
        _game.Input.PressPointer(point);
        _game.RunSeconds(0.5f);
        _game.Input.ReleasePointer(point);
        _game.RunSeconds(0.5f);

        Assert.Equal(0f, panel.Alpha);
    }

    private void AssertFitsInEveryLanguage(SceneObject shown)
    {
        var localization = _game.Get<LocalizationService>();
        var problems = new List<string>();
        // Skips the enum's highest value, as GetValues sorts by number.
        foreach (var language in Enum.GetValues<LocalizationService.Language>().SkipLast(1))
        {
            localization.CurrentLanguage = language;
            // Gives the labels time to take the new language and be laid out before they are
            // measured.
            _game.RunFrames(2);
            problems.AddRange(
                _game
                    .Runtime.Canvases.FindTextProblems()
                    .Where(problem => problem.StartsWith(shown.Path, StringComparison.Ordinal))
            );
        }
        // The caller plays on after this check, so the language is set back to English.
        localization.CurrentLanguage = LocalizationService.Language.en_US;
        Assert.True(problems.Count == 0, string.Join('\n', problems));
    }
}
