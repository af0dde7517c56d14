namespace Morvane.Engine;

/// <summary>How far a player got with something that is tracked from its start to its end.</summary>
public enum ProgressionStatus
{
    Started,
    Completed,
    Failed,
}

/// <summary>A client of one analytics service. Its calls go to the journal under the client's name.</summary>
public abstract class AnalyticsClient(AnalyticsJournal journal, string name)
{
    private bool _isInitialized;

    /// <summary>Further calls do nothing.</summary>
    public void Initialize()
    {
        if (!_isInitialized)
            Record("initialize");
        _isInitialized = true;
    }

    private protected byte[]? Record(string call, object? data = null) => journal.Record(name, call, data);
}
