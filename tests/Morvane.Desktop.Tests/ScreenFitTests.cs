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
    /// <param name="panel">The height of a panel along the screen's bottom, which the work area leaves out.</param>
    [LinuxTheory]
    [InlineData(1024, 600, 0)]
    [InlineData(1280, 720, 0)]
    [InlineData(1280, 720, 60)]
    [InlineData(1366, 768, 0)]
    [InlineData(1920, 1080, 0)]
    [InlineData(1920, 1080, 48)]
    [InlineData(3840, 2160, 0)]
    public void The_game_s_window_opens_whole_on_the_screen_at_a_share_of_it(
        int screenWidth,
        int screenHeight,
        int panel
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
            python3 maximise.py $window
            for _ in $(seq 40); do xprop -id $window _NET_WM_STATE | grep -q MAXIMIZED_VERT && break; sleep 0.1; done
            sleep 1
            placed $window
            ended
            """,
            panel
        );

        Assert.True(code == 0, output);
        var placed = Placed(output);
        Assert.True(placed.Count == 2, output);
        var (window, frame) = placed[0];
        var work = screenHeight - panel;
        AssertWhole(window, frame, screenWidth, work);
        AssertWhole(placed[1].Window, placed[1].Frame, screenWidth, work);
        Assert.InRange(window.Width * 16, window.Height * 9 - 16, window.Height * 9 + 16);
        var room = work - frame.Top - frame.Bottom;
        if (work * 0.88 >= 640)
            Assert.InRange(window.Height, (int)(work * 0.85), (int)(work * 0.89));
        else
            Assert.Equal(Math.Min(640, room), window.Height);
        // A window manager may keep a window at its least size where it is maximised.
        var least = MinimumSize().Match(output);
        Assert.True(least.Success, output);
        Assert.InRange(int.Parse(least.Groups[2].Value, CultureInfo.InvariantCulture), 1, room);
    }

    /// <summary>
    /// The first-upgrade tutorial dims the menu and waits for a press on the Upgrades tab at the bottom of the
    /// window, which takes it where the screen has little room for the window.
    /// </summary>
    [LinuxFact]
    public void The_tab_that_the_first_upgrade_tutorial_waits_for_takes_a_press_on_a_small_screen()
    {
        // The tutorial begins as the menu first shows at account level 2, after a restart, with the claim of its
        // reward; the tab's step follows.
        var (code, output) = Run(
            1024,
            600,
            """
            dotnet game.dll --data-dir data & game=$!
            window=$("$SCRIPTS/find-window.sh" $game) && "$SCRIPTS/await-look.sh" $window menu_shows $game
            "$SCRIPTS/console.sh" $window "AddTrophy 20"
            "$SCRIPTS/await-look.sh" $window reward_shows $game
            "$SCRIPTS/console.sh" --open $window RestartGame
            for _ in $(seq 240); do [ $(grep -c sessionStart data/analytics.jsonl) -gt 1 ] && break; sleep 0.25; done
            "$SCRIPTS/await-look.sh" $window reward_shows $game
            for _ in $(seq 10); do press $window 50 80
              for _ in $(seq 20); do grep -q first_upgrade_2 data/analytics.jsonl && break 2; sleep 0.25; done; done
            for _ in $(seq 10); do press $window 86 95
              for _ in $(seq 20); do grep -q first_upgrade_3 data/analytics.jsonl && break 2; sleep 0.25; done; done
            ended
            """
        );

        Assert.True(code == 0, output);
        var journal = File.ReadAllText(Path.Combine(_folder.FullName, "data", "analytics.jsonl"));
        // Each step is told once it is done.
        Assert.Contains("\"first_upgrade_2\"", journal);
        Assert.Contains("\"first_upgrade_3\"", journal);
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
            "$SCRIPTS/close-refusal.sh" $game || echo "The refusal's button did not close it."
            for _ in $(seq 200); do kill -0 $game 2>/dev/null || break; sleep 0.1; done
            kill -0 $game 2>/dev/null && { echo "The refusal did not end."; kill -9 $game; }
            wait $game; echo "Ended with $?."
            """
        );

        Assert.True(code == 0, output);
        Assert.Contains("It waited.", output);
        Assert.Contains("Ended with 1.", output);
        var (window, frame) = Placed(output).Single();
        AssertWhole(window, frame, screenWidth, screenHeight);
        Assert.Equal(width, window.Width);
    }

    /// <summary>
    /// Puts a panel of the height given along the bottom of the screen, as a desktop's task bar, which the window
    /// manager keeps out of its work area, and holds it until ended.
    /// </summary>
    private const string Panel = """
        import ctypes, sys
        height = int(sys.argv[1])
        x11 = ctypes.cdll.LoadLibrary("libX11.so.6")
        x11.XOpenDisplay.restype = ctypes.c_void_p
        x11.XDefaultRootWindow.restype = ctypes.c_ulong
        x11.XDefaultRootWindow.argtypes = [ctypes.c_void_p]
        x11.XCreateSimpleWindow.restype = ctypes.c_ulong
        x11.XCreateSimpleWindow.argtypes = [ctypes.c_void_p, ctypes.c_ulong] + [ctypes.c_int] * 2 + [ctypes.c_uint] * 3 + [ctypes.c_ulong] * 2
        x11.XInternAtom.restype = ctypes.c_ulong
        x11.XInternAtom.argtypes = [ctypes.c_void_p, ctypes.c_char_p, ctypes.c_int]
        x11.XChangeProperty.argtypes = [ctypes.c_void_p, ctypes.c_ulong, ctypes.c_ulong, ctypes.c_ulong, ctypes.c_int, ctypes.c_int, ctypes.c_void_p, ctypes.c_int]
        x11.XMapWindow.argtypes = [ctypes.c_void_p, ctypes.c_ulong]
        x11.XNextEvent.argtypes = [ctypes.c_void_p, ctypes.c_void_p]
        x11.XFlush.argtypes = [ctypes.c_void_p]
        x11.XDisplayWidth.argtypes = x11.XDisplayHeight.argtypes = [ctypes.c_void_p, ctypes.c_int]
        display = x11.XOpenDisplay(None)
        width, full = x11.XDisplayWidth(display, 0), x11.XDisplayHeight(display, 0)
        panel = x11.XCreateSimpleWindow(display, x11.XDefaultRootWindow(display), 0, full - height, width, height, 0, 0, 0x404040)
        atom = lambda name: x11.XInternAtom(display, name, 0)
        dock = (ctypes.c_long * 1)(atom(b"_NET_WM_WINDOW_TYPE_DOCK"))
        x11.XChangeProperty(display, panel, atom(b"_NET_WM_WINDOW_TYPE"), atom(b"ATOM"), 32, 0, dock, 1)
        strut = (ctypes.c_long * 12)(0, 0, 0, height, 0, 0, 0, 0, 0, 0, 0, width - 1)
        x11.XChangeProperty(display, panel, atom(b"_NET_WM_STRUT_PARTIAL"), atom(b"CARDINAL"), 32, 0, strut, 12)
        x11.XMapWindow(display, panel)
        # Xlib ends the process once the screen goes away.
        event = ctypes.create_string_buffer(192)
        while True:
            x11.XNextEvent(display, event)
        """;

    /// <summary>Asks the window manager to maximise a window, as its title bar's button does.</summary>
    private const string Maximise = """
        import ctypes, sys
        CLIENT_MESSAGE = 33
        class ClientMessage(ctypes.Structure):
            _fields_ = [("type", ctypes.c_int), ("serial", ctypes.c_ulong), ("send_event", ctypes.c_int), ("display", ctypes.c_void_p),
                        ("window", ctypes.c_ulong), ("message_type", ctypes.c_ulong), ("format", ctypes.c_int), ("data", ctypes.c_long * 5)]
        class Event(ctypes.Union):
            _fields_ = [("client", ClientMessage), ("pad", ctypes.c_long * 24)]
        x11 = ctypes.cdll.LoadLibrary("libX11.so.6")
        x11.XOpenDisplay.restype = ctypes.c_void_p
        x11.XInternAtom.restype = ctypes.c_ulong
        x11.XInternAtom.argtypes = [ctypes.c_void_p, ctypes.c_char_p, ctypes.c_int]
        x11.XDefaultRootWindow.restype = ctypes.c_ulong
        x11.XDefaultRootWindow.argtypes = [ctypes.c_void_p]
        x11.XSendEvent.argtypes = [ctypes.c_void_p, ctypes.c_ulong, ctypes.c_int, ctypes.c_long, ctypes.c_void_p]
        x11.XFlush.argtypes = [ctypes.c_void_p]
        d = x11.XOpenDisplay(None)
        e = Event()
        e.client.type = CLIENT_MESSAGE; e.client.window = int(sys.argv[1], 0); e.client.format = 32
        e.client.message_type = x11.XInternAtom(d, b"_NET_WM_STATE", 0)
        e.client.data[0] = 1
        e.client.data[1] = x11.XInternAtom(d, b"_NET_WM_STATE_MAXIMIZED_VERT", 0)
        e.client.data[2] = x11.XInternAtom(d, b"_NET_WM_STATE_MAXIMIZED_HORZ", 0)
        x11.XSendEvent(d, x11.XDefaultRootWindow(d), 0, (1 << 19) | (1 << 20), ctypes.byref(e))
        x11.XFlush(d)
        """;

    private static void AssertWhole(PixelBox window, Sides frame, int screenWidth, int screenHeight)
    {
        Assert.InRange(window.X - frame.Left, 0, screenWidth);
        Assert.InRange(window.Y - frame.Top, 0, screenHeight);
        Assert.InRange(window.X + window.Width + frame.Right, 0, screenWidth);
        Assert.InRange(window.Y + window.Height + frame.Bottom, 0, screenHeight);
    }

    /// <summary>Each place and size of the window as the display had it, and its frame's sides, oldest first.</summary>
    private static List<(PixelBox Window, Sides Frame)> Placed(string output) =>
        [
            .. output
                .Split('\n')
                .Where(line => line.StartsWith("PLACED ", StringComparison.Ordinal))
                .Select(line =>
                {
                    var numbers = line.Split(' ', StringSplitOptions.RemoveEmptyEntries)[1..]
                        .Select(number => int.Parse(number.Trim(','), CultureInfo.InvariantCulture))
                        .ToArray();
                    Assert.True(numbers.Length == 8, line);
                    // The frame's extents are left, right, top and bottom.
                    return (
                        new PixelBox(numbers[0], numbers[1], numbers[2], numbers[3]),
                        new Sides(numbers[4], numbers[5], numbers[6], numbers[7])
                    );
                }),
        ];

    /// <summary>
    /// Runs the script on a virtual screen of that size under a window manager, in the test's folder, where
    /// <c>placed WINDOW</c> tells where a window is and <c>press WINDOW X Y</c> presses it at that share of its size.
    /// </summary>
    /// <param name="panel">The height of a panel along the screen's bottom, which the work area leaves out.</param>
    private (int Code, string Output) Run(int width, int height, string script, int panel = 0)
    {
        File.CreateSymbolicLink(
            Path.Combine(_folder.FullName, "game.dll"),
            typeof(GameWindow).Assembly.Location
        );
        File.WriteAllText(Path.Combine(_folder.FullName, "panel.py"), Panel);
        File.WriteAllText(Path.Combine(_folder.FullName, "maximise.py"), Maximise);
        var session = $$"""
            openbox >openbox.log 2>&1 & wm=$!
            # Every wait is bounded and says what it waited for, so that a hang fails in words within the time.
            for _ in $(seq 200); do
              xprop -root _NET_SUPPORTING_WM_CHECK 2>/dev/null | grep -q 'window id' && break; sleep 0.1
            done
            xprop -root _NET_SUPPORTING_WM_CHECK 2>/dev/null | grep -q 'window id' \
              || { echo "The window manager did not start: $(cat openbox.log)"; exit 1; }
            panel=
            if [ {{panel}} != 0 ]; then
              python3 panel.py {{panel}} & panel=$!
              for _ in $(seq 200); do
                xprop -root _NET_WORKAREA | grep -q ' {{height - panel}},' && break; sleep 0.1
              done
            fi
            # Ends the game as a quit signal does, and says so where it does not end within 20 s.
            ended() {
              kill $game 2>/dev/null
              for _ in $(seq 200); do kill -0 $game 2>/dev/null || break; sleep 0.1; done
              kill -0 $game 2>/dev/null && { echo "The game did not end on a quit signal."; kill -9 $game; }
              wait $game
            }
            press() {
              xwininfo -id $1 | awk '/Width|Height/ { print $2 }' | { read -r w; read -r h
                xdotool mousemove --window $1 $((w * $2 / 100)) $((h * $3 / 100)) sleep 0.3 click 1; }
            }
            placed() {
              echo PLACED $(xwininfo -id $1 | awk '/Absolute upper-left [XY]|Width|Height/ { print $NF }') \
                $(xprop -id $1 _NET_FRAME_EXTENTS | cut -d= -f2)
            }
            {{script}}
            kill $wm $panel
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
