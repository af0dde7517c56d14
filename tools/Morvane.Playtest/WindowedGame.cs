using Morvane.Desktop;
using Morvane.Engine;

namespace Morvane.Playtest;

/// <summary>The whole game in the real window, on a stepped clock. It draws only some frames, to save time.</summary>
public sealed class WindowedGame : GameDriver
{
    private const int WindowHeight = 960;
    private const int FramesPerDrawing = 25;

    private readonly SteppedClock _clock = new();
    private readonly GameWindow _window;
    private int _undrawnFrames = FramesPerDrawing;

    public WindowedGame(IFileStore files, int seed, Action<LogEntry> onLog)
    {
        _window = new GameWindow(files, _clock, WindowHeight);
        Runner = new GameRunner(() =>
        {
            var runtime = _window.CreateRuntime(GameContent.Open(), seed);
            runtime.Log.Written += onLog;
            return runtime;
        });
    }

    public override InputQueue Input => _window.Host.Input;

    protected override GameRunner Runner { get; }

    /// <summary>Runs one frame with its drawing, unseen by whoever watches the frames.</summary>
    public FrameStats DrawFrame()
    {
        _undrawnFrames = 0;
        _clock.Advance(Runtime.Time.FixedStep);
        _window.RunFrame(Runtime);
        return _window.LastFrame;
    }

    public void SaveScreenshot(string path) => _window.SaveScreenshot(Runtime, path);

    public override void Dispose()
    {
        base.Dispose();
        _window.Dispose();
    }

    protected override void RunEngineFrame()
    {
        if (++_undrawnFrames >= FramesPerDrawing)
        {
            DrawFrame();
            return;
        }

        _clock.Advance(Runtime.Time.FixedStep);
        Runtime.RunFrame();
    }
}
