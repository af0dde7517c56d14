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
    private static readonly Option<string> Record = new("--record")
    {
        Description =
            "Write what is heard, headless, to this WAV file, and end with a line on the sounds played.",
        HelpName = "FILE",
    };
    private static readonly Option<RecordedBus> RecordBus = new("--record-bus")
    {
        Description = "Record only the music or only the effects.",
        HelpName = "all|music|effects",
        DefaultValueFactory = _ => RecordedBus.All,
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
            Record,
            RecordBus,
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
        if (arguments.GetValue(Record) != null && arguments.GetValue(InWindow))
            throw new IOException("--record works headless only, as the window plays to the sound device.");
        using var recording = arguments.GetValue(Record) is { } path
            ? new SoundRecording(path, arguments.GetValue(RecordBus))
            : null;
        using GameDriver game = arguments.GetValue(InWindow)
            ? new WindowedGame(files, seed, output.Hear)
            : new HeadlessGame(files, seed, output.Hear, recording == null ? null : recording.Attach);
        if (recording != null)
            game.FrameEnded += () => recording.SilenceOtherBus(game.Runtime);
        var session = new PlaySession(game, CreatePlayer(arguments.GetValue(DriverChoice), game, seed));
        game.RunUntilState(GameState.MainMenu);

        var errorsBefore = 0;
        for (var number = 1; number <= arguments.GetValue(Rounds); number++)
        {
            var round = session.PlayRound();
            var line = Summarise(number, round, game, output.ErrorCount - errorsBefore);
            errorsBefore = output.ErrorCount;
            if (arguments.GetValue(Details))
                line["details"] = Detail(round, game);
            output.Result(line);
        }
        if (recording != null)
            output.Result(recording.Summary());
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
