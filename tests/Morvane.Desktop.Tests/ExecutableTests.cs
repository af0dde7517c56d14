using System.Diagnostics;
using System.Globalization;

namespace Morvane.Desktop.Tests;

/// <summary>
/// Runs the real executable from a shell, in which <c>$GAME</c> starts it, and <c>$ON_SCREEN COMMAND</c> runs a command on
/// a virtual screen of its own.
/// </summary>
public sealed class ExecutableTests : IDisposable
{
    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("morvane");

    // The runtime cannot remove names that are not UTF-8, nor paths past the system's limit.
    public void Dispose() => Process.Start("rm", ["-rf", _folder.FullName])!.WaitForExit();

    [LinuxTheory]
    [InlineData("env -u DISPLAY -u WAYLAND_DISPLAY $GAME", "found no display")]
    [InlineData("MESA_GL_VERSION_OVERRIDE=2.1 $ON_SCREEN $GAME", "needs OpenGL 3.3")]
    [InlineData("$GAME --turbo", "Usage:")]
    [InlineData(
        "dotnet game.dll --data-dir ''",
        "--data-dir needs the path of a folder, and '' is none. Give one, or leave the option out"
    )]
    // A closed stream is told where the other is open, and is never a crash.
    [InlineData("$GAME --turbo 2>&-", "Usage:")]
    [InlineData("$GAME --help >&-", "Morvane could not write to standard output, which may be closed.")]
    public void A_start_that_cannot_work_says_why(string script, string message)
    {
        var (exitCode, output) = Run(script);

        Assert.Contains(message, output);
        Assert.Equal(1, exitCode);
    }

    /// <summary>The help names the folder that the game would keep its progress in: the one given, else the user's.</summary>
    [LinuxTheory]
    [InlineData("--help", "holds saves and logs. [default: {0}/config/Morvane]")]
    [InlineData(
        "--data-dir elsewhere/../data --help",
        "holds saves and logs, here {0}/data. [default: {0}/config/Morvane]"
    )]
    [InlineData("-h --data-dir=/", "holds saves and logs, here /. [default: {0}/config/Morvane]")]
    // A path that names no folder is refused by a start, and leaves the help as it is.
    [InlineData("--data-dir '' --help", "holds saves and logs. [default: {0}/config/Morvane]")]
    public void The_help_names_the_folder_that_would_be_used(string arguments, string line)
    {
        var (exitCode, output) = Run($"XDG_CONFIG_HOME=$PWD/config dotnet game.dll {arguments}");

        Assert.Contains(string.Format(CultureInfo.InvariantCulture, line, _folder.FullName), output);
        Assert.Equal(0, exitCode);
    }

    [LinuxTheory]
    [InlineData(
        "mkdir data; flock data/running.lock $GAME",
        "Another copy of Morvane, or another program, is using '{0}'. Close it first, or choose another folder "
            + "with --data-dir."
    )]
    [InlineData(
        "touch data; $GAME",
        "Morvane cannot keep its progress in '{0}': it is a file, not a folder. Move it elsewhere, or choose "
            + "another folder with --data-dir."
    )]
    // The system's device is not the player's to move.
    [InlineData(
        "dotnet game.dll --data-dir /dev/null",
        "Morvane cannot keep its progress in '/dev/null': it is a device, not a folder. Choose a folder with "
            + "--data-dir."
    )]
    [InlineData(
        "mkfifo data; $GAME",
        "Morvane cannot keep its progress in '{0}': it is a pipe, not a folder. Move it elsewhere, or choose "
            + "another folder with --data-dir."
    )]
    // Permissions do not stop root, so a folder is kept from being written by the immutable attribute as well,
    // and a read-only disk is mounted where only the script sees it.
    [InlineData(
        "mkdir data; touch data/running.lock; chmod a-w data; chattr +i data 2>/dev/null;"
            + " touch data/probe 2>/dev/null && echo 'The folder could not be made read-only.';"
            + " $GAME; code=$?; chattr -i data 2>/dev/null; chmod u+w data; exit $code",
        "Morvane cannot keep its progress in '{0}': the folder cannot be created or written to. Choose another "
            + "folder with --data-dir."
    )]
    [InlineData(
        "mkdir data; unshare --map-root-user --mount sh -c"
            + " 'mount -t tmpfs tmpfs data && touch data/running.lock && mount -o remount,ro data && exec $GAME'",
        "Morvane cannot keep its progress in '{0}': the folder cannot be created or written to. Choose another "
            + "folder with --data-dir."
    )]
    [InlineData(
        "mkdir data; unshare --map-root-user --mount sh -c 'mount -t tmpfs tmpfs data && touch data/running.lock"
            + " && mount -o remount,ro data && exec flock data/running.lock $GAME'",
        "Another copy of Morvane, or another program, is using '{0}'. Close it first, or choose another folder "
            + "with --data-dir."
    )]
    // The runtime maps its code through a file of its own, which such a limit forbids unless it maps otherwise. No
    // probe may be left behind.
    [InlineData(
        "ulimit -f 32; DOTNET_EnableWriteXorExecute=0 $GAME; code=$?; ls data | grep -vx -e running.lock -e problems.log; exit $code",
        "Morvane cannot keep its progress in '{0}': this process may not write files as large as its saves (File "
            + "too large). Raise the limit on the size of files (ulimit -f), or start the game without one."
    )]
    [InlineData(
        "mkdir -p data/running.lock; $GAME",
        "Morvane cannot open '{0}/running.lock', by which it keeps other copies out of the folder. If no copy of "
            + "Morvane is running, delete it; or choose another folder with --data-dir."
    )]
    public void A_data_folder_that_cannot_be_used_is_explained_in_the_game_s_own_words(
        string script,
        string message
    )
    {
        var (exitCode, output) = Run(script);

        var folder = Path.Combine(_folder.FullName, "data");
        Assert.Equal(string.Format(CultureInfo.InvariantCulture, message, folder), output.Trim());
        Assert.Equal(1, exitCode);
    }

    /// <summary>
    /// The runtime reads a name that is not UTF-8 as another, and the system refuses paths past its limits, so the
    /// game would make a folder beside the player's, or fail at the first file it sets aside. Each start is given a
    /// display and a time, after which a game that started is ended; the window of a refusal is closed by its button.
    /// </summary>
    [LinuxTheory]
    [InlineData(
        "mkdir \"$(printf 'saves\\377')\"; $WINDOW dotnet game.dll --data-dir \"$(printf 'saves\\377')\"",
        "Morvane cannot keep its progress in the folder given with --data-dir: its name is not UTF-8 text, which the "
            + "game cannot hold, and would read it as '{0}/saves\uFFFD', another folder. Rename the folder, or choose "
            + "another with --data-dir."
    )]
    [InlineData(
        "mkdir -p \"$(printf 'home\\377')/.config/Morvane\"; HOME=\"$PWD/$(printf 'home\\377')\" XDG_CONFIG_HOME= $WINDOW"
            + " dotnet game.dll",
        "Morvane cannot find its data folder: HOME is not UTF-8 text, which the game cannot hold, and would be read "
            + "as '{0}/home\uFFFD/.config/Morvane', another folder. Set HOME right, or choose a folder with --data-dir."
    )]
    [InlineData(
        "mkdir -p \"$(printf 'config\\377')/Morvane\"; XDG_CONFIG_HOME=\"$PWD/$(printf 'config\\377')\" $WINDOW"
            + " dotnet game.dll",
        "Morvane cannot find its data folder: XDG_CONFIG_HOME is not UTF-8 text, which the game cannot hold, and "
            + "would be read as '{0}/config\uFFFD/Morvane', another folder. Set XDG_CONFIG_HOME right, or choose a "
            + "folder with --data-dir."
    )]
    // The damaged save would be set aside under a name past the limit.
    [InlineData(
        "deep=$(python3 deep.py 4070) && echo damaged >\"$deep/cloudData.dat\" && $WINDOW $GAME_AT \"$deep\"",
        "its path is 4070 bytes long, and the paths of the files that the game keeps in it would pass the system's "
            + "limit of 4095 bytes. Choose a folder with a shorter path with --data-dir."
    )]
    [InlineData(
        "$WINDOW $GAME_AT $(printf 'n%.0s' $(seq 256))/saves",
        "': the name '{1}' in it is 256 bytes long, past the system's limit of 255 bytes. Choose another folder "
            + "with --data-dir."
    )]
    public void A_path_that_the_game_cannot_hold_is_refused_in_words_and_no_folder_is_made(
        string script,
        string message
    )
    {
        File.WriteAllText(
            Path.Combine(_folder.FullName, "deep.py"),
            """
            # Makes folders within each other here until the path is as long as asked, and prints it.
            import os, sys
            length, path, name = int(sys.argv[1]), os.getcwd(), 0
            while len(path) < length:
                name += 1
                part = str(name).rjust(min(200, length - len(path) - 1), "d")
                os.mkdir(part)
                os.chdir(part)
                path += "/" + part
            print(path)
            """
        );

        var (exitCode, output) = Run(
            $"WINDOW=\"$ON_SCREEN $SCRIPTS/close-refusal.sh -- timeout 20\" GAME_AT='dotnet {_folder.FullName}/game.dll --data-dir';"
                + $" {script}; code=$?; find . \\( -name '*unreadable*' -o -name \"*$(printf"
                + " '\\357\\277\\275')*\" \\) -printf 'made %p\\n'; exit $code"
        );

        Assert.Contains(
            string.Format(CultureInfo.InvariantCulture, message, _folder.FullName, new string('n', 256)),
            output
        );
        Assert.Equal(1, exitCode);
        // Nothing was set aside, and no folder made whose name holds the mark that stands for what was not read.
        Assert.DoesNotContain("made ", output);
    }

    /// <summary>What the game says goes to its problem log too, which is all that is left where a stream is closed.</summary>
    [LinuxTheory]
    [InlineData("2>&-")]
    [InlineData("<&- >&- 2>&-")]
    public void A_game_whose_standard_streams_are_closed_plays_saves_and_ends_as_any(string closed)
    {
        var session = $"""
            $GAME {closed} &
            {Loaded}
            kill $game && wait $game
            """;

        var (exitCode, output) = Run(
            $"ALSA_CONFIG_PATH=/dev/null PULSE_SERVER=/dev/null $ON_SCREEN -s '-screen 0 1366x768x24' sh -c '{session}'"
        );

        Assert.True(exitCode == 0, output);
        Assert.True(File.Exists(Path.Combine(_folder.FullName, "data", "cloudData.dat")), output);
        Assert.Contains(
            "No sound device",
            File.ReadAllText(Path.Combine(_folder.FullName, "data", "problems.log"))
        );
    }

    /// <summary>A folder in a save's place is moved aside, unless it cannot be moved.</summary>
    [LinuxFact]
    public void A_folder_in_a_save_s_place_that_cannot_be_moved_is_refused_in_the_game_s_own_words()
    {
        var (exitCode, output) = Run(
            "mkdir -p data/cloudData.dat; chattr +i data/cloudData.dat;"
                + " $ON_SCREEN $SCRIPTS/close-refusal.sh -- $GAME; code=$?; chattr -i data/cloudData.dat; exit $code"
        );

        var save = Path.Combine(_folder.FullName, "data", "cloudData.dat");
        Assert.Contains(
            $"Morvane cannot keep its progress: '{save}' is not a file, and it could not be moved away (Access to "
                + "the path is denied). Move it elsewhere, or choose another folder with --data-dir.",
            output
        );
        Assert.DoesNotContain("unexpectedly", output);
        Assert.Equal(1, exitCode);
    }

    /// <summary>A lock file only has to be there to be locked, so one left read-only is no obstacle.</summary>
    [LinuxFact]
    public void A_read_only_lock_left_in_a_writable_folder_does_not_stop_the_game_from_saving()
    {
        var session = $"""
            $GAME &
            {Loaded}
            kill $game && wait $game
            """;

        var (exitCode, output) = Run(
            "mkdir data; touch data/running.lock; chmod 444 data/running.lock; chattr +i data/running.lock 2>/dev/null;"
                + $" $ON_SCREEN -s '-screen 0 1366x768x24' sh -c '{session}'; code=$?;"
                + " chattr -i data/running.lock 2>/dev/null; exit $code"
        );

        Assert.True(exitCode == 0, output);
        Assert.True(File.Exists(Path.Combine(_folder.FullName, "data", "cloudData.dat")), output);
    }

    [LinuxTheory]
    [InlineData(900, 500)]
    [InlineData(1, 1)]
    public void The_window_survives_resizing_and_clicks_and_ends_cleanly(int width, int height)
    {
        // The game plays on for a while at the new size.
        var session = $"""
            $GAME &
            {Loaded}
            xdotool windowsize $window {width} {height} mousemove --window $window 0 0 click 1 sleep 2
            kill $game && wait $game
            """;

        var (exitCode, output) = Run($"$ON_SCREEN -s '-screen 0 1366x768x24' sh -c '{session}'");

        Assert.DoesNotContain("Error:", output);
        Assert.True(exitCode == 0, output);
        var kept = File.ReadAllText(Path.Combine(_folder.FullName, "data", "problems.log"));
        Assert.All(
            output.Split('\n').Where(line => line.StartsWith("Warning: ", StringComparison.Ordinal)),
            warning => Assert.Contains(warning, kept)
        );
    }

    /// <summary>
    /// A window made smaller than the size at which the game's texts can be read grows back to it, on a desktop
    /// with no window manager to heed the least size that it asks for; the words of the strip that tells of
    /// failing saves are then read off the screen.
    /// </summary>
    [LinuxTheory]
    [InlineData(160, 120)]
    [InlineData(1, 1)]
    [InlineData(1000, 200)]
    [InlineData(200, 1000)]
    public void A_window_made_too_small_grows_back_to_where_its_texts_can_be_read(int width, int height)
    {
        var session = $"""
            $GAME &
            {Loaded}
            chattr +i data
            "$SCRIPTS/console.sh" $window "AddTrophy 1"
            xdotool windowsize $window {width} {height}
            sleep 2
            xdotool getwindowgeometry --shell $window >geometry; cat geometry; . ./geometry
            # The strip, across the top of the largest 9:16 area of the window, in which the game draws.
            side=$(( WIDTH * 16 < HEIGHT * 9 ? WIDTH : HEIGHT * 9 / 16 )); tall=$(( side * 16 / 9 ))
            crop="$side"x$(( tall * 14 / 100 ))+$(( (WIDTH - side) / 2 ))+$(( (HEIGHT - tall) / 2 + tall * 8 / 100 ))
            for _ in $(seq 10); do
              import -window $window -crop $crop +repage strip.png && convert strip.png -resize 300% -colorspace gray strip.png
              OMP_THREAD_LIMIT=1 tesseract strip.png read 2>/dev/null; grep -q "progress cannot be saved in" read.txt && break; sleep 1
            done
            tr "\n" " " <read.txt; echo
            chattr -i data
            kill $game && wait $game
            """;

        var (exitCode, output) = Run($"$ON_SCREEN -s '-screen 0 1366x1024x24' sh -c '{session}'");

        Assert.True(exitCode == 0, output);
        int Side(string name) =>
            int.Parse(
                output.Split('\n').Single(line => line.StartsWith(name + "=", StringComparison.Ordinal))[
                    (name.Length + 1)..
                ],
                CultureInfo.InvariantCulture
            );
        Assert.InRange(Side("WIDTH"), 360, int.MaxValue);
        Assert.InRange(Side("HEIGHT"), 640, int.MaxValue);
        // The strip that tells of failing saves, whose words are among the smallest of the menu.
        Assert.True(output.Contains("progress cannot be saved in", StringComparison.Ordinal), output);
    }

    [LinuxTheory]
    [InlineData(2)]
    public void Without_a_sound_device_it_plays_silently_and_says_so_once_however_often_it_restarts(
        int restarts
    )
    {
        // Each restart is waited for until its session has started and its menu shows.
        var session = $"""
            $GAME &
            {Loaded}
            for restart in $(seq {restarts}); do
              "$SCRIPTS/console.sh" --open $window RestartGame
              {Until("[ $(grep -c sessionStart data/analytics.jsonl) -gt $restart ]")}
              "$SCRIPTS/await-look.sh" $window menu_shows $game
            done
            kill $game && wait $game
            """;

        var (exitCode, output) = Run(
            $"ALSA_CONFIG_PATH=/dev/null PULSE_SERVER=/dev/null $ON_SCREEN -s '-screen 0 1366x768x24' sh -c '{session}'"
        );

        Assert.True(exitCode == 0, output);
        Assert.Single(output.Split('\n'), line => line.Contains("No sound device"));
        Assert.Equal(
            restarts + 1,
            File.ReadLines(Path.Combine(_folder.FullName, "data", "analytics.jsonl"))
                .Count(line => line.Contains("sessionStart"))
        );
    }

    /// <summary>
    /// The new car's tutorial, which shows in the menu after its reward is claimed, lights the garage's tab.
    /// A press on a pixel that is drawn inside the light's rim, in its top left corner, is the tab's.
    /// </summary>
    [LinuxFact]
    public void A_press_inside_the_rim_of_the_garage_tab_s_spotlight_opens_the_garage()
    {
        // The reward is claimed once it shows and has been in sight for a moment, as a button that has just come
        // up takes no press, and the claim is saved at once. The restart is waited for until its
        // session has started, and the press on the tab is given until its step is in the journal, as a busy machine
        // may show the menu late.
        var session = $"""
            $GAME &
            {Loaded}
            "$SCRIPTS/console.sh" $window "AddTrophy 55"
            "$SCRIPTS/await-look.sh" $window reward_shows
            saved=$(stat -c "%i %y" data/cloudData.dat)
            xdotool mousemove --window $window 254 723 sleep 1 click 1
            {Until("[ \"$(stat -c \"%i %y\" data/cloudData.dat)\" != \"$saved\" ]")}
            "$SCRIPTS/console.sh" --open $window RestartGame
            {Until("[ $(grep -c sessionStart data/analytics.jsonl) -gt 1 ]")}
            {Pressed(42, 826, "new_car_3")}
            kill $game && wait $game
            """;

        // The window opens at 507 by 901 on this screen, where the press falls on the rim.
        var (exitCode, output) = Run($"$ON_SCREEN -s '-screen 0 1280x1024x24' sh -c '{session}'");

        Assert.True(exitCode == 0, output);
        var steps = string.Join(
            ' ',
            File.ReadLines(Path.Combine(_folder.FullName, "data", "analytics.jsonl"))
                .Where(line => line.Contains("\"client\":\"progression\"") && line.Contains("tutorial_step"))
                .Select(line => line.Split("\"value\":").Last())
        );
        // The tutorial began once the reward was claimed, and the press finished its step of the garage.
        Assert.Contains("\"new_car_1\"", steps);
        Assert.Contains("\"new_car_3\"", steps);
    }

    /// <summary>
    /// The window scripts find the developer console open and closed again also once its lines fill it from top
    /// to bottom, as the usage of many commands does, so that a line typed after them is taken and saved.
    /// </summary>
    [LinuxFact]
    public void The_console_script_gives_a_line_after_output_that_fills_the_console()
    {
        var session = $"""
            $GAME &
            {Loaded}
            given=0
            "$SCRIPTS/console.sh" $window "Help Set" && "$SCRIPTS/console.sh" --saved data $window "AddCoins 5" || given=1
            kill $game && wait $game
            exit $given
            """;

        var (exitCode, output) = Run($"$ON_SCREEN -s '-screen 0 1280x1024x24' sh -c '{session}'");

        Assert.True(exitCode == 0, output);
    }

    // The game that was started last, and its window once that shows its menu, which it does once it has loaded:
    // only then does a shutdown signal end it with a save.
    private const string Loaded =
        "game=$!; window=$(\"$SCRIPTS/find-window.sh\" $game) && \"$SCRIPTS/await-look.sh\" $window menu_shows $game";

    /// <summary>Shell words that wait up to 60 s for the condition.</summary>
    private static string Until(string condition) =>
        $"for _ in $(seq 240); do {condition} && break; sleep 0.25; done";

    /// <summary>
    /// Shell words that press the window at a point, again after 5 s while the journal does not hold the tutorial's
    /// step, up to ten times.
    /// </summary>
    private static string Pressed(int x, int y, string step) =>
        $"for _ in $(seq 10); do xdotool mousemove --window $window {x} {y} sleep 0.3 click 1;"
        + $" for _ in $(seq 20); do grep -q {step} data/analytics.jsonl && break 2; sleep 0.25; done; done";

    private (int ExitCode, string Output) Run(string script) =>
        VirtualScreen.RunWithGame(_folder.FullName, script, 120);
}
