using System.Diagnostics;
using Morvane.Desktop;
using Morvane.Engine;

namespace Morvane.Playtest;

/// <summary>
/// The whole game in the real window, on a stepped clock. It draws only some frames, to save time, unless it
/// plays at the pace of a round, to be watched.
/// </summary>
public sealed class WindowedGame : GameDriver
{
    private const int WindowHeight = 960;
    private const int FramesPerDrawing = 25;

    // A load or a drawing that holds the game up for longer is not made up for by frames that are not drawn.
    private static readonly TimeSpan LongestCatchUp = TimeSpan.FromSeconds(0.25);

    private readonly SteppedClock _clock = new();
    private readonly GameWindow _window;
    private int _undrawnFrames = FramesPerDrawing;

    // Started at the first frame where the game plays at the pace of a round.
    private readonly Stopwatch? _watch;
    private TimeSpan _played;

    /// <param name="realTime">Whether to play at the pace of a round, drawing every frame that the machine can.</param>
    public WindowedGame(IFileStore files, int seed, Action<LogEntry> onLog, bool realTime = false)
    {
        _watch = realTime ? new Stopwatch() : null;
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
        if (_watch is not null)
        {
            RunAtPace(_watch);
            return;
        }

        if (++_undrawnFrames >= FramesPerDrawing)
        {
            DrawFrame();
            return;
        }

        _clock.Advance(Runtime.Time.FixedStep);
        Runtime.RunFrame();
    }

    /// <summary>
    /// Draws the frame and waits for the watch where the game is ahead of it, and only steps it where the game has
    /// fallen behind, as a machine that draws slowly would otherwise play in slow motion.
    /// </summary>
    private void RunAtPace(Stopwatch watch)
    {
        watch.Start();
        _played += TimeSpan.FromSeconds(Runtime.Time.FixedStep);
        if (watch.Elapsed - _played > LongestCatchUp)
            _played = watch.Elapsed;
        if (_played < watch.Elapsed)
        {
            _clock.Advance(Runtime.Time.FixedStep);
            Runtime.RunFrame();
            return;
        }

        DrawFrame();
        if (_played - watch.Elapsed is { Ticks: > 0 } ahead)
            Thread.Sleep(ahead);
    }
}
