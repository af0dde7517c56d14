/*
 * Runs the engine without a window, on a clock that moves only when a test calls RunFrames or
 * RunSeconds. It is also its own scene source: DefineScene stores roots under a name, and the
 * runtime asks FindScene for them unless another source was given.
 */
namespace Morvane.Engine.Tests;

/// <summary>A headless engine for one test. An error that is logged and not taken fails the test.</summary>
public sealed class TestEngine : IDisposable, ISceneSource
{
    /// <summary>
    /// A power of two, so frame times add up without rounding: 64 frames are exactly one second.
    /// </summary>
    public const float FrameTime = 1f / 64f;

    private readonly Dictionary<string, SceneObject> _scenes = [];
    private readonly List<string> _errors = [];

    public TestEngine(ISceneSource? scenes = null, int seed = 0)
    {
        Runtime = new EngineRuntime(Host, scenes ?? this, seed);
        Runtime.Log.Written += entry =>
        {
            if (entry.Level == LogLevel.Error)
                _errors.Add(entry.Message);
        };
    }

    public HeadlessHost Host { get; } = new();

    public EngineRuntime Runtime { get; }

    public SceneObject Create(string name = "Object", SceneObject? parent = null) =>
        Runtime.Scenes.Create(name, parent?.Transform);

    public void DefineScene(string name, params SceneObject[] roots)
    {
        var holder = _scenes[name] = new SceneObject(name);
        foreach (var root in roots)
            root.Transform.SetParent(holder.Transform);
    }

    public void RunFrames(int count = 1, float frameTime = FrameTime)
    {
        for (var i = 0; i < count; i++)
        {
            // The clock moves first, so that the frame sees the new time.
            Host.Clock.Advance(frameTime);
            Runtime.RunFrame();
        }
    }

    /// <summary>
    /// Rounds up to whole frames: 0.1 s is 6.4 frames, so 7 are run.
    /// </summary>
    public void RunSeconds(float seconds) => RunFrames((int)MathF.Ceiling(seconds / FrameTime));

    /// <summary>The errors logged so far, for a test that expects some.</summary>
    public string[] TakeErrors()
    {
        var taken = _errors.ToArray();
        _errors.Clear();
        return taken;
    }

    public void Dispose()
    {
        // Disposed before the check, so that errors logged while shutting down count as well.
        Runtime.Dispose();
        Assert.True(_errors.Count == 0, string.Join('\n', _errors));
    }

    SceneObject? ISceneSource.FindScene(string name) => _scenes.GetValueOrDefault(name);
}
