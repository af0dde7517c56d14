using System.Diagnostics;
using Morvane.Engine;
using Raylib_cs;

namespace Morvane.Desktop;

/// <param name="Milliseconds">From reading the input to showing the picture.</param>
public readonly record struct FrameStats(int DrawCalls, int Triangles, double Milliseconds);

/// <summary>The window and its loop. The game lets it run; a tool may drive it frame by frame.</summary>
public sealed class GameWindow : IGameScreen
{
    private const int SoftwareQualityLimit = 2;
    private const int MinimisedFrameRate = 10;

    private static readonly Raylib_cs.Color Backdrop = new(22, 23, 38);

    private readonly DesktopDevice _device;
    private readonly FontLibrary _fonts = new();
    private readonly WindowInput _input;
    private readonly WorldRenderer _world;
    private readonly CanvasRenderer _canvas;

    /// <param name="clock">Real time, unless a tool steps its own.</param>
    /// <param name="height">In pixels; by default one that suits the desktop.</param>
    public GameWindow(IFileStore files, IClock? clock = null, int? height = null)
    {
        NativeWindow.Open(height);
        _world = new WorldRenderer();
        _canvas = new CanvasRenderer(_fonts);
        _device = new DesktopDevice(WorldRenderer.DeviceName);
        Host = new DesktopHost(files, clock ?? new SystemClock(), _device, _fonts);
        _input = new WindowInput(Host.Input, Host.Screen);
    }

    public DesktopHost Host { get; }

    public FrameStats LastFrame { get; private set; }

    /// <summary>Makes an engine on this window's host. Dispose of it before the window.</summary>
    public EngineRuntime CreateRuntime(ISceneSource scenes, int seed)
    {
        var runtime = new EngineRuntime(Host, scenes, seed);
        runtime.Rendering.BakesAhead = true;
        if (_device.DrawsInSoftware)
            runtime.Rendering.QualityLimit = SoftwareQualityLimit;
        _world.Follow(runtime);
        return runtime;
    }

    /// <summary>Runs frames at the target rate until the window is closed or the game quits.</summary>
    public void Run(GameRunner game)
    {
        while (RunFrame(game.Runtime))
        {
            game.EndFrame();
            var application = game.Runtime.Application;
            var rate = application.IsPaused ? MinimisedFrameRate : application.TargetFrameRate;
            if (rate > 0)
                Thread.Sleep((int)Math.Max(0, 1000.0 / rate - LastFrame.Milliseconds));
        }
    }

    /// <summary>Reads the input, advances the engine and shows the result, without waiting.</summary>
    /// <returns>False once the window was closed or the game asked to quit.</returns>
    public bool RunFrame(EngineRuntime runtime)
    {
        var start = Stopwatch.GetTimestamp();
        NativeWindow.KeepLeastSize();
        _input.Poll();
        var isMinimised = Raylib.IsWindowMinimized();
        runtime.Application.NotifyFocus(Raylib.IsWindowFocused() && !isMinimised);
        runtime.Application.NotifyPause(isMinimised);
        runtime.RunFrame();

        var drawCalls = 0;
        if (!isMinimised)
        {
            drawCalls = Draw(runtime);
            Raylib.SwapScreenBuffer();
        }
        LastFrame = new FrameStats(
            drawCalls,
            _world.Triangles,
            Stopwatch.GetElapsedTime(start).TotalMilliseconds
        );
        return !Raylib.WindowShouldClose() && !runtime.Application.IsQuitRequested;
    }

    /// <summary>Draws the present state again and saves the window's picture as a PNG file.</summary>
    public void SaveScreenshot(EngineRuntime runtime, string path)
    {
        Draw(runtime);
        var picture = Raylib.LoadImageFromScreen();
        var isSaved = Raylib.ExportImage(picture, path);
        Raylib.UnloadImage(picture);
        if (!isSaved)
            throw new IOException($"The screenshot could not be written to '{path}'.");
    }

    public void Dispose()
    {
        _canvas.Dispose();
        _fonts.Dispose();
        NativeWindow.Close();
    }

    private int Draw(EngineRuntime runtime)
    {
        var screen = Host.Screen;
        Raylib.ClearBackground(Backdrop);
        _world.Draw(runtime.Rendering, screen.Area, screen.WindowWidth, screen.WindowHeight);
        var (x, y, width, height) = screen.Area;
        var fromBottom = new Rect(x, screen.WindowHeight - y - height, width, height);
        _canvas.Draw(runtime.Canvases, runtime.Rendering.MainCamera, fromBottom);
        return _world.DrawCalls + _canvas.DrawCalls;
    }
}
