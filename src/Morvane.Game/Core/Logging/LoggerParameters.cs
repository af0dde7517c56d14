namespace Morvane;

/// <summary>Tunes <see cref="MrvLogger"/>. Without one, every tag is logged and nothing goes to a file.</summary>
public sealed class LoggerParameters : Manager<LoggerParameters>
{
    public const string DEFAULT_LOG_FORMAT = "{0:000.00}: {1}{2}";

    /// <summary>The tags that are not logged.</summary>
    [Authored]
    private List<string> _tagFilter = [];

    /// <summary>Also collects the lines for the log file.</summary>
    [Authored]
    private bool _logToFile = false;

    /// <summary>The form of a line: 0 is the time, 1 the tag and 2 the message.</summary>
    [Authored]
    private string _logFormat = DEFAULT_LOG_FORMAT;

    /// <summary>Seconds between two writes of the log file.</summary>
    [Authored]
    private float _flushInterval = 1f;

    /// <summary>The log file's name in the data folder.</summary>
    [Authored]
    private string _logFileName = "";

    public static string LogFormat => Registered?._logFormat ?? DEFAULT_LOG_FORMAT;

    public static bool IsFileLoggingEnabled => Registered?._logToFile == true;

    private static LoggerParameters? Registered => HasInstance ? Instance : null;

    public static bool IsTagEnabled(string tag) => Registered?._tagFilter.Contains(tag) != true;

    public override void Validate(ContentReport report) =>
        report.Require(!_logToFile || _logFileName.Length > 0, "logToFile needs a logFileName");

    public IEnumerator<Wait> FlushRoutine()
    {
        while (Enabled)
        {
            yield return Wait.Seconds(_flushInterval);
            MrvLogger.FlushLogs(_logFileName);
        }
    }

    protected override void OnStart()
    {
        if (_logToFile)
            StartRoutine(FlushRoutine());
    }
}
