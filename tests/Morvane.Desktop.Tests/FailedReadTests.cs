using System.Diagnostics;
using System.Globalization;
using System.Text;
using System.Text.Json;
using Morvane.Engine;
using Xunit.Abstractions;

namespace Morvane.Desktop.Tests;

/// <summary>
/// A save of 50 coins on a disk whose reads fail, met by the real executable, which is started, shown until its
/// window opens, and ended as a shutdown would, unless it ended by itself. What could not be read is never taken for a damaged save.
/// </summary>
public sealed class FailedReadTests(ITestOutputHelper log) : IDisposable
{
    private const string Cloud = EncryptedFileStorage.cloudFileName;
    private const int Coins = 50;

    // What a program that syncs the folder writes in the save's place.
    private const int RewrittenCoins = 595;

    private static readonly SaveSettings Settings = GameContent.Open().Load<SaveSettings>(SaveSettings.Path);

    private readonly FailingDisk _disk = new();

    // Folders that the test made beside the disk.
    private readonly List<string> _elsewhere = [];

    private string Data => Path.Combine(_disk.Path, "data");

    private string Backing => Path.Combine(_disk.Backing, "data");

    public void Dispose()
    {
        _disk.Dispose();
        foreach (var folder in _elsewhere)
            Directory.Delete(folder, recursive: true);
    }

    /// <param name="fault">
    /// Steps separated by semicolons: <c>CALL NAME ERROR [TIMES]</c> fails calls of the disk, and
    /// <c>CALL NAME short=BYTES [TIMES]</c> has them move no more than that many bytes (or tell that size),
    /// <c>CALL NAME stall=SECONDS [TIMES]</c> holds them up first,
    /// <c>getattr NAME lag=BYTES [OPENS]</c> tells the file's size that much short through that many openings,
    /// <c>getattr NAME lag=BYTES for=SECONDS</c> for that long from the first time that it tells it,
    /// <c>read NAME garble</c> has every read give other bytes, <c>rewrite NAME pause=SECONDS</c> has another
    /// program write a save of <see cref="RewrittenCoins"/> in the file's place, in place, pausing that long half
    /// way as the game starts,
    /// <c>lease NAME</c> has
    /// another program hold a lease on the file, <c>ulimit -n N</c> lets the game open that many files (and
    /// <c>ulimit -Sn N</c> as many until it asks for more), <c>move A B</c> renames a file of the folder and
    /// <c>flip NAME</c>, <c>cut NAME</c> and <c>zero NAME</c> damage one by a byte, by its second half or all
    /// through, all before the start.
    /// </param>
    /// <param name="said">Words the game must say; <c>{0}</c> is the data folder.</param>
    /// <param name="kept">Names in the data folder that are set aside as <c>NAME.unreadable-1</c>.</param>
    /// <param name="coins">The coins that the folder holds afterwards.</param>
    [LinuxTheory]
    [InlineData(
        "read cloudData.dat EIO",
        false,
        "Morvane cannot read its progress: '{0}/cloudData.dat' could not be read, also when tried again: the disk "
            + "did not give it (Input/output error). The file is left as it is. Check the disk, or its network, and "
            + "start again, or choose another folder with --data-dir.",
        new string[0],
        Coins,
        1
    )]
    [InlineData(
        "open cloudData.dat EAGAIN",
        false,
        "'{0}/cloudData.dat' could not be read, also when tried again: another program holds it (Resource "
            + "temporarily unavailable). The file is left as it is. Close that program and start again",
        new string[0],
        Coins,
        1
    )]
    // The runtime words a read that the system tells to try again as a sharing violation; the system's words stand.
    [InlineData(
        "read cloudData.dat EAGAIN",
        false,
        "'{0}/cloudData.dat' could not be read, also when tried again: another program holds it (Resource "
            + "temporarily unavailable). The file is left as it is. Close that program and start again",
        new string[0],
        Coins,
        1
    )]
    [InlineData(
        "lease cloudData.dat",
        false,
        "'{0}/cloudData.dat' could not be read, also when tried again: another program holds it",
        new string[0],
        Coins,
        1
    )]
    [InlineData(
        "read cloudData.dat ESTALE",
        false,
        "'{0}/cloudData.dat' could not be read, also when tried again: the disk did not give it (Stale file handle)",
        new string[0],
        Coins,
        1
    )]
    [InlineData(
        "read cloudData.dat ETIMEDOUT",
        false,
        "'{0}/cloudData.dat' could not be read, also when tried again: the disk did not give it (Connection timed out)",
        new string[0],
        Coins,
        1
    )]
    // No file in the folder is to blame for a call of the start that the disk fails, and the start says to check the
    // disk, not to remove or allow anything.
    [InlineData(
        "flock running.lock EIO",
        false,
        "Morvane cannot lock '{0}/running.lock', by which it keeps other copies out of the folder: its disk failed "
            + "(Input/output error). Check the disk, or its network, and start again, or choose another folder with "
            + "--data-dir.",
        new string[0],
        Coins,
        1
    )]
    [InlineData(
        "getattr cloudData.dat EIO",
        false,
        "Morvane cannot tell whether its progress is in '{0}': its disk failed when asked what is at "
            + "'{0}/cloudData.dat' (Input/output error). Check the disk, or its network, and start again",
        new string[0],
        Coins,
        1
    )]
    // A disk that answers every look as interrupted fails the look; nothing is for the player to allow.
    [InlineData(
        "getattr cloudData.dat EINTR",
        false,
        "Morvane cannot tell whether its progress is in '{0}': its disk failed when asked what is at "
            + "'{0}/cloudData.dat' (Interrupted system call). Check the disk, or its network, and start again",
        new string[0],
        Coins,
        1
    )]
    [InlineData(
        "write running.probe EIO",
        false,
        "Morvane cannot keep its progress in '{0}': its disk failed as the game wrote there (Input/output error). "
            + "Check the disk, or its network, and start again",
        new string[0],
        Coins,
        1
    )]
    // A disk may answer every read as interrupted, which the runtime would ask again for as long as it is so answered.
    [InlineData(
        "read cloudData.dat EINTR",
        false,
        "'{0}/cloudData.dat' could not be read, also when tried again: the disk did not give it (Interrupted system "
            + "call). The file is left as it is.",
        new string[0],
        Coins,
        1
    )]
    // A start that its disk holds up says what it waits for, and goes on once the disk answers.
    [InlineData(
        "write running.probe stall=8 1",
        true,
        "Morvane is waiting for its disk, which has not finished writing '{0}/running.probe' in ",
        new string[0],
        Coins,
        0
    )]
    [InlineData(
        "read cloudData.dat stall=8 1",
        true,
        "Morvane is waiting for its disk, which has not finished reading '{0}/cloudData.dat' in ",
        new string[0],
        Coins,
        0
    )]
    [InlineData("read cloudData.dat EIO 1", true, "Ended with 0.", new string[0], Coins, 0)]
    // A read that ends before the file does gave less than the file, which is not known to be damaged; the words
    // are what the disk told.
    [InlineData(
        "read cloudData.dat short=0",
        false,
        "'{0}/cloudData.dat' could not be read, also when tried again: the disk did not give it (the disk told its "
            + "size as ",
        new string[0],
        Coins,
        1
    )]
    [InlineData("read cloudData.dat short=0 1", true, "Ended with 0.", new string[0], Coins, 0)]
    // A size that the disk tells behind the file, as a network disk may, or as nought, or ahead of it, is not the
    // file's.
    [InlineData("getattr cloudData.dat short=0", true, "Ended with 0.", new string[0], Coins, 0)]
    [InlineData("getattr cloudData.dat short=1048576", true, "Ended with 0.", new string[0], Coins, 0)]
    // A size told short of a file whose bytes are whole, as a network or synced disk tells it for a while after
    // another machine wrote the file, is read again; a file that reads otherwise each time is a disk that fails.
    [InlineData("getattr cloudData.dat lag=600 1", true, "Ended with 0.", new string[0], Coins, 0)]
    [InlineData("getattr localData.dat lag=300 1", true, "Ended with 0.", new string[0], Coins, 0)]
    // A size told short for some seconds, as an attribute cache of a network disk tells it after another machine
    // wrote the save, and a save that a sync program writes in place with a pause, are read until they settle.
    [InlineData("getattr cloudData.dat lag=600 for=3", true, "Ended with 0.", new string[0], Coins, 0)]
    [InlineData("getattr cloudData.dat lag=600 for=6", true, "Ended with 0.", new string[0], Coins, 0)]
    [InlineData("rewrite cloudData.dat pause=4", true, "Ended with 0.", new string[0], RewrittenCoins, 0)]
    // A file that reads otherwise every time is a disk that fails.
    [InlineData(
        "read cloudData.dat garble",
        false,
        "Morvane cannot read its progress: '{0}/cloudData.dat' could not be read, also when tried again: the disk "
            + "did not give it (it still gave other bytes after it was read 60 times). The file is left as it is.",
        new string[0],
        Coins,
        1
    )]
    [InlineData("open cloudData.dat ESTALE 2", true, "Ended with 0.", new string[0], Coins, 0)]
    [InlineData(
        "open cloudData.dat EMFILE",
        false,
        "'{0}/cloudData.dat' could not be read, also when tried again: the game has as many files open as the "
            + "system allows (Too many open files). The file is left as it is. Raise the limit of open files",
        new string[0],
        Coins,
        1
    )]
    // The runtime opens files as the game goes, and fails or ends the game on one that it cannot, so a limit that the
    // game may reach refuses the start before anything is read; one that the process may raise does not.
    [InlineData(
        "ulimit -n 100",
        false,
        "Morvane needs to have up to 256 files open at once, and this process may open only 100. Raise the limit "
            + "of open files (ulimit -n 1024) and start again.",
        new string[0],
        Coins,
        1
    )]
    [InlineData("ulimit -Sn 100", true, "Ended with 0.", new string[0], Coins, 0)]
    // The save that never took its place is the latest progress, whether it cannot be read or cannot be put there.
    [InlineData(
        "move cloudData.dat cloudData.dat.tmp; read cloudData.dat.tmp EIO",
        false,
        "Morvane cannot read its progress: '{0}/cloudData.dat.tmp' could not be read, also when tried again",
        new string[0],
        Coins,
        1
    )]
    [InlineData(
        "move cloudData.dat cloudData.dat.tmp; rename cloudData.dat.tmp EIO 1",
        true,
        "cloudData.dat was missing; the game goes on with the save in cloudData.dat.tmp, which never took its "
            + "place and could not be put there yet (Input/output error",
        new string[0],
        Coins,
        0
    )]
    // What was read and does not load, and stays so, is damaged, and set aside as ever.
    [InlineData(
        "flip cloudData.dat",
        true,
        "cloudData.dat did not load (it is damaged). It is kept as {0}/cloudData.dat.unreadable-1.",
        new[] { Cloud },
        0,
        0
    )]
    [InlineData(
        "cut cloudData.dat",
        true,
        "cloudData.dat did not load (it is damaged). It is kept as {0}/cloudData.dat.unreadable-1.",
        new[] { Cloud },
        0,
        0
    )]
    [InlineData(
        "zero cloudData.dat",
        true,
        "cloudData.dat did not load (it is damaged). It is kept as {0}/cloudData.dat.unreadable-1.",
        new[] { Cloud },
        0,
        0
    )]
    public void A_save_that_cannot_be_read_is_left_as_it_is_and_the_start_says_why(
        string fault,
        bool isStarted,
        string said,
        string[] kept,
        int coins,
        int exitCode
    )
    {
        Save();
        var script = Prepare(fault);
        var saved = Directory
            .GetFiles(Backing)
            .ToDictionary(file => Path.GetFileName(file), File.ReadAllBytes);
        var clock = Stopwatch.StartNew();
        var (code, output) = Run(script);
        log.WriteLine(output);
        log.WriteLine(string.Join('\n', _disk.Hits));

        Assert.Equal(
            kept.Select(name => name + ".unreadable-1").Order(),
            Directory.GetFiles(Backing, "*.unreadable-*").Select(Path.GetFileName).Order()
        );
        if (!isStarted)
            Assert.All(
                saved,
                file => Assert.Equal(file.Value, File.ReadAllBytes(Path.Combine(Backing, file.Key)))
            );
        _disk.Clear();
        Assert.Equal(coins, Storage().GetInt(SaveKeys.playerCoins));
        Assert.Contains(string.Format(CultureInfo.InvariantCulture, said, Data), output);
        // The window may show before a save that cannot be read refuses the start, so a refusal is told by its
        // words and its exit code alone.
        if (isStarted)
            Assert.Contains("It ran until it was ended.", output);
        Assert.DoesNotContain("unexpectedly", output);
        if (kept.Length == 0)
            Assert.DoesNotContain("did not load", output);
        Assert.Equal(exitCode, code);
        Assert.InRange(clock.Elapsed.TotalSeconds, 0, 90);
    }

    /// <summary>
    /// localData.dat holds only this device's settings, such as the language and the sound, which the game has
    /// defaults for: one that cannot be read keeps no start from the game, and is left as it is while no setting
    /// changes, however the game ends.
    /// </summary>
    /// <param name="why">What the log says of the read.</param>
    [LinuxTheory]
    [InlineData("read localData.dat EIO", "Input/output error")]
    [InlineData("read localData.dat garble", "it still gave other bytes after it was read 60 times")]
    public void A_settings_file_that_cannot_be_read_starts_the_game_on_the_defaults_and_is_left_as_it_is(
        string fault,
        string why
    )
    {
        Save();
        var script = Prepare(fault);
        var settings = File.ReadAllBytes(Path.Combine(Backing, EncryptedFileStorage.localFileName));
        var (code, output) = Run(script);
        log.WriteLine(output);

        Assert.Equal(0, code);
        Assert.Contains("It ran until it was ended.", output);
        Assert.Contains(
            $"localData.dat could not be read ({why} : '{Data}/localData.dat'), so the game starts on the default "
                + "settings of this device, and leaves the file as it is until a setting is changed.",
            output
        );
        Assert.DoesNotContain("unexpectedly", output);
        Assert.Empty(Directory.GetFiles(Backing, "*.unreadable-*"));
        Assert.Equal(settings, File.ReadAllBytes(Path.Combine(Backing, EncryptedFileStorage.localFileName)));
        _disk.Clear();
        Assert.Equal(Coins, Storage().GetInt(SaveKeys.playerCoins));
    }

    /// <summary>
    /// What is not progress does not stop the start, but what could not be read is not known to be damaged: it is
    /// not set aside, trimmed, written over or taken for empty, whatever the game does in the session.
    /// </summary>
    /// <param name="action">Shell commands run while the window shows.</param>
    /// <param name="said">Words the game must say; <c>{0}</c> is the data folder.</param>
    [LinuxTheory]
    // The cohort that is picked is kept for this session only.
    [InlineData(
        "preferences.json",
        "PickABTestGroup slow-when-idle",
        "preferences.json could not be read (Input/output error : '{0}/preferences.json'), so the defaults apply, "
            + "and it is left as it is: what is changed in it is kept only until the game ends."
    )]
    // Larger than a journal may grow, so that the first call trims it.
    [InlineData(
        "analytics.jsonl",
        "",
        "Analytics calls are missing from analytics.jsonl: analytics.jsonl could not be read to be trimmed "
            + "(Input/output error : '{0}/analytics.jsonl'), so it is left as it is"
    )]
    // It tells that the last session's last save failed.
    [InlineData(
        "ending.note",
        "",
        "{0}/ending.note could not be read (Input/output error : '{0}/ending.note'), so whether the last session "
            + "ended with a save is not known. It is left as it is for the next start"
    )]
    public void A_file_beside_the_saves_that_cannot_be_read_is_left_as_it_is(
        string name,
        string action,
        string said
    )
    {
        Save();
        var contents = name switch
        {
            "preferences.json" => """{"mrv.debugCohort":"slow-when-idle","shade":"blue"}"""u8.ToArray(),
            "analytics.jsonl" => Encoding.UTF8.GetBytes(
                string.Concat(Enumerable.Range(0, 40_000).Select(call => $"{{\"call\":\"c{call}\"}}\n"))
            ),
            "ending.note" => Encoding.UTF8.GetBytes(
                JsonSerializer
                    .Serialize(
                        new SaveFailure("/elsewhere", FileFailureKind.DiskFull, "No space left", false)
                    )
                    .PadRight(16 * 1024)
            ),
            _ => throw new ArgumentException($"No such file: {name}."),
        };
        File.WriteAllBytes(Path.Combine(Backing, name), contents);
        _disk.Fail("read", name, "EIO");
        var (code, output) = Run($"./play '{(action == "" ? "" : Console(action))}'");
        log.WriteLine(output);
        log.WriteLine(string.Join('\n', _disk.Hits));

        Assert.Empty(Directory.GetFiles(Backing, "*.unreadable-*"));
        Assert.Equal(contents, File.ReadAllBytes(Path.Combine(Backing, name)));
        Assert.Contains(string.Format(CultureInfo.InvariantCulture, said, Data), output);
        Assert.Contains("It ran until it was ended.", output);
        Assert.DoesNotContain("unexpectedly", output);
        Assert.Equal(0, code);
    }

    /// <summary>Types a line in the console, and closes it once the line has run.</summary>
    private static string Console(string line) => $"\"$SCRIPTS/console.sh\" $window \"{line}\"";

    /// <summary>Writes the save on the disk's own folder, where no rule applies.</summary>
    private void Save() => Save(Backing, Coins);

    private static void Save(string folder, int coins)
    {
        var store = new EncryptedFileStorage(new DiskFileStore(folder), Settings, new Log());
        store.Init();
        store.SetDontSync(SaveKeys.currentLanguage);
        store.SetInt(SaveKeys.currentLanguage, (int)LocalizationService.Language.DE);
        store.SetInt(SaveKeys.playerCoins, coins);
        store.SaveImmiediate();
    }

    /// <returns>
    /// Shell commands that start another program, which writes the first half of a save with other progress in the
    /// file's place, in place and through the disk, and the rest after the pause, once the game is started.
    /// </returns>
    private string Rewrite(string name, string pause)
    {
        var other = Directory.CreateTempSubdirectory("morvane-rewrite").FullName;
        _elsewhere.Add(other);
        Save(other, RewrittenCoins);
        var source = Path.Combine(other, name);
        return "python3 -c \"import os, sys, time; data = open(sys.argv[1], 'rb').read();"
            + $" file = os.open('data/{name}', os.O_WRONLY | os.O_TRUNC); os.write(file, data[:len(data) // 2]);"
            + $" open('half', 'w').close(); time.sleep({pause}); os.write(file, data[len(data) // 2:]);"
            + $" os.close(file)\" '{source}' & holder=$!; until [ -e half ]; do sleep 0.1; done;";
    }

    /// <summary>The saves in the folder, as the game reads them, without changing anything there.</summary>
    private EncryptedFileStorage Storage() =>
        EncryptedFileStorage.OpenToRead(new DiskFileStore(Backing), Settings, new Log());

    /// <returns>Shell commands that start the game in <c>data</c> with the fault.</returns>
    private string Prepare(string fault)
    {
        var before = "";
        var limit = "";
        foreach (var step in fault.Split(';', StringSplitOptions.TrimEntries))
        {
            switch (step.Split(' '))
            {
                case ["move", var from, var to]:
                    File.Move(Path.Combine(Backing, from), Path.Combine(Backing, to));
                    break;
                case ["flip", var name]:
                    var bytes = File.ReadAllBytes(Path.Combine(Backing, name));
                    bytes[0] ^= 1;
                    File.WriteAllBytes(Path.Combine(Backing, name), bytes);
                    break;
                case ["cut", var name]:
                    var whole = File.ReadAllBytes(Path.Combine(Backing, name));
                    File.WriteAllBytes(Path.Combine(Backing, name), whole[..(whole.Length / 2)]);
                    break;
                case ["zero", var name]:
                    var size = new FileInfo(Path.Combine(Backing, name)).Length;
                    File.WriteAllBytes(Path.Combine(Backing, name), new byte[size]);
                    break;
                case ["rewrite", var name, var pause]
                    when pause.StartsWith("pause=", StringComparison.Ordinal):
                    before = Rewrite(name, pause["pause=".Length..]);
                    break;
                case ["read", var name, "garble"]:
                    _disk.Garble(name);
                    break;
                case ["getattr", var name, var lag, var seconds]
                    when lag.StartsWith("lag=", StringComparison.Ordinal)
                        && seconds.StartsWith("for=", StringComparison.Ordinal):
                    _disk.Lag(
                        name,
                        int.Parse(lag["lag=".Length..], CultureInfo.InvariantCulture),
                        seconds: double.Parse(seconds["for=".Length..], CultureInfo.InvariantCulture)
                    );
                    break;
                case ["lease", var name]:
                    // The holder is told to give the file up, and takes its time as a program may.
                    before =
                        "python3 -c \"import fcntl, os, signal, time; signal.signal(signal.SIGIO, signal.SIG_IGN);"
                        + $" fcntl.fcntl(os.open('data/{name}', os.O_RDONLY), fcntl.F_SETLEASE, fcntl.F_WRLCK);"
                        + " open('held', 'w').close(); time.sleep(60)\" & holder=$!;"
                        + " until [ -e held ]; do sleep 0.1; done;";
                    break;
                case ["ulimit", var which, var most]:
                    limit = $"ulimit {which} {most};";
                    break;
                case [var call, var name, var stall, .. var times]
                    when stall.StartsWith("stall=", StringComparison.Ordinal):
                    _disk.Stall(
                        call,
                        name,
                        double.Parse(stall["stall=".Length..], CultureInfo.InvariantCulture),
                        times is [var stalls] ? int.Parse(stalls, CultureInfo.InvariantCulture) : 0
                    );
                    break;
                case ["getattr", var name, var lag, .. var opens]
                    when lag.StartsWith("lag=", StringComparison.Ordinal):
                    _disk.Lag(
                        name,
                        int.Parse(lag["lag=".Length..], CultureInfo.InvariantCulture),
                        opens is [var openings] ? int.Parse(openings, CultureInfo.InvariantCulture) : 0
                    );
                    break;
                case [var call, var name, var error, .. var times]
                    when error.StartsWith("short=", StringComparison.Ordinal):
                    _disk.Shorten(
                        call,
                        name,
                        int.Parse(error["short=".Length..], CultureInfo.InvariantCulture),
                        times is [var count] ? int.Parse(count, CultureInfo.InvariantCulture) : 0
                    );
                    break;
                case [var call, var name, var error]:
                    _disk.Fail(call, name, error);
                    break;
                case [var call, var name, var error, var times]:
                    _disk.Fail(call, name, error, int.Parse(times, CultureInfo.InvariantCulture));
                    break;
                default:
                    throw new ArgumentException($"No such step: {step}.");
            }
        }

        return $"{before} ( {limit} exec ./play )";
    }

    private (int ExitCode, string Output) Run(string script)
    {
        VirtualScreen.WritePlayScript(
            _disk.Path,
            $"dotnet '{typeof(GameWindow).Assembly.Location}' --data-dir data"
        );

        return VirtualScreen.Run(
            _disk.Path,
            $"chmod +x play; {script}; code=$?; [ -n \"$holder\" ] && kill $holder; exit $code"
        );
    }
}
