using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Morvane.Desktop;

/// <summary>
/// Ctrl+C, Ctrl+\, a closed terminal and a system shutdown end the game as closing the window does, with a save.
/// They are heard until the process ends, as a signal that no one hears ends it at once, also in its last save.
/// </summary>
internal sealed class QuitSignals : IDisposable
{
    /// <summary>
    /// How long after the first signal more signals are taken for the same request: a key pressed twice, or a
    /// script that asks twice, would otherwise end the game in the middle of its last save. It is many times what
    /// a quit and its save take; after it, a signal ends a game that hangs.
    /// </summary>
    public static readonly TimeSpan SameRequest = TimeSpan.FromSeconds(5);

    /// <summary>The signals by which a player or the system asks the game to end.</summary>
    public static readonly PosixSignal[] All =
    [
        PosixSignal.SIGINT,
        PosixSignal.SIGTERM,
        PosixSignal.SIGHUP,
        PosixSignal.SIGQUIT,
    ];

    private readonly PosixSignalRegistration[] _registrations;
    private long _firstAt;

    public QuitSignals() =>
        _registrations = [.. All.Select(signal => PosixSignalRegistration.Create(signal, Quit))];

    /// <summary>The game that a signal ends; until there is one, a signal ends the process as it does any.</summary>
    public GameRunner? Game { get; set; }

    public void Dispose()
    {
        foreach (var registration in _registrations)
            registration.Dispose();
    }

    private void Quit(PosixSignalContext context)
    {
        var now = Stopwatch.GetTimestamp();
        if (Game is not { } game)
            return;

        var firstAt = Interlocked.CompareExchange(ref _firstAt, now, 0);
        // A refused start hears the same signal too, and may have taken it already.
        if (firstAt == 0 || Stopwatch.GetElapsedTime(firstAt, now) < SameRequest)
            context.Cancel = true;
        game.Runtime.Application.Quit();
    }
}
