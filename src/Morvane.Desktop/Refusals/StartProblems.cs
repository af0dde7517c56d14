using Morvane.Engine;

namespace Morvane.Desktop;

/// <summary>
/// What the start meets on the way, told once the saves are read and the game goes on. A start that is refused
/// says why and nothing more: what else failed on the way mostly is the same cause met again, such as a folder
/// that changed, and would bury the one thing that the player must do.
/// </summary>
/// <param name="tell">Tells an entry on standard error and in the problem log.</param>
internal sealed class StartProblems(Action<LogEntry> tell)
{
    private readonly Lock _guard = new();
    private List<LogEntry>? _held = [];
    private bool _isRefused;

    /// <summary>Takes entries from any thread.</summary>
    public void Tell(LogEntry entry)
    {
        lock (_guard)
        {
            if (_isRefused)
                return;
            if (_held is { } held)
            {
                held.Add(entry);
                return;
            }
        }
        tell(entry);
    }

    /// <summary>The game goes on: what was held is told, in its order, and what follows at once.</summary>
    public void Started()
    {
        List<LogEntry>? held;
        lock (_guard)
        {
            held = _held;
            _held = null;
        }
        foreach (var entry in held ?? [])
            tell(entry);
    }

    /// <summary>The start is refused: nothing held, nor anything later, is told.</summary>
    public void Refused()
    {
        lock (_guard)
        {
            _isRefused = true;
            _held = null;
        }
    }
}
