/*
 * Plays rounds of the real game and checks the screens shown during and after them: the result,
 * the pause, the last-seconds clock, target arrows, the health label and the fit of all text. A
 * test brings the round to a state by clicking named objects or changing entities, lets the game
 * run, then reads ledgers, clocks or widgets. Several tests play two rounds in a row, since the
 * first may leave something behind that spoils the second. The helpers at the end find scene
 * objects and read coins and trophies.
 */
using System.Numerics;
using Morvane.Engine;

namespace Morvane.Tests;

public sealed class RoundScreenTests : IDisposable
{
    private readonly TestGame _game = new();

    /// <summary>
    /// Looked up on each use, so a test with several rounds gets the current car. Use it only after
    /// a round has started.
    /// </summary>
    private GameEntity Player => _game.Contexts.game.playerEntity!;
    private GameEntity Stage => _game.Contexts.game.stageEntity!;

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData("Victory/Box/Continue", 0.5f)]
    [InlineData("Victory/Box/Continue", 5f)]
    [InlineData("Defeat/Box/Continue", 1.9f)]
    [InlineData("Defeat/Box/Retry", 0.5f)]
    [InlineData("Defeat/Box/Retry", 1.9f)]
    public void Earnings_are_paid_once_however_and_whenever_the_result_is_left(
        string button,
        float secondsOnScreen
    )
    {
        // A reward on offer would cover the buttons.
        _game.Contexts.meta.ReplaceClaimedAccountLevelRewards([.. Enumerable.Range(2, 20)]);
        var owned = _game.Get<ResourceService>();
        for (var round = 0; round < 2; round++)
        {
            // Retry has already led into the next round, so only Continue needs a fresh start.
            if (_game.State != GameState.Gameplay)
                _game.StartRound();
            // Read before the round ends, so that no part of the payment can already be in it.
            var before = AmountsIn(owned);
            _game.EndRound(won: button.StartsWith("Victory", StringComparison.Ordinal));
            _game.RunFrames(2);
            var earned = AmountsIn(_game.Get<RoundResourceService>());
            // With nothing earned, the checks below would pass even if nothing were paid.
            Assert.True(earned is { Coins: > 0, Trophies: > 0 });
            var expected = (before.Coins + earned.Coins, before.Trophies + earned.Trophies);

            _game.RunSeconds(secondsOnScreen);
            // After five seconds the earnings must be there without a click. In the shorter cases
            // the click comes first, and leaving has to pay whatever is outstanding.
            if (secondsOnScreen > 3f)
                Assert.Equal(expected, AmountsIn(owned));
            _game.Click(button);
            _game.RunUntilState(
                button.EndsWith("Retry", StringComparison.Ordinal) ? GameState.Gameplay : GameState.MainMenu
            );
            // Time for a late second payment to show up as a wrong amount.
            _game.RunSeconds(2f);

            Assert.Equal(expected, AmountsIn(owned));
        }
    }

    [Fact]
    public void Leaving_through_the_reward_of_a_new_account_level_pays_the_rest()
    {
        _game.StartRound();
        _game.EndRound(won: true);
        _game.RunFrames(2);
        var earned = AmountsIn(_game.Get<RoundResourceService>());
        var claim = Find<ClaimAccountLevelRewardWindow>("Menu/Claim");

        // The window opens here because, unlike in the test above, no level rewards were marked as
        // claimed beforehand.
        _game.RunUntil(() => claim.Owner.Require<Window>().IsOpened);
        _game.RunSeconds(0.5f);
        _game.Click(claim.claimButton.Owner);
        _game.RunUntilState(GameState.MainMenu);

        // A new account starts without trophies, so the owned amount must equal what this round
        // earned.
        Assert.Equal(earned.Trophies, AmountsIn(_game.Get<ResourceService>()).Trophies);
    }

    [Fact]
    public void Pausing_stops_the_clock_and_leaving_does_not_leave_the_game_paused()
    {
        for (var round = 0; round < 2; round++)
        {
            _game.StartRound();
            _game.Click("OpenPause");
            _game.RunSeconds(0.5f);
            var pausedAt = Stage.time.value;
            _game.RunSeconds(0.5f);
            // Compared exactly: a paused stage clock may not creep at all.
            Assert.Equal(pausedAt, Stage.time.value);

            _game.Click("Pause/Box/Resume");
            // Waiting for the clock to pass the paused time proves that it runs again.
            _game.RunUntil(() => Stage.time.value > pausedAt + 0.5f);
            AssertOnlyTheJoystickTakesPresses();

            _game.Click("OpenPause");
            _game.Click("Pause/Box/Leave");
            _game.RunUntilState(GameState.MainMenu);
            _game.RunSeconds(1f);
            // Leaving straight from the pause window must restore the time scale, or the menu and
            // the next round would stand still.
            Assert.Equal(1f, _game.Runtime.Time.TimeScale);
        }
    }

    [Fact]
    public void The_end_clock_shows_only_in_the_last_four_seconds()
    {
        _game.StartRound();
        var length = Stage.stage.value.timeForStage;
        var clock = Find<EndGameplayViewBehaviour>("LastSeconds");

        // Whole seconds are shown rounded down, so 3.9 reads "3" and 0.5 reads "0". Null means
        // hidden, as at 4.9 and once time has run out.
        foreach (
            var (left, shown) in new[] { (62f, null), (4.9f, null), (3.9f, "3"), (0.5f, "0"), (-1f, null) }
        )
        {
            // Handing over the elapsed time directly saves playing the round out.
            clock.OnTime(Stage, length - left);
            // Visibility is judged by alpha, since a hidden label can still hold its last text.
            Assert.Equal(shown, clock.Owner.Require<CanvasGroup>().Alpha > 0f ? clock.timerLabel.Text : null);
        }
    }

    [Theory]
    [InlineData(40f, 0f, 1, 0)]
    [InlineData(0f, 60f, 0, 1)]
    [InlineData(0f, -200f, 0, -1)] // behind the camera
    public void An_arrow_points_at_a_target_while_it_is_out_of_sight(float x, float z, int right, int up)
    {
        _game.StartRound();
        _game.RunFrames(2);
        var arrows = Find<POIArrowsController>("Arrows");
        // The colour filter leaves out arrows that point at anything but the gate.
        IEnumerable<POIArrow> Shown() =>
            arrows
                .Owner.FindAllInChildren<POIArrow>()
                .Where(arrow => arrow.Owner.Require<Image>().Color == arrows.gateArrowColor);
        var target = _game.Contexts.game.CreateEntity();
        // Offsets are relative to the car. A point behind the camera comes out mirrored in a plain
        // projection, so the case at -200 catches an arrow that points up instead of down.
        target.AddPosition(Player.position.value + new Vector3(x, 0f, z));
        arrows.OnTargetGateChanged(target);
        _game.RunFrames(2);

        var arrow = Assert.Single(Shown());
        var expected = new Vector3(right, up, 0f);
        // A dot product above 0.9 allows about 25 degrees of deviation. The arrow's rotation and
        // its place on the screen are checked separately, as either can be wrong alone.
        Assert.True(Vector3.Dot(arrow.Transform.Right, expected) > 0.9f);
        Assert.True(Vector3.Dot(arrow.Transform.LocalPosition.Normalized, expected) > 0.9f);

        // At the car's own position the target is in sight, so the arrow has to go.
        target.ReplacePosition(Player.position.value);
        _game.RunFrames(2);
        Assert.Empty(Shown());
    }

    [Theory]
    [InlineData(LocalizationService.Language.en_US, "Health: {0}/{1}")]
    [InlineData(LocalizationService.Language.RU, "Жизнь: {0}/{1}")]
    public void The_health_label_names_what_it_counts_and_rounds_a_part_of_a_point_up(
        LocalizationService.Language language,
        string format
    )
    {
        _game.Get<LocalizationService>().CurrentLanguage = language;
        _game.StartRound();
        var full = Player.maxHealth.value;
        // A fraction that floats hold exactly, so the health can be compared without tolerance.
        // From 100, for example, 67.25 would remain and the label would say 68.
        _game.Contexts.game.RequestDamage(Player.id.value, Player.id.value, 32.75f);
        _game.RunFrames(2);

        Assert.Equal(full - 32.75f, Player.health.value);
        var label = _game.FindObjects("Status/Health/Amount").Single().Require<Label>();
        Assert.Equal(string.Format(format, full - 32f, full), label.Text);
    }

    [Fact]
    public void No_text_of_a_round_clips_in_any_language()
    {
        var localization = _game.Get<LocalizationService>();
        // A set, so a problem met at several looks is reported once.
        var problems = new HashSet<string>();
        void Look(float afterSeconds)
        {
            _game.RunSeconds(afterSeconds);
            problems.UnionWith(_game.Runtime.Canvases.FindTextProblems());
        }

        // GetValues sorts by number and the highest value is skipped. A language numbered above it
        // would take its place and go unchecked.
        foreach (var language in Enum.GetValues<LocalizationService.Language>().SkipLast(1))
        {
            localization.CurrentLanguage = language;
            _game.StartRound();
            // Gaining a level brings up the choice of cards, which has to be answered before the
            // pause button is clicked.
            Player.ReplaceLevel(Player.level.value + 1);
            Look(0.5f);
            _game.Click("Cards/First");
            _game.Click("OpenPause");
            Look(0.1f);
            _game.Click("Pause/Box/Resume");
            _game.EndRound(won: false);
            Look(0.1f);
        }

        Assert.True(problems.Count == 0, string.Join('\n', problems));
    }

    /// <summary>
    /// Fails if an overlay, such as a closed pause window, still catches presses meant for
    /// steering.
    /// </summary>
    private void AssertOnlyTheJoystickTakesPresses()
    {
        var joystick = _game.FindObjects("Playing/Joystick").Single();
        var pause = _game.FindObjects("OpenPause").Single().Rectangle().WorldBounds;
        // The joystick's rectangle is taken to span the screen from its origin, so fractions of
        // its size serve as screen points.
        var screen = joystick.Rectangle().WorldBounds.Size;
        // Probes a grid of 10 by 20 points, each in the middle of its cell and so off the screen's
        // edge.
        for (var x = 0.05f; x < 1f; x += 0.1f)
        for (var y = 0.025f; y < 1f; y += 0.05f)
        {
            var point = screen * new Vector2(x, y);
            Assert.True(
                pause.Contains(point) || _game.Runtime.Canvases.ClickReaches(joystick, point),
                $"at {point}"
            );
        }
    }

    private (int Coins, int Trophies) AmountsIn(ResourceLedger ledger)
    {
        // The configs that act as keys come from the same service for either ledger, which makes
        // owned and earned amounts comparable.
        var resources = _game.Get<ResourceService>();
        return (ledger.GetAmount(resources.GetCoinConfig()), ledger.GetAmount(resources.GetTrophyConfig()));
    }

    /// <summary>
    /// Throws unless exactly one object has the name, so an ambiguous path cannot pick the wrong
    /// widget.
    /// </summary>
    private T Find<T>(string name)
        where T : SceneBehaviour => _game.FindObjects(name).Single().Require<T>();
}
