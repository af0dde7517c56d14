using System.Diagnostics;
using System.Text.RegularExpressions;
using Xunit.Abstractions;

namespace Morvane.Desktop.Tests;

/// <summary>
/// A refused start as a launcher makes it, with the standard streams closed, on a virtual screen: the window
/// shows the refusal, is read back as a player reads it, by the text recognition of <c>tesseract</c>, and is then
/// ended.
/// </summary>
public sealed partial class RefusalWindowTests(ITestOutputHelper log) : IDisposable
{
    private const string EarlierLog = "A line of the run before.";

    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("morvane");

    public void Dispose()
    {
        Process.Start("sh", ["-c", "chattr -R -ia \"$0\" 2>/dev/null", _folder.FullName])!.WaitForExit();
        Process.Start("rm", ["-rf", _folder.FullName])!.WaitForExit();
    }

    /// <param name="setup">Shell words before the start; <c>$START</c> is what starts the game.</param>
    /// <param name="shown">Words that the window shows.</param>
    /// <param name="isLogged">Whether this copy held the folder, and so keeps the refusal in its problem log.</param>
    [LinuxTheory]
    [InlineData(
        "flock data/running.lock sh -c \"$START\"",
        "Another copy of Morvane, or another program, is using",
        false
    )]
    [InlineData(
        "touch data/cloudData.dat; chattr +i data/cloudData.dat; sh -c \"$START\"",
        "so it cannot be replaced. Have the administrator make it changeable again",
        true
    )]
    // Another program holds a lease on the save, which keeps it from being read; the game's window opened first.
    [InlineData(
        "echo saved >data/cloudData.dat; python3 -c \"import fcntl, os, signal, time;"
            + " signal.signal(signal.SIGIO, signal.SIG_IGN); fcntl.fcntl(os.open('data/cloudData.dat', os.O_RDONLY),"
            + " fcntl.F_SETLEASE, fcntl.F_WRLCK); open('held', 'w').close(); time.sleep(60)\" & holder=$!;"
            + " until [ -e held ]; do sleep 0.1; done; sh -c \"$START\"; code=$?; kill $holder; exit $code",
        "another program holds it",
        true
    )]
    [InlineData(
        "unshare --map-root-user --mount sh -c 'mount -t tmpfs tmpfs data && touch data/running.lock"
            + " && mount -o remount,ro data && sh -c \"$START\"'",
        "the folder cannot be created or written to",
        false
    )]
    [InlineData("ulimit -n 100; sh -c \"$START\"", "and this process may open only 100", true)]
    // The options are listed on standard error, which a launcher does not show.
    [InlineData("sh -c \"$START --frobnicate\"", "for the list of its options.", false)]
    public void A_refused_start_shows_its_words_in_a_window_until_it_is_closed(
        string setup,
        string shown,
        bool isLogged
    )
    {
        var logFile = Path.Combine(_folder.FullName, "data", "problems.log");
        Directory.CreateDirectory(Path.GetDirectoryName(logFile)!);
        File.WriteAllText(logFile, EarlierLog);

        var (code, output) = Run(setup, "\"$SCRIPTS/close-refusal.sh\" $game");

        Assert.Contains(Words(shown), Words(Between(output, "READ")));
        Assert.Contains("Ended with 1.", output);
        Assert.Equal(1, code);
        var kept = File.Exists(logFile) ? File.ReadAllText(logFile) : "";
        if (isLogged)
            Assert.Contains(shown, Words(kept));
        else if (kept != "")
            Assert.Equal(EarlierLog, kept);
    }

    /// <summary>Every way a player or the system ends a window ends the game, with the code of a refusal.</summary>
    [LinuxTheory]
    [InlineData("xdotool key --window $window Return")]
    [InlineData("xdotool key --window $window KP_Enter")]
    [InlineData("xdotool key --window $window Escape")]
    [InlineData("xdotool key --window $window space")]
    [InlineData("python3 \"$SCRIPTS/close-window.py\" $window")]
    [InlineData("kill -TERM $game")]
    [InlineData("kill -INT $game")]
    [InlineData("kill -HUP $game")]
    [InlineData("kill -QUIT $game")]
    // The display lets the game go while the refusal shows, as it does a client that another program kills.
    [InlineData("xkill -id $window")]
    public void A_refusal_s_window_ends_the_game_however_it_is_closed(string ending)
    {
        var (code, output) = Run("flock data/running.lock sh -c \"$START\"", ending, reading: null);

        Assert.Contains("A refusal showed.", output);
        Assert.Contains("Ended with 1.", output);
        Assert.Equal(1, code);
    }

    /// <summary>
    /// A quit signal that comes the moment the refusal is told, as its window is still being made ready, ends the
    /// game with the code of a refusal too, and no window is left open.
    /// </summary>
    /// <param name="options">The game's options; its folder is held by another program.</param>
    [LinuxTheory]
    [InlineData("--data-dir data", "TERM")]
    [InlineData("--data-dir data", "INT")]
    [InlineData("--data-dir data", "HUP")]
    [InlineData("--data-dir data", "QUIT")]
    [InlineData("--frobnicate", "TERM")]
    [InlineData("--frobnicate", "QUIT")]
    public void A_quit_signal_as_a_refusal_is_told_ends_the_game_as_a_refusal(string options, string signal)
    {
        var (code, output) = Run(
            $$"""
            cat >quit <<'END'
            # With job control, a game in the background is not made deaf to interrupts.
            set -m 2>/dev/null
            python3 -c "import fcntl, time; held = open('data/running.lock', 'w'); fcntl.flock(held, fcntl.LOCK_EX);
            open('held', 'w').close(); time.sleep(30)" >/dev/null 2>&1 &
            holder=$!
            until [ -e held ]; do sleep 0.1; done
            mkfifo said
            dotnet game.dll {{options}} <&- >&- 2>said &
            game=$!
            (sleep 20; kill -9 $game) >/dev/null 2>&1 &
            watchdog=$!
            { read -r line; kill -{{signal}} $game; cat >/dev/null; } <said
            wait $game
            code=$?
            kill $watchdog $holder
            echo "Ended with $code."
            exit $code
            END
            bash quit
            """,
            "",
            reading: null
        );

        Assert.Contains("Ended with 1.", output);
        Assert.Equal(1, code);
    }

    /// <summary>
    /// The game's texts follow the language saved on this device, as its menu does, whatever the system's: also
    /// where another copy holds the folder, or the start is refused before this copy takes it.
    /// </summary>
    [LinuxTheory]
    [InlineData("chattr +i data/cloudData.dat;", LocalizationService.Language.RU, "rus", "ВНИМАНИЕ")]
    [InlineData("flock data/running.lock", LocalizationService.Language.DE, "eng", "ACHTUNG")]
    [InlineData("ulimit -n 100;", LocalizationService.Language.RU, "rus", "ВНИМАНИЕ")]
    public void A_refusal_s_window_is_headed_in_the_language_saved_on_this_device(
        string refused,
        LocalizationService.Language saved,
        string reading,
        string heading
    )
    {
        var data = Path.Combine(_folder.FullName, "data");
        Directory.CreateDirectory(data);
        var settings = GameContent.Open().Load<SaveSettings>(SaveSettings.Path);
        var storage = new EncryptedFileStorage(new DiskFileStore(data), settings, new Engine.Log());
        storage.Init();
        storage.SetDontSync(SaveKeys.currentLanguage);
        storage.SetInt(SaveKeys.currentLanguage, (int)saved);
        storage.SaveImmiediate();
        storage.Dispose();
        var settingsBefore = File.ReadAllBytes(Path.Combine(data, EncryptedFileStorage.localFileName));

        var (code, output) = Run(
            $"{refused} env LANG=en_GB.UTF-8 sh -c \"$START\"",
            "\"$SCRIPTS/close-refusal.sh\" $game",
            reading
        );

        Assert.Contains(heading, Between(output, "READ"));
        Assert.Equal(1, code);
        Assert.Equal(
            settingsBefore,
            File.ReadAllBytes(Path.Combine(data, EncryptedFileStorage.localFileName))
        );
    }

    /// <summary>A window would keep these from ending; they are answered on standard output alone.</summary>
    [LinuxTheory]
    [InlineData("--help")]
    [InlineData("--version")]
    public void Help_and_the_version_open_no_window(string option)
    {
        var (code, output) = Run(
            $"timeout 60 dotnet game.dll {option} >said; code=$?; cat said; exit $code",
            ""
        );

        Assert.Equal(0, code);
        Assert.Contains(option == "--help" ? "Usage:" : ".", output);
    }

    private static string Words(string text) => Spaces().Replace(text, " ").Trim();

    private static string Between(string output, string mark) =>
        output.Split($"{mark}>")[^1].Split($"<{mark}")[0];

    /// <summary>
    /// Runs the setup on a virtual screen, which starts the game with its streams closed, reads its refusal's
    /// window once it shows, and then runs the ending, which sees <c>$window</c> and <c>$game</c>.
    /// </summary>
    /// <param name="reading">The language in which the window's words are read; none are read where null.</param>
    private (int Code, string Output) Run(string setup, string ending, string? reading = "eng")
    {
        File.CreateSymbolicLink(
            Path.Combine(_folder.FullName, "game.dll"),
            typeof(GameWindow).Assembly.Location
        );
        // One thread is all that so small a picture needs, on a machine that runs many tests at once.
        var read = reading is null
            ? ""
            : "import -window $window shown.png;"
                + $" echo \"READ>$(OMP_THREAD_LIMIT=1 tesseract shown.png - -l {reading} 2>/dev/null)<READ\"";
        File.WriteAllText(
            Path.Combine(_folder.FullName, "start"),
            $$"""
            #!/bin/bash
            # With job control, a game in the background is not made deaf to interrupts.
            set -m 2>/dev/null
            dotnet game.dll --data-dir data "$@" <&- >&- 2>&- &
            game=$!
            if window=$("$SCRIPTS/find-refusal.sh" $game); then
              echo 'A refusal showed.'
              {{read}}
              {{ending}}
            fi
            (sleep 20; kill -9 $game) >/dev/null 2>&1 &
            watchdog=$!
            wait $game
            code=$?
            kill $watchdog
            echo "Ended with $code."
            exit $code
            """
        );
        var session = $"mkdir -p data; chmod +x start; START=./start; export START; {setup}";
        var start = new ProcessStartInfo(
            "timeout",
            ["-k", "5", "150", VirtualScreen.OnScreen, "sh", "-c", $"exec 2>&1; {session}"]
        )
        {
            WorkingDirectory = _folder.FullName,
            RedirectStandardOutput = true,
            Environment = { ["DOTNET_CLI_HOME"] = _folder.FullName, ["SCRIPTS"] = VirtualScreen.Scripts },
        };
        using var process = Process.Start(start)!;
        var output = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        log.WriteLine(output);
        return (process.ExitCode, output);
    }

    [GeneratedRegex(@"\s+")]
    private static partial Regex Spaces();
}
