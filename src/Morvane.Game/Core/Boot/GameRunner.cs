namespace Morvane;

/// <summary>
/// Starts, restarts and ends the whole game on any host. The game has statics, so a process can run only
/// one at a time.
/// </summary>
public sealed class GameRunner : IDisposable
{
    private const string BootScene = "boot";

    private readonly Func<EngineRuntime> _createRuntime;
    private bool _isRestartRequested;

    /// <param name="createRuntime">Makes an engine on the host, with the game's content, for each start.</param>
    public GameRunner(Func<EngineRuntime> createRuntime)
    {
        _createRuntime = createRuntime;
        Runtime = Start();
    }

    /// <summary>The engine of the present run; a restart replaces it.</summary>
    public EngineRuntime Runtime { get; private set; }

    /// <summary>Asks for a restart once this frame is over.</summary>
    public void RequestRestart() => _isRestartRequested = true;

    /// <summary>The host calls this after each of the engine's frames.</summary>
    public void EndFrame()
    {
        if (_isRestartRequested)
            Restart();
    }

    /// <summary>Quits, which saves, and boots again. Only the host's files carry over.</summary>
    public void Restart()
    {
        _isRestartRequested = false;
        Runtime.Dispose();
        Runtime = Start();
    }

    /// <summary>
    /// Quits, which saves, and leaves every scene as it is: for a host that may no longer free what they hold, such
    /// as a window whose display is gone, and that ends the process after it.
    /// </summary>
    public void QuitInPlace() => Runtime.NotifyQuit();

    /// <summary>Quits, which saves.</summary>
    public void Dispose()
    {
        Runtime.Dispose();
        GameStatics.Reset();
    }

    private EngineRuntime Start()
    {
        GameStatics.Reset();
        var runtime = _createRuntime();
        runtime.ProjectContainer.BindInstance(this);
        runtime.Scenes.Load(BootScene);
        return runtime;
    }
}
