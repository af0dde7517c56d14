using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Morvane.Desktop;

/// <summary>Opens the operating system's window, or says in one sentence why it cannot.</summary>
internal static unsafe class NativeWindow
{
    private const string NoDisplay =
        "Morvane found no display: start it from a graphical desktop, or under xvfb-run.";
    private const string NoOpenGl =
        "Morvane needs OpenGL 3.3: install or update the graphics driver (on Debian, libgl1-mesa-dri).";

    private const int PreferredHeight = 960;
    private const int SmallestHeight = 320;
    private const float LargestDesktopShare = 0.88f;

    /// <summary>The numbers are the library's codes for a missing API, version and pixel format.</summary>
    private static readonly (string Sign, string Advice)[] StartFailures =
    [
        ("Failed to initialize GLFW", NoDisplay),
        ("Failed to initialize", NoOpenGl),
        ("Error: 65542", NoOpenGl),
        ("Error: 65543", NoOpenGl),
        ("Error: 65545", NoOpenGl),
    ];

    private static bool _isOpen;

    /// <param name="height">In pixels; by default one that suits the desktop.</param>
    public static void Open(int? height)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetTraceLogCallback(&OnLibraryWarning);

        // Only macOS measures windows in units other than pixels.
        var density = OperatingSystem.IsMacOS() ? ConfigFlags.HighDpiWindow : 0;
        Raylib.SetConfigFlags(
            ConfigFlags.ResizableWindow
                | ConfigFlags.HiddenWindow
                | ConfigFlags.AlwaysRunWindow
                | ConfigFlags.VSyncHint
                | density
        );
        Raylib.InitWindow(WidthFor(height ?? PreferredHeight), height ?? PreferredHeight, "Morvane");
        _isOpen = true;

        Raylib.SetExitKey(KeyboardKey.Null);
        if (height is null)
            FitToDesktop();
        Raylib.ClearWindowState(ConfigFlags.HiddenWindow);
    }

    public static void Close()
    {
        Raylib.CloseWindow();
        _isOpen = false;
    }

    private static int WidthFor(int height) => (int)MathF.Round(height * PixelArea.Aspect);

    private static void FitToDesktop()
    {
        var monitor = Raylib.GetCurrentMonitor();
        var desktop = new Vector2(Raylib.GetMonitorWidth(monitor), Raylib.GetMonitorHeight(monitor));
        var preferred = PreferredHeight * Math.Max(1f, Raylib.GetWindowScaleDPI().Y);
        var height = (int)Math.Max(SmallestHeight, Math.Min(preferred, desktop.Y * LargestDesktopShare));
        var corner =
            Raylib.GetMonitorPosition(monitor) + (desktop - new Vector2(WidthFor(height), height)) / 2f;
        Raylib.SetWindowMinSize(WidthFor(SmallestHeight), SmallestHeight);
        Raylib.SetWindowSize(WidthFor(height), height);
        Raylib.SetWindowPosition((int)corner.X, (int)corner.Y);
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
            Console.Error.WriteLine(message);
        else if (Array.Find(StartFailures, failure => message.Contains(failure.Sign)).Advice is { } advice)
        {
            Console.Error.WriteLine(advice);
            Environment.Exit(1);
        }
    }
}
