using System.Diagnostics;
using System.Text;

namespace Morvane.Desktop.Tests;

/// <summary>Runs a shell script of a test on a virtual screen of its own, in the test's folder.</summary>
internal static class VirtualScreen
{
    /// <summary>
    /// Runs the script, with standard error joined to standard output, and ends whatever is left of it if it
    /// hangs, so that a game that never ends fails the test rather than holds up the run.
    /// </summary>
    /// <param name="screen">The screen's width and height, as in <c>1366x768</c>.</param>
    public static (int ExitCode, string Output) Run(string folder, string script, string screen = "1366x768")
    {
        var start = new ProcessStartInfo(
            "timeout",
            ["-k", "5", "150", OnScreen, "-s", $"-screen 0 {screen}x24", "sh", "-c", $"exec 2>&1; {script}"]
        )
        {
            WorkingDirectory = folder,
            RedirectStandardOutput = true,
            Environment = { ["DOTNET_CLI_HOME"] = folder, ["SCRIPTS"] = Scripts },
        };
        // Read a line at a time, so that what a script said before it hung is kept where something that it
        // started still holds the output open.
        var output = new StringBuilder();
        using var process = new Process { StartInfo = start };
        process.OutputDataReceived += (_, line) =>
        {
            if (line.Data is not null)
                lock (output)
                    output.AppendLine(line.Data);
        };
        process.Start();
        process.BeginOutputReadLine();
        if (!process.WaitForExit(TimeSpan.FromSeconds(180)))
            process.Kill(entireProcessTree: true);
        // Waits for the rest of the output, as long as nothing else holds it open.
        var ended = Task.Run(() => process.WaitForExit());
        ended.Wait(TimeSpan.FromSeconds(30));
        lock (output)
            return (process.ExitCode, output.ToString());
    }

    /// <summary>
    /// Runs a shell script in the folder with <c>$GAME</c> starting the built game on the folder's <c>data</c>,
    /// <c>$SCRIPTS</c> and <c>$ON_SCREEN</c> set, standard error joined to standard output, and ended after that many
    /// seconds.
    /// </summary>
    public static (int ExitCode, string Output) RunWithGame(string folder, string script, int seconds)
    {
        File.CreateSymbolicLink(Path.Combine(folder, "game.dll"), typeof(GameWindow).Assembly.Location);
        var start = new ProcessStartInfo("timeout", [$"{seconds}", "sh", "-c", $"exec 2>&1; {script}"])
        {
            WorkingDirectory = folder,
            RedirectStandardOutput = true,
            Environment =
            {
                ["GAME"] = "dotnet game.dll --data-dir data",
                ["SCRIPTS"] = Scripts,
                ["ON_SCREEN"] = OnScreen,
            },
        };
        using var process = Process.Start(start)!;
        var output = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        return (process.ExitCode, output);
    }

    /// <summary>The folder of the window scripts that CI uses too: find-window.sh, await-look.sh and console.sh.</summary>
    public static string Scripts { get; } = Path.Combine(AppContext.BaseDirectory, "Window");

    /// <summary>The script that runs a command on a virtual screen whose display number the server picks.</summary>
    public static string OnScreen { get; } = Path.Combine(Scripts, "virtual-screen.sh");

    /// <summary>
    /// Writes <c>play</c> in the folder, which a script makes runnable with <c>chmod +x play</c>: <c>./play [ACTION]</c>
    /// starts the game, does the action once the window shows its menu (or the game ended first), and ends the game
    /// as a shutdown would, killing it if it does not end within 20 s. It says "A window opened.", "It ran until it
    /// was ended." where the game still ran when the action began, and "Ended with CODE.", and exits with the game's
    /// code. A refused start's window is closed by its button instead, and said as "A refusal showed, and was
    /// closed.", after "A window opened." where the game's own window had opened first. In the action, <c>$window</c> is the game's window.
    /// </summary>
    /// <param name="game">The shell words that start the game in its data folder.</param>
    public static void WritePlayScript(string folder, string game)
    {
        File.WriteAllText(
            Path.Combine(folder, "play"),
            $"""
            #!/bin/sh
            {game} &
            game=$!
            if window=$('{Scripts}/find-window.sh' $game); then
              # The game's own window is taller than wide, and a refusal's is wider; one that is gone already was the
              # game's. A window that opens later may be given the same id.
              WIDTH=0 HEIGHT=1
              eval "$(xdotool getwindowgeometry --shell $window 2>/dev/null)"
              if refusal=$('{Scripts}/find-refusal.sh' $game); then
                [ $WIDTH -gt $HEIGHT ] || echo 'A window opened.'
                '{Scripts}/close-refusal.sh' $game && echo 'A refusal showed, and was closed.'
              else
                echo 'A window opened.'
                '{Scripts}/await-look.sh' $window menu_shows $game
                kill -0 $game 2>/dev/null && echo 'It ran until it was ended.'
                window=$window sh -c "$1"
              fi
            fi
            kill $game 2>/dev/null
            (sleep 20; kill -9 $game) >/dev/null 2>&1 &
            watchdog=$!
            wait $game
            code=$?
            kill $watchdog
            echo "Ended with $code."
            exit $code
            """
        );
    }
}
