/*
 * Boots the game headless or in a window, has a scripted player play a number of rounds, and
 * writes one JSON line for each. Create ties the static options to Run, which reads their values
 * through the same instances. Run opens the store, the recording if asked for, and the game, waits
 * for the main menu, lets Stage set up a trial, and then loops over PlaySession.PlayRound.
 * Summarise builds the line, and Detail adds the part that TallyVerb reads back, so the keys must
 * agree with that verb. Options that clash throw an IOException, which VerbOutput.Handle turns
 * into a message and exit code 1.
 */
using System.CommandLine;
using System.Globalization;
using System.Text.Json.Nodes;
using Morvane.Desktop;
using Morvane.Engine;

namespace Morvane.Playtest;

/// <summary>Plays from boot, through menus and tutorials, and reports each round.</summary>
public static class PlayVerb
{
    /// <summary>
    /// With 0 or less the game still boots and is staged, but no round line is written.
    /// </summary>
    private static readonly Option<int> Rounds = Named<int>("--rounds", "How many rounds to play.", "N", 1);
    /// <summary>
    /// Left out, the seed is 0 and not random, since Named falls back to the default of int.
    /// </summary>
    private static readonly Option<int> Seed = Named<int>(
        "--seed",
        "The same seed gives the same rounds.",
        "S"
    );
    private static readonly Option<Driver> DriverChoice = Named(
        "--driver",
        "Who plays.",
        "skilled|idle|random",
        Driver.Skilled
    );
    /// <summary>
    /// Has no default, so a null value is how Run knows that it was not given.
    /// </summary>
    private static readonly Option<string> DataDirectory = Named<string>(
        "--data-dir",
        "Where progress is saved. Without it a new profile is kept in memory.",
        "DIR"
    );
    private static readonly Option<bool> InWindow = Named<bool>(
        "--window",
        "Play in the real window instead of headless."
    );
    private static readonly Option<bool> RealTime = Named<bool>(
        "--real-time",
        "With --window, play at the pace of a round and draw every frame, to be watched."
    );
    private static readonly Option<bool> Details = Named<bool>(
        "--details",
        "Add the figures that balancing needs to each line."
    );
    /// <summary>
    /// The path goes to File.Create, so a file already there is overwritten.
    /// </summary>
    private static readonly Option<string> Record = Named<string>(
        "--record",
        "Write what is heard, headless, to this WAV file, and end with a line on the sounds played.",
        "FILE"
    );
    /// <summary>
    /// Read only when --record is given; alone it changes nothing.
    /// </summary>
    private static readonly Option<RecordedBus> RecordBus = Named(
        "--record-bus",
        "Record only the music or only the effects.",
        "all|music|effects",
        RecordedBus.All
    );
    /// <summary>
    /// Compared with CarConfig.id exactly, case included.
    /// </summary>
    private static readonly Option<string> Car = Named<string>(
        "--car",
        "Give the player this car, and drive it, before the first round.",
        "ID"
    );
    /// <summary>
    /// Becomes the folder in the content path weapons/NAME/levels.
    /// </summary>
    private static readonly Option<string> Weapon = Named<string>(
        "--weapon",
        "Start every car with this weapon chain instead of its own.",
        "NAME"
    );
    private static readonly Option<string> Level = Named<string>(
        "--level",
        "Play this level first, counted from 0.",
        "ZONE:LEVEL"
    );

    /// <summary>
    /// The names, in lower case, are also written as "driver" in the details, so renaming one
    /// changes the data that is tallied.
    /// </summary>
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
            RealTime,
            Details,
            Record,
            RecordBus,
            Car,
            Weapon,
            Level,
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
        // Both checks come before the recording is opened, so a refused combination does not empty
        // an existing WAV file.
        if (arguments.GetValue(Record) != null && arguments.GetValue(InWindow))
            throw new IOException("--record works headless only, as the window plays to the sound device.");
        if (arguments.GetValue(RealTime) && !arguments.GetValue(InWindow))
            throw new IOException("--real-time works with --window only, as only the window can be watched.");
        // Declared before the game because using declarations are disposed in reverse order: the
        // game stops first, and the file it plays into closes after it.
        using var recording = arguments.GetValue(Record) is { } path
            ? new SoundRecording(path, arguments.GetValue(RecordBus))
            : null;
        using GameDriver game = arguments.GetValue(InWindow)
            ? new WindowedGame(files, seed, output.Hear, arguments.GetValue(RealTime))
            : new HeadlessGame(files, seed, output.Hear, recording == null ? null : recording.Attach);
        if (recording != null)
            game.FrameEnded += () => recording.SilenceOtherBus(game.Runtime);
        // The game and the player share one seed, so a single number fixes both.
        var session = new PlaySession(game, CreatePlayer(arguments.GetValue(DriverChoice), game, seed));
        game.RunUntilState(GameState.MainMenu);
        Stage(arguments, game);

        // Starts at 0 rather than at the count so far, so errors from boot and staging fall to the
        // first round. With 2 at boot and 1 in round 1, that line says 3, and a clean round 2 says
        // 0.
        var errorsBefore = 0;
        for (var number = 1; number <= arguments.GetValue(Rounds); number++)
        {
            // Taken anew for each round, after the collection that the previous Summarise forced,
            // so that one is not counted here.
            var collectionsBefore = GC.CollectionCount(2);
            var round = session.PlayRound();
            // Has to be read before Summarise, whose heap measure forces a full collection of its
            // own.
            var fullCollections = GC.CollectionCount(2) - collectionsBefore;
            // Read before the heap's measure collects, so that it shows what the round itself left.
            var residentMb = Environment.WorkingSet >> 20;
            var line = Summarise(number, round, game, output.ErrorCount - errorsBefore);
            line["residentMb"] = residentMb;
            line["fullCollections"] = fullCollections;
            errorsBefore = output.ErrorCount;
            if (arguments.GetValue(Details))
            {
                line["details"] = Detail(round, game, arguments.GetValue(DriverChoice), seed);
                // Without a trial this stores a JSON null, which TallyVerb reads the same as a
                // missing key.
                line["details"]!["trial"] = TrialOf(arguments);
            }
            output.Result(line);
        }
        // Comes after the last round, while the recorder is still open to be asked for its length.
        if (recording != null)
            output.Result(recording.Summary());
    }

    /// <summary>Sets up a trial of one car, weapon or level, as no player could.</summary>
    private static void Stage(ParseResult arguments, GameDriver game)
    {
        // An unknown id stops the run here, before any round is played with the wrong car.
        if (arguments.GetValue(Car) is { } id)
            game.DriveCar(
                game.Runtime.Content.All<CarConfig>().FirstOrDefault(car => car.id == id)
                    ?? throw new IOException($"There is no car '{id}'; the cars are in content/cars.")
            );
        if (arguments.GetValue(Weapon) is { } weapon)
            game.FitWeapon(game.Runtime.Content.Load<WeaponLevels>($"weapons/{weapon}/levels"));
        if (arguments.GetValue(Level) is { } level)
        {
            // Takes exactly two whole numbers: "1:0" gives zone 1 and level 0, while "1", "1:0:2"
            // and "a:0" are refused. The invariant culture keeps parsing the same on every
            // machine.
            var parts = level.Split(':');
            if (
                parts is not [var zone, var number]
                || !int.TryParse(zone, CultureInfo.InvariantCulture, out var zoneNumber)
                || !int.TryParse(number, CultureInfo.InvariantCulture, out var levelNumber)
            )
                throw new IOException(
                    $"'{level}' is not ZONE:LEVEL; 1:0, for one, is the first level of the second zone."
                );
            game.SelectLevel(zoneNumber, levelNumber);
        }
        // Enters the main menu again, though the game is already there, once both the car and the
        // level are set. A weapon alone does not need this step to run.
        if (arguments.GetValue(Car) is not null || arguments.GetValue(Level) is not null)
            game.JumpTo(GameState.MainMenu);
    }

    /// <summary>
    /// Gives one label even when several options are set: weapon goes before car, and car before
    /// level, so --car with --weapon is tallied as "weapon".
    /// </summary>
    private static string? TrialOf(ParseResult arguments) =>
        arguments.GetValue(Weapon) is not null ? "weapon"
        : arguments.GetValue(Car) is not null ? "car"
        : arguments.GetValue(Level) is not null ? "level"
        : null;

    /// <summary>
    /// Random is reached through the last arm, so a new Driver member without an arm of its own
    /// would play at random instead of failing.
    /// </summary>
    private static IScriptedPlayer CreatePlayer(Driver driver, GameDriver game, int seed) =>
        driver switch
        {
            Driver.Skilled => new SkilledPlayer(game, seed),
            Driver.Idle => new IdlePlayer(game),
            _ => new RandomPlayer(game, seed),
        };

    /// <summary>
    /// Coins, trophies and account level are the standing after the round, not what it earned.
    /// heapMb forces a full collection and shifts bytes by 20 to whole mebibytes, rounding down:
    /// 157,286,400 bytes give 150.
    /// </summary>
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

    /// <summary>
    /// TallyVerb.Parse stops with an error when a key that it requires is missing, so rename keys
    /// in both places. carsOwned and upgradesBought are asked of the game after the round, whereas
    /// the "Brought" figures come from the round's record. A null firstLevelUpSeconds is passed on
    /// as null, not as 0.
    /// </summary>
    private static JsonObject Detail(RoundRecord round, GameDriver game, Driver driver, int seed) =>
        new()
        {
            ["driver"] = driver.ToString().ToLowerInvariant(),
            ["seed"] = seed,
            ["car"] = round.Car,
            ["weapon"] = round.Weapon,
            ["score"] = round.Score,
            ["bestRivalScore"] = round.BestRivalScore,
            ["wrecked"] = round.Wrecked,
            ["rivalsWrecked"] = round.RivalsWrecked,
            ["firstLevelUpSeconds"] = round.FirstLevelUpSeconds is { } first ? MathF.Round(first, 1) : null,
            ["mostEnemies"] = round.MostEnemies,
            ["carsOwned"] = game.Get<MetaCarService>().GetUnlockedCars().Count,
            ["upgradesBought"] = game.Get<UpgradesService>().TilesBought,
            ["carsBrought"] = round.Brought.CarsOwned,
            ["rewardsBrought"] = round.Brought.RewardsClaimed,
            ["upgradesBrought"] = round.Brought.UpgradesBought,
        };

    private static Option<T> Named<T>(
        string name,
        string description,
        string? helpName = null,
        T? fallback = default
    )
    {
        var option = new Option<T>(name) { Description = description, HelpName = helpName };
        // For int, bool and enums an omitted fallback is the type's default, not null, so they get
        // a factory that returns 0 or false. For strings it is null, no factory is set, and the
        // option reads as null when absent.
        if (fallback is not null)
            option.DefaultValueFactory = _ => fallback;
        return option;
    }
}
