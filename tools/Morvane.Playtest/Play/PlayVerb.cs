using System.CommandLine;
using System.Text.Json.Nodes;
using Morvane.Desktop;
using Morvane.Engine;

namespace Morvane.Playtest;

/// <summary>Plays from boot, through menus and tutorials, and reports each round.</summary>
public static class PlayVerb
{
    private static readonly Option<int> Rounds = new("--rounds")
    {
        Description = "How many rounds to play.",
        HelpName = "N",
        DefaultValueFactory = _ => 1,
    };
    private static readonly Option<int> Seed = new("--seed")
    {
        Description = "The same seed gives the same rounds.",
        HelpName = "S",
    };
    private static readonly Option<Driver> DriverChoice = new("--driver")
    {
        Description = "Who plays.",
        HelpName = "skilled|idle|random",
        DefaultValueFactory = _ => Driver.Skilled,
    };
    private static readonly Option<string> DataDirectory = new("--data-dir")
    {
        Description = "Where progress is saved. Without it a new profile is kept in memory.",
        HelpName = "DIR",
    };
    private static readonly Option<bool> InWindow = new("--window")
    {
        Description = "Play in the real window instead of headless.",
    };
    private static readonly Option<bool> Details = new("--details")
    {
        Description = "Add the figures that balancing needs to each line.",
    };

    private enum Driver
    {
        Skilled,
        Idle,
        Random,
    }

    public static Command Create()
    {
        var command = new Command("play", "Plays rounds from boot, by pointer events only.")
        {
            Rounds,
            Seed,
            DriverChoice,
            DataDirectory,
            InWindow,
            Details,
        };
        VerbOutput.Handle(command, Run);
        return command;
    }

    private static void Run(ParseResult arguments, VerbOutput output)
    {
        var seed = arguments.GetValue(Seed);
        IFileStore files = arguments.GetValue(DataDirectory) is { } directory
            ? new DiskFileStore(directory)
            : new MemoryFileStore();
        using GameDriver game = arguments.GetValue(InWindow)
            ? new WindowedGame(files, seed, output.Hear)
            : new HeadlessGame(files, seed, output.Hear);
        var session = new PlaySession(game, CreatePlayer(arguments.GetValue(DriverChoice), game, seed));
        game.RunUntilState(GameState.MainMenu);

        var errorsBefore = 0;
        for (var number = 1; number <= arguments.GetValue(Rounds); number++)
        {
            var collectionsBefore = GC.CollectionCount(2);
            var round = session.PlayRound();
            var fullCollections = GC.CollectionCount(2) - collectionsBefore;
            var line = Summarise(number, round, game, output.ErrorCount - errorsBefore);
            line["fullCollections"] = fullCollections;
            errorsBefore = output.ErrorCount;
            if (arguments.GetValue(Details))
                line["details"] = Detail(round, game);
            output.Result(line);
        }
    }

    private static IScriptedPlayer CreatePlayer(Driver driver, GameDriver game, int seed) =>
        driver switch
        {
            Driver.Skilled => new SkilledPlayer(game, seed),
            Driver.Idle => new IdlePlayer(game),
            _ => new RandomPlayer(game, seed),
        };

    private static JsonObject Summarise(int number, RoundRecord round, GameDriver game, int errors)
    {
        var resources = game.Get<ResourceService>();
        return new JsonObject
        {
            ["round"] = number,
            ["zone"] = round.Zone,
            ["level"] = round.Level,
            ["won"] = round.Won,
            ["place"] = round.Place,
            ["seconds"] = MathF.Round(round.Seconds, 1),
            ["kills"] = round.Kills,
            ["carLevel"] = round.CarLevel,
            ["coins"] = resources.GetAmount(resources.GetCoinConfig()),
            ["trophies"] = resources.GetAmount(resources.GetTrophyConfig()),
            ["accountLevel"] = game.Get<PlayerService>().GetMataPlayerLevel(),
            ["heapMb"] = GC.GetTotalMemory(forceFullCollection: true) >> 20,
            ["errors"] = errors,
        };
    }

    private static JsonObject Detail(RoundRecord round, GameDriver game) =>
        new()
        {
            ["car"] = round.Car,
            ["score"] = round.Score,
            ["bestRivalScore"] = round.BestRivalScore,
            ["wrecked"] = round.Wrecked,
            ["firstLevelUpSeconds"] = round.FirstLevelUpSeconds is { } first ? MathF.Round(first, 1) : null,
            ["mostEnemies"] = round.MostEnemies,
            ["carsOwned"] = game.Get<MetaCarService>().GetUnlockedCars().Count,
            ["upgradesBought"] = game.Get<UpgradesService>().TilesBought,
        };
}
