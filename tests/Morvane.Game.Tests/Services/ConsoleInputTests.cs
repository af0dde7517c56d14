/*
 * Types lines into the console as a developer would and checks the answer and the saved progress.
 * Each test of values compares a one-line summary of coins, trophies and zones, taken after a
 * restart so that it shows what was stored and not only what was in memory. The refused lines must
 * leave that summary as it was, while sums up to the limit of an int must be accepted and kept.
 * The last test reads the answer to Help.
 */
using Morvane.Engine;

namespace Morvane.Tests;

/// <summary>What a developer types that the game cannot hold, on a profile with some coins and trophies.</summary>
public sealed class ConsoleInputTests
{
    private const int HeldCoins = 100;
    private const int HeldTrophies = 108;

    /// <summary>
    /// The sums are chosen around the largest int, 2147483647. With 100 coins held, adding
    /// 2147483548 would make 2147483648, one too many, and with 108 trophies even smaller amounts
    /// than the one typed would overflow. The amounts are valid integers by themselves, so the
    /// check has to include what is already held. An unmatched quote is refused as well, before or
    /// after the number.
    /// </summary>
    [Theory]
    [InlineData(false, "AddCoins -5", "Usage: AddCoins <amount: integer from 0>")]
    [InlineData(false, "AddTrophy -200", "Usage: AddTrophy <amount: integer from 0>")]
    [InlineData(false, "AddTrophy 2147483647", "Usage: AddTrophy <amount: integer from 0>")]
    [InlineData(false, "AddCoins 2147483548", "Usage: AddCoins <amount: integer from 0>")]
    [InlineData(false, "AddCoins \"5", "Usage: AddCoins <amount: integer from 0>")]
    [InlineData(false, "AddCoins 5\"", "Usage: AddCoins <amount: integer from 0>")]
    [InlineData(false, "SetProgress 0 99", "Usage: SetProgress <zone: integer> <maxUnlockedLevel: integer>")]
    // Each zone has four levels, and 4 finishes it: one above that is refused.
    [InlineData(false, "SetProgress 0 5", "Usage: SetProgress <zone: integer> <maxUnlockedLevel: integer>")]
    [InlineData(false, "SetProgress 2 5", "Usage: SetProgress <zone: integer> <maxUnlockedLevel: integer>")]
    [InlineData(false, "SetProgress 0 -5", "Usage: SetProgress <zone: integer> <maxUnlockedLevel: integer>")]
    [InlineData(false, "SetProgress 0 -1", "Usage: SetProgress <zone: integer> <maxUnlockedLevel: integer>")]
    [InlineData(false, "SetProgress 1 -2", "Usage: SetProgress <zone: integer> <maxUnlockedLevel: integer>")]
    [InlineData(false, "SetProgress 7 1", "Usage: SetProgress <zone: integer> <maxUnlockedLevel: integer>")]
    [InlineData(false, "LoadLevel 0 99", "Usage: LoadLevel <zone: integer> <level: integer>")]
    [InlineData(false, "LoadLevel -1 0", "Usage: LoadLevel <zone: integer> <level: integer>")]
    [InlineData(false, "SetTargetFramerate -1", "Usage: SetTargetFramerate <value: integer from 0>")]
    [InlineData(false, "SetMaxTimeScale 0", "Usage: SetMaxTimeScale <value: number>")]
    [InlineData(false, "SetQualityLevel 0", "Usage: SetQualityLevel <level: integer>")]
    [InlineData(false, "SetQualityLevel 9", "Usage: SetQualityLevel <level: integer>")]
    [InlineData(true, "AddRoundCoins -5", "Usage: AddRoundCoins <value: integer from 0>")]
    [InlineData(true, "AddPlayerHealth 0", "Usage: AddPlayerHealth <health: integer from 1>")]
    [InlineData(true, "UpgradeWeapon 9", "Usage: UpgradeWeapon <index: integer>")]
    public void A_value_that_the_game_cannot_hold_is_refused_with_the_usage_and_the_save_is_unchanged(
        bool inRound,
        string line,
        string usage
    )
    {
        using var game = new TestGame(new MemoryFileStore());
        game.TypeInConsole($"AddCoins {HeldCoins}");
        game.TypeInConsole($"AddTrophy {HeldTrophies}");
        // Gives the first zone progress above the lowest, so that a refused SetProgress that still
        // wrote something would show in the summary.
        game.TypeInConsole("SetProgress 0 2");
        if (inRound)
            game.StartRound();
        // Taken after the round has started, so that only the typed line can make a difference.
        var saved = Progress(game);

        game.TypeInConsole(line);
        game.RunSeconds(1f);
        var output = game.Runtime.Console.ReadOutput().Select(entry => entry.Message).ToList();
        // The console repeats the typed line after "> ", and the answer is what follows its last
        // occurrence. It may be one line or two, of which the last must be the usage.
        var answer = output[(output.LastIndexOf($"> {line}") + 1)..];
        Assert.InRange(answer.Count, 1, 2);
        Assert.StartsWith(usage, answer[^1]);

        // The restart makes the game load its save again, so a refused value that reached the
        // store would be found here.
        game.Restart();
        Assert.Equal(saved, Progress(game));
    }

    [Fact]
    public void Sums_up_to_the_most_that_the_game_holds_are_taken_and_a_won_round_stops_there()
    {
        using var game = new TestGame(new MemoryFileStore());
        game.TypeInConsole($"AddCoins {int.MaxValue}");
        // Stops one short of the limit, so that the next command reaches it exactly; a check that
        // refused the limit itself would fail.
        game.TypeInConsole($"AddTrophy {int.MaxValue - 1}");
        game.TypeInConsole("AddTrophy 1");
        // The space at the end closes the number. The zones after it are left out because the
        // round won below may change them.
        Assert.StartsWith($"coins {int.MaxValue} trophies {int.MaxValue} ", Progress(game));

        game.StartRound();
        game.TypeInConsole($"AddRoundCoins {int.MaxValue}");
        Assert.Equal(int.MaxValue, game.Contexts.game.playerEntity!.coins.value);
        // The player's full purse is now added to a balance that is already full. Plain int
        // addition would wrap round to -2, so the sum has to stop at the limit.
        game.EndRound();
        game.Click<CollectRoundResourceButton>();
        game.RunSeconds(1f);
        game.ReturnToMenu();
        game.Restart();
        Assert.StartsWith($"coins {int.MaxValue} trophies {int.MaxValue} ", Progress(game));
    }

    [Fact]
    public void Help_names_each_command_once()
    {
        using var game = new TestGame();
        game.TypeInConsole("Help");

        var output = game.Runtime.Console.ReadOutput().Select(entry => entry.Message).ToList();
        // The names are expected on the single line after the repeated command, with two spaces
        // between them.
        var names = output[output.LastIndexOf("> Help") + 1].Split("  ");
        Assert.Equal(game.Runtime.Console.Commands.Count(), names.Length);
        // Compares only the part after the last dot, so the same command listed both with and
        // without a prefix counts as a duplicate.
        Assert.DoesNotContain(names.GroupBy(name => name.Split('.')[^1]), same => same.Count() > 1);
    }

    /// <summary>The coins, trophies and highest unlocked level of each zone, as the game holds them.</summary>
    private static string Progress(TestGame game)
    {
        var resources = game.Get<ResourceService>();
        var zones = game.Get<LevelService>().GetSortedZonesEntities(GameMode.Domination);
        return $"coins {resources.GetAmount(resources.GetCoinConfig())}"
            + $" trophies {resources.GetAmount(resources.GetTrophyConfig())}"
            + $" zones {string.Join(' ', zones.Select(zone => zone.maxUnlockedLevel.number))}";
    }
}
