using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;
using Xunit.Abstractions;

namespace Morvane.Desktop.Tests;

/// <summary>
/// The game's window and a refusal's window on screens from a small laptop's to a large monitor's, under a real
/// window manager, which puts a frame with a title bar around each window: each lies whole on the screen, frame
/// and all, so that nothing the player is asked to press is past its edge.
/// </summary>
public sealed partial class ScreenFitTests(ITestOutputHelper log) : IDisposable
{
    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("morvane");

    public void Dispose() => Process.Start("rm", ["-rf", _folder.FullName])!.WaitForExit();

    /// <summary>
    /// The window opens at the same share of the screen's height on each screen that has room for the size at
    /// which its texts can be read, and on a smaller one fills the height that the frame leaves, as its least size
    /// does, so that a maximised window fits too.
    /// </summary>
    [LinuxTheory]
    [InlineData(1024, 600)]
    [InlineData(1280, 720)]
    [InlineData(1366, 768)]
    [InlineData(1920, 1080)]
    [InlineData(3840, 2160)]
    public void The_game_s_window_opens_whole_on_the_screen_at_a_share_of_it(
        int screenWidth,
        int screenHeight
    )
    {
        var (code, output) = Run(
            screenWidth,
            screenHeight,
            """
            dotnet game.dll --data-dir data & game=$!
            window=$("$SCRIPTS/find-window.sh" $game) && "$SCRIPTS/await-look.sh" $window menu_shows $game
            sleep 0.5
            placed $window
            xprop -id $window WM_NORMAL_HINTS | grep minimum
            kill $game; wait $game
            """
        );

        Assert.True(code == 0, output);
        var (window, frame) = Placed(output);
        AssertWhole(window, frame, screenWidth, screenHeight);
        Assert.InRange(window.Width * 16, window.Height * 9 - 16, window.Height * 9 + 16);
        var room = screenHeight - frame.Top - frame.Bottom;
        if (screenHeight * 0.88 >= 640)
            Assert.InRange(window.Height, (int)(screenHeight * 0.85), (int)(screenHeight * 0.89));
        else
            Assert.Equal(Math.Min(640, room), window.Height);
        var least = MinimumSize().Match(output);
        Assert.True(least.Success, output);
        Assert.InRange(int.Parse(least.Groups[2].Value, CultureInfo.InvariantCulture), 1, room);
    }

    /// <summary>
    /// A refusal with a long path fits the screen, its words as large a share of a large screen as of a plain
    /// one, and waits for the player to close it.
    /// </summary>
    [LinuxTheory]
    [InlineData(1024, 600, 600)]
    [InlineData(1280, 720, 600)]
    [InlineData(1366, 768, 600)]
    [InlineData(1920, 1080, 600)]
    [InlineData(3840, 2160, 1200)]
    public void A_refusal_with_a_long_path_fits_the_screen_and_waits_to_be_closed(
        int screenWidth,
        int screenHeight,
        int width
    )
    {
        var (code, output) = Run(
            screenWidth,
            screenHeight,
            """
            deep=$PWD/$(printf 'n%.0s' $(seq 300))/saves
            dotnet game.dll --data-dir $deep <&- >&- 2>&- & game=$!
            window=$("$SCRIPTS/find-refusal.sh" $game)
            sleep 3
            kill -0 $game && echo 'It waited.'
            placed $window
            "$SCRIPTS/close-refusal.sh" $game
            wait $game; echo "Ended with $?."
            """
        );

        Assert.True(code == 0, output);
        Assert.Contains("It waited.", output);
        Assert.Contains("Ended with 1.", output);
        var (window, frame) = Placed(output);
        AssertWhole(window, frame, screenWidth, screenHeight);
        Assert.Equal(width, window.Width);
    }

    private static void AssertWhole(PixelBox window, Sides frame, int screenWidth, int screenHeight)
    {
        Assert.InRange(window.X - frame.Left, 0, screenWidth);
        Assert.InRange(window.Y - frame.Top, 0, screenHeight);
        Assert.InRange(window.X + window.Width + frame.Right, 0, screenWidth);
        Assert.InRange(window.Y + window.Height + frame.Bottom, 0, screenHeight);
    }

    /// <summary>The window's place and size as the display has it, and its frame's sides.</summary>
    private static (PixelBox Window, Sides Frame) Placed(string output)
    {
        var line = output.Split('\n').Last(line => line.StartsWith("PLACED ", StringComparison.Ordinal));
        var numbers = line.Split(' ', StringSplitOptions.RemoveEmptyEntries)[1..]
            .Select(number => int.Parse(number.Trim(','), CultureInfo.InvariantCulture))
            .ToArray();
        Assert.True(numbers.Length == 8, line);
        // The frame's extents are left, right, top and bottom.
        return (
            new PixelBox(numbers[0], numbers[1], numbers[2], numbers[3]),
            new Sides(numbers[4], numbers[5], numbers[6], numbers[7])
        );
    }

    /// <summary>Runs the script on a virtual screen of that size under a window manager, in the test's folder.</summary>
    private (int Code, string Output) Run(int width, int height, string script)
    {
        File.CreateSymbolicLink(
            Path.Combine(_folder.FullName, "game.dll"),
            typeof(GameWindow).Assembly.Location
        );
        var session = $$"""
            openbox >/dev/null 2>&1 & wm=$!
            until xprop -root _NET_SUPPORTING_WM_CHECK 2>/dev/null | grep -q 'window id'; do sleep 0.1; done
            placed() {
              echo PLACED $(xwininfo -id $1 | awk '/Absolute upper-left [XY]|Width|Height/ { print $NF }') \
                $(xprop -id $1 _NET_FRAME_EXTENTS | cut -d= -f2)
            }
            {{script}}
            kill $wm
            """;
        var (code, output) = VirtualScreen.Run(_folder.FullName, session, $"{width}x{height}");
        log.WriteLine(output);
        return (code, output);
    }

    private readonly record struct PixelBox(int X, int Y, int Width, int Height);

    private readonly record struct Sides(int Left, int Right, int Top, int Bottom);

    [GeneratedRegex(@"minimum size: (\d+) by (\d+)")]
    private static partial Regex MinimumSize();
}
