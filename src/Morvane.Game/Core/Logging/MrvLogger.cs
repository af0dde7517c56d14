/*
 * Formats tagged messages into lines for the engine's log and, if enabled, for a text file. The
 * logging overloads all end in Write, which drops filtered tags and takes the line format from
 * LoggerParameters. Lines meant for the file wait in a shared buffer until LoggerParameters' timed
 * routine calls FlushLogs. Where DEBUG_LOG is not defined, a call to a logging method disappears
 * together with the evaluation of its arguments, so no argument may have a side effect that the
 * game needs.
 */
using System.Diagnostics;
using System.Globalization;
using System.Text;

namespace Morvane;

/// <summary>A tagged logger for diagnostic builds. Calls to it are compiled only with <c>DEBUG_LOG</c>.</summary>
public static class MrvLogger
{
    private const string Symbol = "DEBUG_LOG";

    /// <summary>
    /// Filled only while file logging is enabled; emptied by a flush or a reset of GameStatics.
    /// </summary>
    private static readonly List<string> _logBuffer = [];

    static MrvLogger() => GameStatics.OnReset(_logBuffer.Clear);

    [Conditional(Symbol)]
    public static void Log(object? message) => Write(LogLevel.Info, "", message);

    [Conditional(Symbol)]
    public static void Log(string? tag, object? message) => Write(LogLevel.Info, tag, message);

    [Conditional(Symbol)]
    public static void Log(object? message, SceneObject context) =>
        Write(LogLevel.Info, "", message, context);

    [Conditional(Symbol)]
    public static void Log(string? tag, object? message, SceneObject context) =>
        Write(LogLevel.Info, tag, message, context);

    /// <summary>
    /// Needed for a string with a scene object: the (object, SceneObject) and (string, object)
    /// overloads would otherwise fit equally well, and the call would be ambiguous.
    /// </summary>
    [Conditional(Symbol)]
    public static void Log(string message, SceneObject context) => Write(LogLevel.Info, "", message, context);

    [Conditional(Symbol)]
    public static void LogWarning(string message) => Write(LogLevel.Warning, "", message);

    [Conditional(Symbol)]
    public static void LogWarning(string? tag, string message) => Write(LogLevel.Warning, tag, message);

    [Conditional(Symbol)]
    public static void LogWarning(string message, SceneObject context) =>
        Write(LogLevel.Warning, "", message, context);

    [Conditional(Symbol)]
    public static void LogWarning(string? tag, string message, SceneObject context) =>
        Write(LogLevel.Warning, tag, message, context);

    [Conditional(Symbol)]
    public static void LogError(string message) => Write(LogLevel.Error, "", message);

    [Conditional(Symbol)]
    public static void LogError(string? tag, string message) => Write(LogLevel.Error, tag, message);

    [Conditional(Symbol)]
    public static void LogError(string message, SceneObject context) =>
        Write(LogLevel.Error, "", message, context);

    [Conditional(Symbol)]
    public static void LogException(Exception exception) =>
        Write(LogLevel.Error, "", FormatException(exception));

    [Conditional(Symbol)]
    public static void LogException(string? tag, Exception exception) =>
        Write(LogLevel.Error, tag, FormatException(exception));

    [Conditional(Symbol)]
    public static void LogException(Exception exception, SceneObject context) =>
        Write(LogLevel.Error, "", FormatException(exception), context);

    public static string FormatException(Exception exception) =>
        $"Exception caught:{exception.Message}\n{exception.StackTrace}";

    /// <summary>Appends the buffered lines, if there are any, to a file of the data folder.</summary>
    public static void FlushLogs(string fileName)
    {
        if (_logBuffer.Count == 0)
            return;

        // The closing line break makes the next flush start on a line of its own.
        EngineRuntime.Current.Host.Files.Append(
            fileName,
            Encoding.UTF8.GetBytes(string.Join('\n', _logBuffer) + '\n')
        );
        // Comes after the append, so that lines survive for the next flush if writing throws.
        _logBuffer.Clear();
    }

    /// <summary>
    /// With the default format, tag "AI", message "hit" and time 12.5 give "012.50: [AI]hit". A
    /// null tag counts as an empty one, both for the filter and in the line.
    /// </summary>
    private static void Write(LogLevel level, string? tag, object? message, SceneObject? context = null)
    {
        if (!LoggerParameters.IsTagEnabled(tag ?? ""))
            return;

        var runtime = EngineRuntime.Current;
        var tagPart = string.IsNullOrEmpty(tag) ? "" : $"[{tag}]";
        // The invariant culture keeps the decimal point the same on every machine.
        var line = string.Format(
            CultureInfo.InvariantCulture,
            LoggerParameters.LogFormat,
            runtime.Time.ScaledTime,
            tagPart,
            message
        );
        // The context is added for the engine's log only; the file gets the bare line with a level
        // prefix.
        runtime.Log.Write(level, context is null ? line : $"{line} ({context})");
        if (LoggerParameters.IsFileLoggingEnabled)
            _logBuffer.Add(PrefixOf(level) + line);
    }

    /// <summary>
    /// All prefixes are six characters wide, so the lines in the file stay aligned.
    /// </summary>
    private static string PrefixOf(LogLevel level) =>
        level switch
        {
            LogLevel.Info => "Log  :",
            LogLevel.Warning => "Warn :",
            _ => "Error:",
        };
}
