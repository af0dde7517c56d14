using System.Diagnostics;
using System.Globalization;
using Morvane.Engine;
using Xunit.Abstractions;

namespace Morvane.Desktop.Tests;

/// <summary>
/// Each way in which the real executable may be ended, on a display of the test's own. The script runs in a
/// folder that holds the data folder <c>data</c> and <c>./play BEFORE AFTER</c>, which starts the game, runs
/// BEFORE once the window shows, adds 5 coins, runs AFTER, and waits for the game to end; in AFTER,
/// <c>$game</c> is the game and <c>$screen</c> the display. What the game writes to standard error is in
/// <c>errors</c>.
/// </summary>
public sealed class EndingTests(ITestOutputHelper log) : IDisposable
{
    // A save that is refused while the coins are added leaves them only in memory, for the ending to save;
    // each ending below begins after that.
    private const string Held = "chattr +i data/cloudData.dat";
    private const string Freed = "chattr -i data/cloudData.dat; ";

    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("morvane");

    public void Dispose()
    {
        Process.Start("sh", ["-c", "chattr -R -ia \"$0\" 2>/dev/null", _folder.FullName])!.WaitForExit();
        _folder.Delete(recursive: true);
    }

    /// <param name="said">
    /// Words in the problem log, and on standard error unless that was a terminal that closed; <c>{0}</c> is the
    /// data folder.
    /// </param>
    [LinuxTheory]
    [InlineData(Freed + "kill -HUP $game", 5, "")]
    [InlineData(Freed + "kill -QUIT $game", 5, "")]
    [InlineData(Freed + "kill -INT $game", 5, "")]
    // A key pressed twice, or a script that asks twice, is one request: the second must not end the last save.
    [InlineData(Freed + "kill -INT $game; sleep 0.05; kill -INT $game", 5, "")]
    [InlineData(Freed + "kill -TERM $game; sleep 0.05; kill -HUP $game", 5, "")]
    [InlineData(Freed + "kill $screen", 5, "Morvane lost its display :")]
    // The display may go as the window closes, after the last save, which must not change how the game ends.
    [InlineData(Freed + "kill $game; sleep 0.05; kill $screen", 5, "")]
    // Xlib's own handler of an error that no one expected, here about the destroyed window, would end the process.
    [InlineData(
        Freed + "xdotool windowclose $(xdotool search --name Morvane)",
        5,
        "Morvane met an error on its display :"
    )]
    [InlineData(Freed + Hangup, 5, "")]
    // Standard error is the terminal that closed, so what is said after it goes only to the log.
    [InlineData(Hangup, 0, Unkept + "(Access to the path is denied): what changed")]
    public void Every_ending_saves_first_and_ends_as_an_interrupt_does(string after, int coins, string said)
    {
        var launch = after.Contains(Hangup, StringComparison.Ordinal) ? "python3 terminal" : "";
        var (code, output) = Run($"LAUNCH='{launch}' ./play '{Held}' '{after}'");

        Assert.Equal(0, code);
        Assert.Equal(coins, SavedCoins());
        Assert.DoesNotContain("X connection", output);
        Assert.DoesNotContain("unexpectedly", output);
        Assert.Contains(
            Words(said),
            File.ReadAllText(Path.Combine(_folder.FullName, "data", "problems.log"))
        );
        if (launch.Length == 0)
            Assert.Contains(Words(said), output);
    }

    // The terminal that the game runs in closes, which the system tells the game by a hangup.
    private const string Hangup = "kill -USR1 $game";
    private const string Unkept = "Morvane ended, but its last save failed in {0} ";

    /// <summary>
    /// A full disk fails the ending's save, which says what is lost, and so does the next start, but only that
    /// one. The disk is mounted where only the script sees it.
    /// </summary>
    [LinuxFact]
    public void A_last_save_that_fails_is_told_at_the_ending_and_once_at_the_next_start()
    {
        var (code, output) = Run(
            "mkdir data; unshare --map-root-user --mount sh -c 'mount -t tmpfs -o size=3m tmpfs data"
                + " && ./play \"cat /dev/zero >data/filler 2>/dev/null\" \"kill \\$game\"; code=$?;"
                + " rm data/filler; ./play \"\" \"kill \\$game\" && ./play \"\" \"kill \\$game\"; exit $code'"
        );

        Assert.Equal(0, code);
        Assert.Single(
            output.Split('\n'),
            line => line.Contains(Words(Unkept + "(No space left on device): what changed"))
        );
        Assert.Single(
            output.Split('\n'),
            line => line.Contains(Words("The last time Morvane ended, its last save failed in {0} (No space"))
        );
    }

    /// <summary>The coins in the saves that the game left, read as its next start would, changing nothing.</summary>
    private int SavedCoins()
    {
        using var files = new DiskFileStore(Path.Combine(_folder.FullName, "data"));
        using var storage = EncryptedFileStorage.OpenToRead(
            files,
            GameContent.Open().Load<SaveSettings>(SaveSettings.Path),
            new Log()
        );
        return storage.GetInt(SaveKeys.resourcePrefix + ResourceService.CoinsId);
    }

    private string Words(string said) =>
        string.Format(CultureInfo.InvariantCulture, said, Path.Combine(_folder.FullName, "data"));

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
            $LAUNCH dotnet game.dll --data-dir data 2>>errors &
            game=$!
            window=$(timeout 60 xdotool search --sync --onlyvisible --name Morvane) || { kill -9 $game; exit 99; }
            sleep 3
            sh -c "$1"
            xdotool key --window $window grave sleep 0.5 type --window $window 'AddCoins 5'
            xdotool key --window $window Return sleep 2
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
                    + $" ( {script} ); code=$?; kill $screen 2>/dev/null; cat errors; exit $code",
            ]
        )
        {
            WorkingDirectory = _folder.FullName,
            RedirectStandardOutput = true,
            Environment = { ["DOTNET_CLI_HOME"] = _folder.FullName },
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
