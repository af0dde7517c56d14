namespace Morvane.Engine;

/// <summary>One running engine: its services, and the order in which they work through a frame.</summary>
/// <remarks>The thread that creates a runtime is its main thread until the runtime is disposed.</remarks>
public sealed class EngineRuntime : IDisposable
{
    private const uint VisualStream = 1;
    private const uint SoundStream = 2;

    [ThreadStatic]
    private static EngineRuntime? _current;

    private readonly ContentLibrary? _content;
    private readonly SynchronizationContext? _outerContext = SynchronizationContext.Current;

    public EngineRuntime(IHost host, ISceneSource scenes, int seed = 0)
    {
        _current = this;
        Host = host;
        ProjectContainer = new Container();

        Provide(this);
        Provide(host);
        Provide(host.Screen);
        Provide(host.Files);
        Provide(host.Device);
        Provide(host.Links);
        Log = Provide(new Log());
        Random = Provide(new RandomSource(seed));
        VisualRandom = new RandomSource(StreamSeed(seed, VisualStream));
        SoundRandom = new RandomSource(StreamSeed(seed, SoundStream));
        Time = Provide(new EngineTime(host.Clock));
        Scheduler = Provide(new Scheduler(Time, Log));
        Hooks = new HookDispatcher(Log);
        Preferences = Provide(new PreferenceStore(host.Files, Log));
        Console = Provide(new DeveloperConsole(Log));
        Sound = Provide(new SoundWorld());
        Haptics = Provide(new Haptics());
        Application = Provide(new Application(Hooks));
        Scenes = Provide(new SceneService(this, scenes));
        Canvases = Provide(new CanvasSystem(host.Screen, Time));
        Input = Provide(new InputService(host.Input, Canvases, Application, Log));
        Rendering = Provide(new RenderWorld());
        Physics = Provide(new PhysicsWorld(Log));
        Navigation = Provide(new NavigationWorld());
        Cameras = Provide(new CameraRig(Time, Log));

        if (scenes is ContentLibrary content)
            _content = Provide(content);
        Tweener = Provide(new Tweener(Time, Log));

        SynchronizationContext.SetSynchronizationContext(Scheduler.MainThread);
    }

    /// <summary>The runtime of this thread, for static helpers. Everything else is given its services.</summary>
    public static EngineRuntime Current =>
        _current ?? throw new InvalidOperationException("No engine is running on this thread.");

    public IHost Host { get; }

    /// <summary>The outermost container. It holds every engine service.</summary>
    public Container ProjectContainer { get; }

    public Log Log { get; }

    /// <summary>The source of all chance that can affect play.</summary>
    public RandomSource Random { get; }

    /// <summary>Chance for looks alone, so that effects and quality settings cannot change a round.</summary>
    public RandomSource VisualRandom { get; }

    /// <summary>
    /// Chance for what is heard alone: which clip of a list plays, and at what pitch. Sounds are added, muted
    /// and recorded freely, so they change neither the round nor its looks.
    /// </summary>
    public RandomSource SoundRandom { get; }

    public EngineTime Time { get; }

    public Scheduler Scheduler { get; }

    public PreferenceStore Preferences { get; }

    public DeveloperConsole Console { get; }

    public SoundWorld Sound { get; }

    public Haptics Haptics { get; }

    public Application Application { get; }

    public SceneService Scenes { get; }

    public CanvasSystem Canvases { get; }

    public InputService Input { get; }

    public RenderWorld Rendering { get; }

    public PhysicsWorld Physics { get; }

    public NavigationWorld Navigation { get; }

    public CameraRig Cameras { get; }

    /// <summary>The library that the scenes come from.</summary>
    public ContentLibrary Content =>
        _content ?? throw new InvalidOperationException("This engine was started without a content library.");

    public Tweener Tweener { get; }

    internal HookDispatcher Hooks { get; }

    /// <summary>Advances everything by the time that the host's clock has moved since the last frame.</summary>
    public void RunFrame()
    {
        Time.BeginFrame();
        Scheduler.ResumeAwaitedWork();
        Hooks.RunStarts();
        Input.Update();

        while (Time.TakePhysicsStep())
        {
            Hooks.Run(Hook.PhysicsStep);
            Scheduler.CompletePhysicsStep();
        }

        Hooks.Run(Hook.Frame);
        Scheduler.RunRoutinesAndCalls();
        Tweener.Update();
        Hooks.RunStarts();

        Hooks.Run(Hook.LateFrame);
        Cameras.Update();
        Scenes.RemoveDestroyedObjects();
        Canvases.Update();
        Sound.Update(Time.UnscaledDeltaTime, isPaused: Time.TimeScale == 0f);
        Application.ThrowIfFailed();
    }

    /// <summary>
    /// Each stream repeats with the seed, yet none runs in step with another, which the same seed given to
    /// each would do.
    /// </summary>
    private static int StreamSeed(int seed, uint stream)
    {
        // A round of a 32-bit finaliser, so that neighbouring seeds and streams land far apart.
        var mixed = unchecked((uint)seed * 0x9E3779B9u + stream * 0x85EBCA6Bu);
        mixed = unchecked((mixed ^ (mixed >> 16)) * 0x7FEB352Du);
        mixed = unchecked((mixed ^ (mixed >> 15)) * 0x846CA68Bu);
        return (int)(mixed ^ (mixed >> 16));
    }

    /// <summary>
    /// Tells every behaviour that the application quits, and destroys nothing: for a host that may no longer free
    /// what the scenes hold, and ends the process after it.
    /// </summary>
    public void NotifyQuit() => Application.NotifyQuit();

    /// <summary>Tells every behaviour that the application quits, then destroys all scenes.</summary>
    public void Dispose()
    {
        Application.NotifyQuit();
        Scenes.UnloadAll();
        Physics.Dispose();

        if (_current != this)
            return;

        _current = null;
        SynchronizationContext.SetSynchronizationContext(_outerContext);
    }

    private T Provide<T>(T service)
        where T : class
    {
        ProjectContainer.BindInstance(service);
        return service;
    }
}
