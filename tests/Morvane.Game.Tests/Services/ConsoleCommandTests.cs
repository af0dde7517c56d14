/*
 * Runs console commands against a whole game and checks what they change, what they refuse and
 * that they log no errors. The first test takes its commands from the console's own list and fills
 * in arguments from their usage lines, so a newly added command is covered without a change here.
 * The others execute one command at a time, then run frames where the effect needs them, and read
 * the result from the game's state.
 */
using System.Text.RegularExpressions;

namespace Morvane.Tests;

public sealed class ConsoleCommandTests
{
    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 1)]
    [InlineData(true, -99)]
    public void Every_command_runs_or_refuses_without_an_error(bool inRound, int number)
    {
        using var game = new TestGame();
        foreach (var usage in game.Runtime.Console.Commands.Select(command => command.Usage).ToList())
        {
            // One game serves all commands, and the one before may have ended the round or left
            // the menu, so the wanted state is restored each time.
            if (inRound && !game.States.IsRoundUndecided)
                game.StartRound();
            else if (!inRound && game.State != GameState.MainMenu)
                game.ReturnToMenu();

            var line = WithSampleArguments(usage, number);
            _ = game.Runtime.Console.Execute(line);
            // Gives effects that come later than the command itself time to log their errors.
            game.RunSeconds(1.5f);
            // A command may have paused the game. The pause is static state, so it would carry
            // over to the next command.
            PauseManager.SetPause(false);

            Assert.Empty(game.TakeErrors().Select(error => $"{line}: {error}"));
            // A usage line says that the sample does not fit the command's form; a number below 0 may also
            // be refused with it, as a value that the command cannot hold.
            if (number >= 0)
                Assert.DoesNotContain(
                    game.Runtime.Console.ReadOutput(),
                    entry => entry.Message.StartsWith("Usage:")
                );
        }
    }

    [Fact]
    public void A_slot_is_upgraded_from_its_first_level_to_its_last_and_no_further()
    {
        using var game = new TestGame();
        game.StartRound();
        var slots = game.Get<WeaponsConfig>().slotWeaponPools;
        var chain = slots[^1].pool[0].list;

        // The last weapon is expected twice: a chain of A, B, C gives A, B, C, C, where the fourth
        // command must leave C in place.
        foreach (var expected in chain.Append(chain[^1]))
        {
            _ = game.Runtime.Console.Execute($"UpgradeWeapon {slots.Count - 1}");
            game.RunFrames(2);
            Assert.Contains(expected, game.Get<WeaponsService>().GetPlayerEquippedWeapons());
        }
    }

    [Fact]
    public async Task A_decided_round_refuses_another_result_from_the_console()
    {
        using var game = new TestGame();
        game.StartRound();

        Assert.True(await game.Runtime.Console.Execute("ForceSuccess"));
        // The refusals are checked before the state reaches GameOver, while the result is decided
        // but the round is still on screen.
        foreach (var line in new[] { "ForceFailure", "LoseStage", "WinStage" })
            Assert.False(await game.Runtime.Console.Execute(line));
        game.RunUntilState(GameState.GameOver);

        Assert.Equal(GameResult.Success, game.States.CurrentGameResult);
        // WinStage and LoseStage would have changed the stage's state, so GoingOn shows that the
        // refused commands left it alone.
        Assert.Equal(StageState.GoingOn, game.Contexts.game.stageEntity!.stageState.value);
    }

    /// <param name="expected">The level set, or null for the one that the device was given.</param>
    [Theory]
    [InlineData(1, QualityLevel.FASTEST)]
    [InlineData(3, QualityLevel.MEDIUM)]
    [InlineData(5, QualityLevel.ULTRA)]
    [InlineData(0, null)]
    [InlineData(6, null)]
    [InlineData(9, null)]
    [InlineData(-1, null)]
    public void A_quality_level_from_1_to_5_is_set_and_any_other_leaves_the_quality_as_it_was(
        int typed,
        QualityLevel? expected
    )
    {
        using var game = new TestGame();
        var quality = game.Contexts.game.qualityLevelEntity!;
        // The source is kept along with the level, so a refused number may not mark the quality as
        // set by a developer either.
        var before = (quality.qualityLevel.value, quality.qualitySource.value);

        _ = game.Runtime.Console.Execute($"SetQualityLevel {typed}");
        game.RunFrames(2);

        Assert.Equal(
            expected is { } level ? (level, QualitySource.DEV_SET) : before,
            (quality.qualityLevel.value, quality.qualitySource.value)
        );
        // The renderer counts its levels from 0, so FASTEST is 0 there.
        Assert.Equal(
            (int)game.Contexts.game.qualityLevel.value - (int)QualityLevel.FASTEST,
            game.Runtime.Rendering.QualityLevel
        );
    }

    [Fact]
    public void Hiding_the_round_interface_twice_shows_it_again()
    {
        using var game = new TestGame();
        game.StartRound();
        var group = game.Runtime.Scenes.FindByTag("UIRoot")!.Find<CanvasGroup>()!;

        // The alpha is read right after each command without running a frame, so the switch has to
        // be immediate.
        _ = game.Runtime.Console.Execute("ToggleUIVisibility");
        Assert.Equal(0f, group.Alpha);
        _ = game.Runtime.Console.Execute("ToggleUIVisibility");
        Assert.Equal(1f, group.Alpha);
    }

    /// <summary>Fills each required argument with the number, or with the first choice that it offers.</summary>
    private static string WithSampleArguments(string usage, int number) =>
        Regex.Replace(
            Regex.Replace(usage, @" \[.*", ""),
            @"<\w+: (\w+)[^>]*>",
            argument =>
                argument.Groups[1].Value is "integer" or "number" ? $"{number}" : argument.Groups[1].Value
        );
}
