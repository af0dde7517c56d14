/*
 * Checks how the current zone and level move on, are saved and are shown, using two small zones of
 * two levels each. UseTwoZonesOfTwoLevels is handed to TestGame as its prepare step and replaces
 * the zone list. Progress changes by finished rounds, console commands or values written to
 * storage. Most tests then restart the game, so that what they compare has been read back from the
 * save.
 */
using Morvane.Engine;

namespace Morvane.Tests;

public sealed class LevelProgressTests : IDisposable
{
    /// <summary>
    /// The zones are swapped in through prepare, so the expected numbers do not depend on the
    /// length of the real campaign.
    /// </summary>
    private readonly TestGame _game = new(prepare: UseTwoZonesOfTwoLevels);

    private LevelService Levels => _game.Get<LevelService>();

    private (int Zone, int Level) Current => (Levels.CurrentZone, Levels.CurrentLevel);

    public void Dispose() => _game.Dispose();

    [Fact]
    public void Won_or_lost_each_round_moves_the_player_on_for_good_and_the_last_zone_starts_over()
    {
        Assert.False(Levels.IsLevelUnlocked(GameMode.Domination, 1, 0));

        // Each row holds the round's outcome and the zone and level expected after it. From (0, 0)
        // a win leads to (0, 1), a defeat to (1, 0), a win to (1, 1), and a defeat in the last
        // level back to (1, 0).
        foreach (var (won, zone, level) in new[] { (true, 0, 1), (false, 1, 0), (true, 1, 1), (false, 1, 0) })
        {
            _game.StartRound();
            _game.EndRound(won);
            _game.Restart();

            Assert.Equal((zone, level), Current);
            Assert.True(Levels.IsLevelUnlocked(GameMode.Domination, zone, level));
        }
    }

    [Fact]
    public void A_reset_of_the_progress_outlasts_a_restart()
    {
        // Puts some progress in place first, so that the reset has something to erase.
        Run("SetProgress 1 2 Domination");
        Run("ResetArenaProgress");
        _game.Restart();

        Assert.False(Levels.HasAnyCompletedLevel());
    }

    /// <summary>Two zones of two levels: a zone's number of levels finishes it, and the last zone starts over.</summary>
    [Theory]
    [InlineData("SetProgress 0 1", 0, 1)]
    [InlineData("SetProgress 0 2", 1, 0)]
    [InlineData("SetProgress 1 1", 1, 1)]
    [InlineData("SetProgress 1 2", 1, 0)]
    public void Progress_set_in_the_console_shows_at_once_in_the_menu_and_play_goes_on_from_there(
        string line,
        int zone,
        int level
    )
    {
        Run(line);
        _game.RunUntilState(GameState.MainMenu);

        var view = _game.Runtime.Scenes.Find<ZoneProgressView>()!;
        var zoneName = _game.Get<LocalizationService>().GetLocalizedText(view.zoneNames[zone]);
        Assert.Equal(zoneName.ToUpperInvariant(), view.title.Owner.Require<Label>().Text);
        // The mark of the current level is told by its size, so the index of the widest one has to
        // equal the level.
        var largest = view.levels.MaxBy(mark => mark.Transform.LocalScale.X)!;
        Assert.Equal(level, view.levels.IndexOf(largest));
        Assert.True(Levels.IsLevelUnlocked(GameMode.Domination, zone, level));

        _game.Restart();
        Assert.Equal((zone, level), Current);
    }

    /// <summary>The menu shows the progress that is set, so it is set only in a menu that has settled.</summary>
    [Theory]
    [InlineData("in a round", GameState.Gameplay)]
    [InlineData("over a round's result", GameState.GameOver)]
    [InlineData("in the menu as a round is asked for", GameState.Gameplay)]
    public void Progress_set_outside_the_settled_menu_is_refused_and_the_game_goes_on_as_it_was(
        string when,
        GameState goesOnIn
    )
    {
        // The wording of the case picks the situation. The third one asks for a round without
        // running a frame, so the command arrives in the menu with a change already pending.
        if (when != "in the menu as a round is asked for")
            _game.StartRound();
        if (when == "over a round's result")
            _game.EndRound();
        if (when == "in the menu as a round is asked for")
            _game.States.RequestStateChange(GameState.Gameplay);

        // Taken after the setup, because ending a round has already moved the progress on by then.
        var progress = Current;

        // Run cannot be used here, as it demands success. The refusal has to come at once, as a
        // completed task with the result false.
        var set = _game.Runtime.Console.Execute("SetProgress 1 1");

        Assert.True(set is { IsCompleted: true, Result: false });
        Assert.Equal(
            "Progress is set in the menu, once it has loaded.",
            _game.Runtime.Console.ReadOutput().Last().Message
        );
        _game.RunUntilState(goesOnIn);
        // Two more seconds would bring out a change of state that was merely delayed.
        _game.RunSeconds(2f);
        Assert.Equal(goesOnIn, _game.State);
        Assert.False(Levels.IsLevelUnlocked(GameMode.Domination, 1, 0));
        _game.Restart();
        Assert.Equal(progress, Current);
    }

    [Fact]
    public void A_test_arena_leaves_the_players_progress_alone()
    {
        // Starts from level 1, where two ordinary rounds would lead on to (1, 0) and (1, 1).
        // Staying at (0, 1) with zone 1 locked shows that the test arena's rounds were not
        // counted.
        _game.Contexts.meta.ReplaceCurrentLevel(1);
        _game.RunFrames();
        Run($"LoadTestArena {Levels.GetCurrentLevelConfig().sceneName}");
        for (var round = 0; round < 2; round++)
        {
            _game.StartRound();
            _game.EndRound();
        }

        _game.Restart();

        Assert.Equal((0, 1), Current);
        Assert.False(Levels.IsLevelUnlocked(GameMode.Domination, 1, 0));
    }

    [Theory]
    [InlineData(SaveKeys.zone, -1)]
    [InlineData(SaveKeys.level, int.MinValue)]
    [InlineData("mrv.zone_Domination_progress", int.MaxValue)]
    public void A_save_with_impossible_progress_starts_at_the_first_level_and_plays(string key, int value)
    {
        // The value goes straight into storage past the checks of the console command, and the
        // restart makes the game read it.
        _game.Get<IStorageService>().SetInt(key, value);
        _game.Restart();

        Assert.Equal((0, 0), Current);
        // Two whole rounds show that the repaired progress can also be played on, not just
        // displayed.
        for (var round = 0; round < 2; round++)
        {
            _game.StartRound();
            _game.EndRound();
            _game.ReturnToMenu();
        }
    }

    private static void UseTwoZonesOfTwoLevels(EngineRuntime runtime)
    {
        var list = runtime.Content.Load<ZoneList>("levels/zones");
        // The same level stands in twice and the same zone twice, as the tests depend on how many
        // there are and not on what they contain. The test mode gets a zone too.
        var real = list.GetZoneConfig(GameMode.Domination, 0)!;
        var zone = new ZoneConfig { sagaMap = real.sagaMap, levels = [real.levels[0], real.levels[0]] };
        list.gameModes =
        [
            new() { gameMode = GameMode.Domination, zones = [zone, zone] },
            new() { gameMode = GameMode.Test, zones = [zone] },
        ];
    }

    /// <summary>
    /// For commands that must finish at once and succeed. The frames afterwards let the game react
    /// before the caller looks.
    /// </summary>
    private void Run(string command)
    {
        Assert.True(_game.Runtime.Console.Execute(command) is { IsCompleted: true, Result: true });
        _game.RunFrames();
    }
}
