using System.Runtime.ExceptionServices;

namespace Morvane.Engine;

/// <summary>The life of the process: what the host reports about it, and what the game asks of it.</summary>
public sealed class Application
{
    private readonly HookDispatcher _hooks;
    private ExceptionDispatchInfo? _failure;

    internal Application(HookDispatcher hooks) => _hooks = hooks;

    public event Action<bool>? FocusChanged;

    /// <summary>Frames a second that the host should not exceed.</summary>
    public int TargetFrameRate { get; set; } = 60;

    /// <summary>Seconds without input after which the screen may dim. A desktop keeps its own setting.</summary>
    public int? SleepTimeout { get; set; }

    public bool HasFocus { get; private set; } = true;

    /// <summary>Whether the application is out of sight, for example minimised.</summary>
    public bool IsPaused { get; private set; }

    public bool IsQuitRequested { get; private set; }

    public bool IsQuitting { get; private set; }

    /// <summary>Asks the host to end the application after this frame.</summary>
    public void Quit() => IsQuitRequested = true;

    /// <summary>
    /// Ends the application as a crash: the frame throws this exception to the host once it is over. For
    /// work whose failure leaves nothing to play, such as the boot; the first failure wins.
    /// </summary>
    public void Fail(Exception exception) => _failure ??= ExceptionDispatchInfo.Capture(exception);

    public void NotifyFocus(bool hasFocus)
    {
        if (HasFocus == hasFocus)
            return;

        HasFocus = hasFocus;
        FocusChanged?.Invoke(hasFocus);
        _hooks.Run(Hook.FocusChanged);
    }

    public void NotifyPause(bool isPaused)
    {
        if (IsPaused == isPaused)
            return;

        IsPaused = isPaused;
        _hooks.Run(Hook.PauseChanged);
    }

    internal void ThrowIfFailed() => _failure?.Throw();

    internal void NotifyQuit()
    {
        if (IsQuitting)
            return;

        IsQuitting = true;
        _hooks.Run(Hook.Quit);
    }
}
