namespace Morvane.Desktop.Tests;

/// <summary>Escape as a desktop player presses it, through the real executable in its window.</summary>
public sealed class BackKeyTests : IDisposable
{
    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("morvane");

    public void Dispose() => _folder.Delete(recursive: true);

    /// <summary>
    /// A new player's first round, with the steering hint up: Escape shows the pause, whose Resume is the green
    /// band across the middle of the window, and Escape again takes it away.
    /// </summary>
    [LinuxFact]
    public void Escape_pauses_a_round_in_the_window_and_escape_again_resumes_it()
    {
        var script = $$"""
            dotnet '{{typeof(GameWindow).Assembly.Location}}' --data-dir data & game=$!
            window=$("$SCRIPTS/find-window.sh" $game) && "$SCRIPTS/await-look.sh" $window menu_shows $game || exit 3
            scratch=$(mktemp -d)
            . "$SCRIPTS/window-looks.sh"
            window_size
            pause_shows() { green_at 22 53 && green_at 78 53; }
            xdotool mousemove --window $window $(at 50 79) click 1
            # Past the countdown, as a player who has not steered yet.
            sleep 8
            shows pause_shows && echo "The pause showed before Escape."
            xdotool key --window $window Escape
            for _ in $(seq 40); do shows pause_shows && break; sleep 0.25; done
            shows pause_shows && echo "Escape paused."
            xdotool key --window $window Escape
            for _ in $(seq 40); do shows pause_shows || break; sleep 0.25; done
            shows pause_shows || echo "Escape resumed."
            kill $game; wait $game
            """;

        // The window's looks are read by bash.
        File.WriteAllText(Path.Combine(_folder.FullName, "escape"), script);
        var (exitCode, output) = VirtualScreen.Run(_folder.FullName, "bash ./escape");

        Assert.True(exitCode == 0, output);
        Assert.DoesNotContain("before Escape", output);
        Assert.Contains("Escape paused.", output);
        Assert.Contains("Escape resumed.", output);
    }
}
