namespace Morvane.Engine;

public enum LogLevel
{
    Info,
    Warning,
    Error,
}

public readonly record struct LogEntry(LogLevel Level, string Message)
{
    public override string ToString() => $"{Level}: {Message}";
}

/// <summary>Where everything reports. The host decides where the lines go.</summary>
public sealed class Log
{
    private int _errorCount;

    /// <summary>Raised on the thread that wrote the entry.</summary>
    public event Action<LogEntry>? Written;

    public int ErrorCount => _errorCount;

    public void Info(string message) => Write(LogLevel.Info, message);

    public void Warning(string message) => Write(LogLevel.Warning, message);

    public void Error(string message) => Write(LogLevel.Error, message);

    /// <param name="activity">What was being done, and to what.</param>
    public void Error(string activity, Exception exception) => Error($"{activity} failed: {exception}");

    public void Write(LogLevel level, string message)
    {
        if (level == LogLevel.Error)
            Interlocked.Increment(ref _errorCount);

        Written?.Invoke(new LogEntry(level, message));
    }
}
