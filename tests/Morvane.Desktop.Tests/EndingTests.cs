using System.Diagnostics;
using System.Globalization;
using System.Text.Json;
using Morvane.Engine;
using Xunit.Abstractions;

namespace Morvane.Desktop.Tests;

/// <summary>
/// Each way in which the real executable may be ended, on a display of the test's own. The script runs in a
/// folder that holds the data folder <c>data</c> and <c>./play BEFORE AFTER</c>, which starts the game, runs
/// BEFORE once the window shows the menu, adds 5 coins by the console and waits for their save to be written or
/// told to fail, runs AFTER, and waits for the game to end; in AFTER,
/// <c>$game</c> is the game and <c>$screen</c> the display. What the game writes to standard error is in
/// <c>errors</c>.
/// </summary>
public sealed class EndingTests(ITestOutputHelper log) : IDisposable
{
    // A save that is refused while the coins are added leaves them only in memory, for the ending to save;
    // each ending below begins once that save was told to fail. The first save may come late on a busy machine.
    private const string Held =
        "timeout 60 sh -c \"until [ -e data/cloudData.dat ]; do sleep 0.1; done\"; chattr +i data/cloudData.dat";
    private const string Freed = "chattr -i data/cloudData.dat; ";

    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("morvane");

    public void Dispose()
    {
        Process
            .Start(
                "sh",
                [
                    "-c",
                    "umount -l \"$0/data\" 2>/dev/null; chattr -R -ia \"$0\" 2>/dev/null",
                    _folder.FullName,
                ]
            )!
            .WaitForExit();
        _folder.Delete(recursive: true);
    }

    /// <param name="said">
    /// Words in the problem log, and on standard error unless that was a terminal that closed; <c>{0}</c> is the
    /// data folder. Only a row that says what the ending did not keep may say it.
    /// </param>
    [LinuxTheory]
    [InlineData(Freed + "kill -HUP $game", 5, SavedAgain)]
    [InlineData(Freed + "kill -QUIT $game", 5, SavedAgain)]
    [InlineData(Freed + "kill -INT $game", 5, SavedAgain)]
    // A key pressed twice, or a script that asks twice, is one request: the second must not end the last save.
    [InlineData(Freed + "kill -INT $game; sleep 0.05; kill -INT $game", 5, SavedAgain)]
    [InlineData(Freed + "kill -TERM $game; sleep 0.05; kill -HUP $game", 5, SavedAgain)]
    [InlineData(Freed + "kill $screen", 5, "Morvane lost its display :")]
    // The display may go as the window closes, after the last save, which must not change how the game ends.
    [InlineData(Freed + "kill $game; sleep 0.05; kill $screen", 5, SavedAgain)]
    // Xlib's own handler of an error that no one expected, here about the destroyed window, would end the process.
    [InlineData(
        Freed + "xdotool windowclose $(xdotool search --name Morvane)",
        5,
        "Morvane met an error on its display :"
    )]
    [InlineData(Freed + Hangup, 5, SavedAgain)]
    // Standard error is the terminal that closed, so what is said after it goes only to the log.
    [InlineData(Hangup, 0, Unkept + "(Access to the path is denied): what changed")]
    public void Every_ending_saves_first_and_ends_as_an_interrupt_does(string after, int coins, string said)
    {
        var isInTerminal = after.Contains(Hangup, StringComparison.Ordinal);
        var afterLoss = Path.Combine(_folder.FullName, "after-loss");
        var launch = isInTerminal
            ? "python3 terminal"
            : $"env LD_PRELOAD={BuildDisplayWatch()} AFTER_LOSS={afterLoss}";
        var (code, output) = Run($"LAUNCH='{launch}' ./play '{Held}' '{after}'");

        Assert.Equal(0, code);
        Assert.Equal(coins, SavedCoins());
        Assert.DoesNotContain("X connection", output);
        Assert.DoesNotContain("unexpectedly", output);
        var log = File.ReadAllText(Path.Combine(_folder.FullName, "data", "problems.log"));
        Assert.Contains(Words(said), log);
        Assert.Equal(said.StartsWith(Unkept, StringComparison.Ordinal), log.Contains(Ended));
        if (!isInTerminal)
        {
            // News is kept only in the log.
            if (!said.StartsWith(SavedAgain, StringComparison.Ordinal))
                Assert.Contains(Words(said), output);
            Assert.Equal(said.StartsWith(Unkept, StringComparison.Ordinal), output.Contains(Ended));
        }
        // Nothing is drawn or freed on a display that is gone.
        Assert.False(File.Exists(afterLoss), File.Exists(afterLoss) ? File.ReadAllText(afterLoss) : "");
    }

    // The terminal that the game runs in closes, which the system tells the game by a hangup.
    private const string Hangup = "kill -USR1 $game";
    private const string Unkept = "Morvane ended, but its last save failed in {0} ";
    private const string Ended = "Morvane ended";

    // The save that was refused while the coins were added works as the game ends.
    private const string SavedAgain = "Info: Progress is saved again in {0}.";

    /// <summary>
    /// A full disk fails the ending's save, which says what is lost, and so does the next start, but only that
    /// one. A disk that copies what is written over needs new room for that too, unless the note is written in
    /// place. The second start plays on until its menu has told the note, which blanks it. The tmpfs disk is mounted where only the
    /// script sees it. The btrfs disk keeps its data and its own records in the same room, so that the saves, which
    /// are small enough to be kept among those records, find none either.
    /// </summary>
    [LinuxTheory]
    [InlineData("unshare --map-root-user --mount sh -c 'mount -t tmpfs -o size=3m tmpfs data && {0}'")]
    [InlineData(
        "truncate -s 300M disk && mkfs.btrfs -q --mixed disk >/dev/null 2>&1 && mount -o loop disk data && {{ {0};"
            + " code=$?; umount data; exit $code; }}"
    )]
    public void A_last_save_that_fails_is_told_at_the_ending_and_once_at_the_next_start(string disk)
    {
        var (code, output) = Run(
            "mkdir data; "
                + string.Format(
                    CultureInfo.InvariantCulture,
                    disk,
                    "./play \"cat /dev/zero >data/filler 2>/dev/null\" \"kill \\$game\"; code=$?; rm data/filler;"
                        + " sync; ./play \"\" \"i=0; while grep -q \\\"[^ ]\\\" data/ending.note && [ \\$i -lt 600 ]; do sleep 0.1; i=\\$((i+1));"
                        + " done; kill \\$game\" && ./play \"\" \"kill \\$game\"; exit $code"
                )
        );

        Assert.Equal(0, code);
        Assert.Single(
            output.Split('\n'),
            line =>
                line.Contains(Words(Unkept + "(No space left on device): what changed"))
                && line.EndsWith(TellsAgain, StringComparison.Ordinal)
        );
        Assert.Single(output.Split('\n'), line => line.Contains(Words(Previous + "(No space")));
    }

    /// <summary>
    /// What the ending says the next start tells, it tells: the note is written where that start reads it, and
    /// stays until the menu has told it. The save is refused until the ending is over.
    /// </summary>
    /// <param name="during">What is done to the note while the game plays.</param>
    /// <param name="between">A start that ends before its menu shows.</param>
    [LinuxTheory]
    [InlineData("rm data/ending.note", "")]
    [InlineData("cp data/ending.note copy && mv copy data/ending.note", "")]
    [InlineData("", "env -u DISPLAY dotnet game.dll --data-dir data")]
    public void What_the_ending_says_the_next_start_tells_is_told_there(string during, string between)
    {
        var (code, output) = Run(
            $"./play '{Held}' '{(during.Length > 0 ? during + "; " : "")}kill $game'; chattr -i data/cloudData.dat;"
                + $" {(between.Length > 0 ? between + "; " : "")}./play '' 'kill $game'"
        );

        Assert.Equal(0, code);
        Assert.Single(
            output.Split('\n'),
            line => line.Contains(Words(Unkept)) && line.EndsWith(TellsAgain, StringComparison.Ordinal)
        );
        // A start that ends before its menu tells it in words too, and leaves it for the next.
        Assert.Equal(
            between.Length > 0 ? 2 : 1,
            output.Split('\n').Count(line => line.Contains(Words(Previous)))
        );
    }

    /// <summary>
    /// A disk that does not answer holds up no ending for longer than its waits: the save's, a second for each of
    /// the log and the journal, three for the note, and a second to close the files. The kernel keeps a process
    /// whose call on such a disk is under way until the disk answers, so the game's ending is timed until only
    /// that is left of it. The disk answers after 20 s.
    /// </summary>
    /// <param name="calls">The calls on the data folder's files that stall, on the paths that the pattern matches.</param>
    /// <param name="full">A pattern of the files that the disk has no room for, or none.</param>
    /// <param name="seconds">How long the ending may take.</param>
    /// <param name="said">What the game says on standard error; <c>{0}</c> is the data folder.</param>
    [LinuxTheory]
    [InlineData(
        "open,create",
        "data/analytics.jsonl",
        "",
        2.5,
        "Analytics calls are missing from analytics.jsonl: the disk did not take a line within 1 second"
    )]
    [InlineData(
        "write",
        "data/problems.log",
        "data/cloudData.dat*",
        2.5,
        "Warning: the disk did not take a line of {0}/problems.log within 1 second"
    )]
    [InlineData(
        "write,fsync",
        "data/ending.note*",
        "data/cloudData.dat*",
        5.5,
        Unkept
            + "(No space left on device): what changed after the save before it is not kept. This could not be "
            + "noted for the next start either (the disk did not finish writing it within 3 seconds)."
    )]
    [InlineData(
        "open,create,write,fsync,flush,getattr,rename,unlink",
        "data/*",
        "",
        17.5,
        Unkept
            + "(the disk did not finish writing within 10 seconds): what changed after the save before it is "
            + "not kept. This could not be noted for the next start either (the disk did not finish writing it "
            + "within 3 seconds)."
    )]
    public void A_disk_that_does_not_answer_holds_up_no_ending_for_long(
        string calls,
        string name,
        string full,
        double seconds,
        string said
    )
    {
        using var disk = new FailingDisk();
        var data = Path.Combine(disk.Path, "data");
        var rules = Path.Combine(_folder.FullName, "rules.json");
        File.WriteAllText(
            rules,
            JsonSerializer.Serialize(
                new object[]
                {
                    new
                    {
                        calls = new[] { "create", "write", "rename" },
                        name = full,
                        error = "ENOSPC",
                    },
                    new
                    {
                        calls = calls.Split(','),
                        name,
                        stall = 20,
                    },
                }
            )
        );

        // The coins are saved before the disk stops answering.
        var (code, output) = Run(
            $"mkdir {data}; DATA={data} ./play '' 'cp {rules} {disk.RulesPath}.new && mv {disk.RulesPath}.new"
                + $" {disk.RulesPath}; sleep 1; start=$(date +%s%N); kill $game; until grep -q \"^State:.Z\""
                + " /proc/$game/status; do sleep 0.05; done;"
                + " echo \"Ended its own work after $(( ($(date +%s%N) - start) / 1000000 )) ms.\"'"
        );

        Assert.Equal(0, code);
        var ended = output.Split('\n').Single(line => line.StartsWith("Ended its own work after"));
        Assert.InRange(int.Parse(ended.Split(' ')[5], CultureInfo.InvariantCulture), 0, seconds * 1000);
        Assert.Contains(Words(said, data), output);
        Assert.DoesNotContain("unexpectedly", output);
        Assert.Equal(5, SavedCoins(Path.Combine(disk.Backing, "data")));
    }

    private const string TellsAgain = "The next start tells this again.";
    private const string Previous = "The last time Morvane ended, its last save failed in {0} ";

    /// <summary>
    /// A save put back from a backup while the game runs, and the game ended at once, or killed as it ends: the
    /// save's name holds a whole save at every moment, and what stood there is whole at the name or kept beside it.
    /// The backup holds 5 coins, and the game 10 when it ends.
    /// </summary>
    /// <param name="rule">Where the data folder is on a disk of the tests' own (with no swap of names), the calls
    /// that it fails or holds up from the backup's putting back on, as <c>CALL:ERROR</c> or <c>CALL:stall</c>;
    /// null for the test machine's own disk.</param>
    /// <param name="killedAfter">Seconds from the ending's signal to the kill; null where the game ends by itself.</param>
    /// <param name="placed">The coins that the save at the name may hold.</param>
    [LinuxTheory]
    [InlineData(null, 0.0, new[] { 5, 10 })]
    [InlineData(null, 0.02, new[] { 5, 10 })]
    [InlineData(null, 0.04, new[] { 5, 10 })]
    [InlineData(null, 0.06, new[] { 5, 10 })]
    [InlineData(null, 0.08, new[] { 5, 10 })]
    [InlineData("", 0.0, new[] { 5, 10 })]
    [InlineData("", 0.04, new[] { 5, 10 })]
    [InlineData("", 0.08, new[] { 5, 10 })]
    [InlineData("write:stall", 1.0, new[] { 5 })]
    // The disk fills as the backup is put back, so that no save can be written after it.
    [InlineData("write:ENOSPC", null, new[] { 5 })]
    [InlineData("", null, new[] { 10 })]
    public void A_save_put_back_during_play_is_never_lost_as_the_game_ends(
        string? rule,
        double? killedAfter,
        int[] placed
    )
    {
        using var disk = rule is null ? null : new FailingDisk();
        var armed = Path.Combine(_folder.FullName, "armed.json");
        File.WriteAllText(
            armed,
            rule?.Split(':') switch
            {
                [var call, "stall"] => $$"""[{"calls":["{{call}}"],"name":"cloudData.dat.tmp","stall":3}]""",
                [var call, var error] =>
                    $$"""[{"calls":["{{call}}"],"name":"cloudData.dat.tmp","error":"{{error}}"}]""",
                _ => "[]",
            }
        );
        var ending = killedAfter is { } seconds
            ? $"kill -TERM $game; sleep {seconds.ToString(CultureInfo.InvariantCulture)}; kill -KILL $game"
            : "kill -TERM $game";
        var (_, output) = Run(
            (disk is null ? "mkdir data" : $"ln -s {disk.Path} data")
                + "; ./play '' 'kill $game' >/dev/null; cp data/cloudData.dat backup;"
                + $" ./play '' 'cp backup data/cloudData.dat; {(disk is null ? "" : $"mv armed.json {disk.RulesPath}; ")}{ending}'"
        );

        var data = Path.Combine(_folder.FullName, "data");
        var kept = Path.Combine(data, "cloudData.dat.unreadable-1");
        Assert.True(File.Exists(Path.Combine(data, "cloudData.dat")), output);
        var coins = CoinsIn(Path.Combine(data, "cloudData.dat"));
        log.WriteLine(
            $"At the name: {coins} coins; kept: {(File.Exists(kept) ? CoinsIn(kept) : "nothing")}."
        );
        Assert.Contains(coins, placed);
        Assert.True(coins == 5 ? !File.Exists(kept) || CoinsIn(kept) == 5 : CoinsIn(kept) == 5, output);
        Assert.DoesNotContain("unexpectedly", output);
    }

    /// <summary>The coins in a save, read as the game's next start would read it at the save's name.</summary>
    private static int CoinsIn(string save)
    {
        var folder = Directory.CreateTempSubdirectory("morvane-save");
        try
        {
            File.Copy(save, Path.Combine(folder.FullName, EncryptedFileStorage.cloudFileName));
            using var files = new DiskFileStore(folder.FullName);
            using var storage = EncryptedFileStorage.OpenToRead(
                files,
                GameContent.Open().Load<SaveSettings>(SaveSettings.Path),
                new Log()
            );
            return storage.GetInt(SaveKeys.resourcePrefix + ResourceService.CoinsId);
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    /// <summary>The coins in the saves that the game left, read as its next start would, changing nothing.</summary>
    private int SavedCoins(string? data = null)
    {
        using var files = new DiskFileStore(data ?? Path.Combine(_folder.FullName, "data"));
        using var storage = EncryptedFileStorage.OpenToRead(
            files,
            GameContent.Open().Load<SaveSettings>(SaveSettings.Path),
            new Log()
        );
        return storage.GetInt(SaveKeys.resourcePrefix + ResourceService.CoinsId);
    }

    private string Words(string said, string? data = null) =>
        string.Format(CultureInfo.InvariantCulture, said, data ?? Path.Combine(_folder.FullName, "data"));

    /// <summary>Builds the library that notes what the game calls on a display that is gone.</summary>
    private string BuildDisplayWatch()
    {
        var library = Path.Combine(_folder.FullName, "after-loss.so");
        using var compiler = Process.Start(
            "gcc",
            [
                "-shared",
                "-fPIC",
                "-o",
                library,
                Path.Combine(AppContext.BaseDirectory, "Display", "after_loss.c"),
                "-ldl",
            ]
        )!;
        compiler.WaitForExit();
        Assert.True(compiler.ExitCode == 0, "The library that watches the display could not be built.");
        return library;
    }

    private (int ExitCode, string Output) Run(string script)
    {
        File.CreateSymbolicLink(
            Path.Combine(_folder.FullName, "game.dll"),
            typeof(GameWindow).Assembly.Location
        );
        File.WriteAllText(
            Path.Combine(_folder.FullName, "play"),
            """
            #!/bin/bash
            # With job control, a game in the background is not made deaf to interrupts.
            set -m
            $LAUNCH dotnet game.dll --data-dir ${DATA:-data} 2>>errors &
            game=$!
            # By name, as the game may run under the terminal's program, and it is alone on its display.
            window=$(timeout 60 xdotool search --sync --onlyvisible --name Morvane) || { kill -9 $game; exit 99; }
            "$SCRIPTS/await-look.sh" $window menu_shows $game
            sh -c "$1"
            "$SCRIPTS/console.sh" --saved ${DATA:-data} $window 'AddCoins 5'
            game=$game sh -c "$2"
            (sleep 20; kill -9 $game) >/dev/null 2>&1 &
            watchdog=$!
            wait $game
            code=$?
            kill $watchdog
            echo "Ended with $code."
            exit $code
            """
        );

        File.WriteAllText(
            Path.Combine(_folder.FullName, "terminal"),
            """
            # Runs a command in a terminal of its own, shows what it writes there, and closes the terminal at SIGUSR1.
            import os, pty, signal, sys
            pid, terminal = pty.fork()
            if pid == 0:
                os.execvp(sys.argv[1], sys.argv[1:])
            signal.signal(signal.SIGUSR1, lambda *_: os.close(terminal))
            while True:
                try:
                    written = os.read(terminal, 4096)
                except OSError:
                    break
                if not written:
                    break
                sys.stdout.buffer.write(written)
                sys.stdout.flush()
            _, status = os.waitpid(pid, 0)
            code = os.waitstatus_to_exitcode(status)
            sys.exit(code if code >= 0 else 128 - code)
            """
        );
        var start = new ProcessStartInfo(
            "timeout",
            [
                "-k",
                "5",
                "150",
                "sh",
                "-c",
                "exec 2>&1; chmod +x play; Xvfb -displayfd 3 -screen 0 1366x768x24 3>display 2>/dev/null &"
                    + " export screen=$!; until [ -s display ]; do sleep 0.1; done; export DISPLAY=:$(cat display);"
                    // A busy machine may keep a new screen from answering for a moment after it has said its number.
                    + " for _ in $(seq 100); do xdpyinfo >/dev/null 2>&1 && break; sleep 0.1; done;"
                    + $" ( {script} ); code=$?; kill $screen 2>/dev/null; cat errors; exit $code",
            ]
        )
        {
            WorkingDirectory = _folder.FullName,
            RedirectStandardOutput = true,
            Environment = { ["DOTNET_CLI_HOME"] = _folder.FullName, ["SCRIPTS"] = VirtualScreen.Scripts },
        };
        using var process = Process.Start(start)!;
        var output = process.StandardOutput.ReadToEndAsync();
        if (!process.WaitForExit(TimeSpan.FromSeconds(180)))
            process.Kill(entireProcessTree: true);
        var text = output.Wait(TimeSpan.FromSeconds(30)) ? output.Result : "";
        log.WriteLine(text);
        return (process.ExitCode, text);
    }
}
