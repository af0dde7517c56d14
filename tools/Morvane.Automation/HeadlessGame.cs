namespace Morvane.Automation;

/// <summary>The whole game without a window, on a clock that moves only when frames are run.</summary>
public class HeadlessGame : GameDriver
{
    /// <summary>Loads the boot scene; nothing more happens until frames are run.</summary>
    /// <param name="files">The data folder; by default an empty one in memory.</param>
    /// <param name="onLog">Hears every log entry of every run, on the thread that wrote it.</param>
    /// <param name="prepare">Sees each new engine before the game boots on it.</param>
    /// <param name="content">Other files than those beside the executable.</param>
    public HeadlessGame(
        IFileStore? files = null,
        int seed = 0,
        Action<LogEntry>? onLog = null,
        Action<EngineRuntime>? prepare = null,
        ContentFiles? content = null
    )
    {
        Host = new HeadlessHost(files);
        Runner = new GameRunner(() =>
        {
            var runtime = new EngineRuntime(Host, GameContent.Open(content ?? ContentFiles.Default), seed);
            runtime.Log.Written += onLog;
            prepare?.Invoke(runtime);
            return runtime;
        });
    }

    public HeadlessHost Host { get; }

    /// <summary>Real seconds per frame. By default each frame holds exactly one fixed step.</summary>
    public double FrameTime { get; set; } = 0.02f;

    public override InputQueue Input => Host.Input;

    protected override GameRunner Runner { get; }

    protected override void RunEngineFrame()
    {
        Host.Clock.Advance(FrameTime);
        Runtime.RunFrame();
    }
}
