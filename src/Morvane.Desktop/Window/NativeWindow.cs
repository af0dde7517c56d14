using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Morvane.Desktop;

/// <summary>Opens the operating system's window, or says in one sentence why it cannot.</summary>
internal static unsafe partial class NativeWindow
{
    private const string NoDisplay =
        "Morvane found no display: start it from a graphical desktop, or under xvfb-run.";
    private const string NoOpenGl =
        "Morvane needs OpenGL 3.3: install or update the graphics driver (on Debian, libgl1-mesa-dri).";

    private const int PreferredHeight = 960;

    /// <summary>
    /// The least height, in pixels, at which the game's smallest texts, of about 30 of the screen's 1920 units,
    /// stay some 10 pixels high and can be read.
    /// </summary>
    private const int SmallestHeight = 640;

    /// <summary>The share of the work area's height that the window opens at, whatever the screen's size.</summary>
    private const float DesktopShare = 0.88f;

    /// <summary>The numbers are the library's codes for a missing API, version and pixel format.</summary>
    private static readonly (string Sign, string Advice)[] StartFailures =
    [
        ("Failed to initialize GLFW", NoDisplay),
        ("Failed to initialize", NoOpenGl),
        ("Error: 65542", NoOpenGl),
        ("Error: 65543", NoOpenGl),
        ("Error: 65545", NoOpenGl),
    ];

    private const int ErrorTextBytes = 256;

    // A display that starts afresh takes a moment.
    private const int DisplayAttempts = 5;
    private static readonly TimeSpan DisplayAttemptPause = TimeSpan.FromMilliseconds(200);

    private static bool _isOpen;

    /// <summary>The least height, which a screen too small for the readable one makes smaller.</summary>
    private static int _leastHeight = SmallestHeight;
    private static Func<string, int>? _onDisplayLost;

    /// <param name="height">In pixels; by default one that suits the desktop.</param>
    public static void Open(int? height)
    {
        Init(ConfigFlags.ResizableWindow, WidthFor(height ?? PreferredHeight), height ?? PreferredHeight);
        // A window that does not fit the screen hides the tabs at the bottom of the picture, and a larger least
        // size keeps even a maximised window from fitting.
        var room = DesktopRoom.Measure();
        var tallest = room.TallestAt(PixelArea.Aspect);
        _leastHeight = Math.Min(SmallestHeight, tallest);
        Raylib.SetWindowMinSize(WidthFor(_leastHeight), _leastHeight);
        if (height is null)
        {
            var fitting = Math.Clamp((int)(room.ScreenHeight * DesktopShare), _leastHeight, tallest);
            Place(room, WidthFor(fitting), fitting);
        }
        Raylib.ClearWindowState(ConfigFlags.HiddenWindow);
    }

    /// <summary>Opens a hidden window of a fixed size, which <see cref="Show"/> sizes and shows.</summary>
    public static void OpenSmall() => Init(0, SmallestHeight, SmallestHeight);

    /// <summary>Gives the window its size, in the middle of the room, and shows it.</summary>
    public static void Show(DesktopRoom room, int width, int height)
    {
        Place(room, width, height);
        Raylib.ClearWindowState(ConfigFlags.HiddenWindow);
    }

    /// <summary>
    /// Connects to the display, where there is one, and holds the connection until disposed: a virtual display
    /// starts afresh whenever its last program lets go of it, and one that connects at that moment is turned away.
    /// The library ends the process where there is no display; another system always has one.
    /// </summary>
    /// <returns>Null where no window can be opened.</returns>
    public static IDisposable? HoldDisplay()
    {
        if (!OperatingSystem.IsLinux())
            return new DisplayHold(0);
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
            return null;
        for (var attempt = 0; attempt < DisplayAttempts; attempt++)
        {
            if (OpenDisplay(null) is not 0 and var display)
                return new DisplayHold(display);
            Thread.Sleep(DisplayAttemptPause);
        }
        return null;
    }

    private static void Init(ConfigFlags flags, int width, int height)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetTraceLogCallback(&OnLibraryWarning);

        // Only macOS measures windows in units other than pixels.
        var density = OperatingSystem.IsMacOS() ? ConfigFlags.HighDpiWindow : 0;
        Raylib.SetConfigFlags(
            flags | ConfigFlags.HiddenWindow | ConfigFlags.AlwaysRunWindow | ConfigFlags.VSyncHint | density
        );
        Raylib.InitWindow(width, height, "Morvane");
        _isOpen = true;
        // On Linux the library draws through Xlib, which ends the process when the display goes away, or at an
        // error that no one else expected, such as one about a window that another program destroyed. The library
        // puts back this handler after each of its own.
        if (OperatingSystem.IsLinux())
        {
            SetIOErrorHandler(&OnDisplayLost);
            SetErrorHandler(&OnDisplayError);
        }

        Raylib.SetExitKey(KeyboardKey.Null);
    }

    /// <summary>
    /// Grows the window back to its least size where it was made smaller, as a desktop without a window manager,
    /// or a program that sets the size, does not heed the least size that the window asks for.
    /// </summary>
    public static void KeepLeastSize()
    {
        if (!Raylib.IsWindowResized() || Raylib.IsWindowMinimized())
            return;
        var (width, height) = (Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        var least = (Width: WidthFor(_leastHeight), Height: _leastHeight);
        if (width < least.Width || height < least.Height)
            Raylib.SetWindowSize(Math.Max(width, least.Width), Math.Max(height, least.Height));
    }

    public static void Close()
    {
        Raylib.CloseWindow();
        _isOpen = false;
    }

    /// <summary>
    /// Lets the game end itself when the display goes away or fails. It runs inside whichever of Xlib's calls met
    /// the failure, on the thread that runs the window, which may be in the middle of a frame, and the process ends
    /// once it returns.
    /// </summary>
    /// <param name="end">Gets what happened, as in "Morvane lost its display :0", and gives the exit code.</param>
    /// <returns>Takes the handler away when disposed.</returns>
    public static IDisposable WhenDisplayLost(Func<string, int> end)
    {
        _onDisplayLost = end;
        return new Unregistration();
    }

    private static int WidthFor(int height) => (int)MathF.Round(height * PixelArea.Aspect);

    private static void Place(DesktopRoom room, int width, int height)
    {
        var (x, y) = room.CornerFor(width, height);
        Raylib.SetWindowSize(width, height);
        Raylib.SetWindowPosition(x, y);
    }

    /// <summary>Xlib calls this once the display's connection is broken, and ends the process if it returns.</summary>
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static int OnDisplayLost(nint display)
    {
        End($"lost its display {NameOf(display)}");
        return 0;
    }

    /// <summary>Xlib's own handler of an error that no one expected ends the process.</summary>
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static int OnDisplayError(nint display, DisplayErrorEvent* error)
    {
        var text = stackalloc byte[ErrorTextBytes];
        GetErrorText(display, error->ErrorCode, text, ErrorTextBytes);
        End(
            $"met an error on its display {NameOf(display)} ({Marshal.PtrToStringUTF8((nint)text)}, in request "
                + $"{error->RequestCode}.{error->MinorCode})"
        );
        return 0;
    }

    private static string NameOf(nint display) => Marshal.PtrToStringUTF8(DisplayString(display)) ?? "";

    private static void End(string what)
    {
        var end = Interlocked.Exchange(ref _onDisplayLost, null);
        var code = 1;
        // No exception can pass through Xlib's frames.
        try
        {
            if (end is null)
                StandardStreams.Say($"Morvane {what}, and ends.");
            else
                code = end($"Morvane {what}");
        }
        catch (Exception exception)
        {
            StandardStreams.Say($"Morvane {what}, and failed as it ended: {exception}");
        }
        // What the libraries do as a process exits may call the display that is gone, which would end the
        // process from inside this handler with another code.
        ExitNow(code);
    }

    [LibraryImport("libX11.so.6", EntryPoint = "XSetIOErrorHandler")]
    private static partial nint SetIOErrorHandler(delegate* unmanaged[Cdecl]<nint, int> handler);

    [LibraryImport("libX11.so.6", EntryPoint = "XSetErrorHandler")]
    private static partial nint SetErrorHandler(
        delegate* unmanaged[Cdecl]<nint, DisplayErrorEvent*, int> handler
    );

    [LibraryImport("libX11.so.6", EntryPoint = "XGetErrorText")]
    private static partial int GetErrorText(nint display, int code, byte* text, int length);

    [LibraryImport("libX11.so.6", EntryPoint = "XOpenDisplay")]
    private static partial nint OpenDisplay(byte* name);

    [LibraryImport("libX11.so.6", EntryPoint = "XCloseDisplay")]
    private static partial int CloseDisplay(nint display);

    [LibraryImport("libX11.so.6", EntryPoint = "XDisplayString")]
    private static partial nint DisplayString(nint display);

    [LibraryImport("libc", EntryPoint = "_exit")]
    private static partial void ExitNow(int code);

    [StructLayout(LayoutKind.Explicit)]
    private readonly struct DisplayErrorEvent
    {
        [FieldOffset(32)]
        public readonly byte ErrorCode;

        [FieldOffset(33)]
        public readonly byte RequestCode;

        [FieldOffset(34)]
        public readonly byte MinorCode;
    }

    private sealed class DisplayHold(nint display) : IDisposable
    {
        public void Dispose()
        {
            if (display != 0)
                CloseDisplay(display);
        }
    }

    private sealed class Unregistration : IDisposable
    {
        public void Dispose() => _onDisplayLost = null;
    }

    /// <summary>
    /// The library only logs that it could not open a window, and then crashes. No exception can pass through
    /// its native frames, so the process ends here.
    /// </summary>
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnLibraryWarning(int level, sbyte* format, sbyte* arguments)
    {
        var message = Logging.GetLogMessage((nint)format, (nint)arguments);
        if (_isOpen)
            StandardStreams.Say(message);
        else if (Array.Find(StartFailures, failure => message.Contains(failure.Sign)).Advice is { } advice)
        {
            StandardStreams.Say(advice);
            Environment.Exit(1);
        }
    }
}
