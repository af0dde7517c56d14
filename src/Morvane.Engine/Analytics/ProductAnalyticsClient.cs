namespace Morvane.Engine;

/// <summary>Events and user properties. With an address and a key, they are also posted to a server.</summary>
public sealed class ProductAnalyticsClient(AnalyticsJournal journal, Log log)
    : AnalyticsClient(journal, "product"),
        IDisposable
{
    private BatchUploader? _uploader;

    /// <summary>Where batches are posted; empty for nowhere. Set it before <see cref="Initialize(string)"/>.</summary>
    public string ServerUrl { get; set; } = "";

    /// <summary>Whether the client says in the log what it is doing.</summary>
    public bool Logging { get; set; }

    /// <summary>Whether the client marks the start and the end of the run by itself.</summary>
    public bool TracksSessions { get; set; }

    /// <summary>The key travels with every batch, so only this machine may be reached without encryption.</summary>
    public static bool IsSecureAddress(string url) =>
        Uri.TryCreate(url, UriKind.Absolute, out var address)
        && (
            address.Scheme == Uri.UriSchemeHttps
            || (address.Scheme == Uri.UriSchemeHttp && address.IsLoopback)
        );

    public void Initialize(string apiKey)
    {
        if (apiKey.Length > 0 && IsSecureAddress(ServerUrl))
            _uploader ??= new BatchUploader(new Uri(ServerUrl), apiKey, log);
        else if (ServerUrl.Length > 0)
            log.Warning("Product analytics stay on this machine: posting needs an https address and a key.");

        if (Logging && _uploader is not null)
            log.Info($"Product analytics are posted to {new Uri(ServerUrl).Host}.");

        Initialize();
        if (TracksSessions)
            Send("sessionStart");
    }

    public void LogEvent(string name, IReadOnlyDictionary<string, object>? properties = null) =>
        Send("event", new { name, properties });

    /// <summary>The service keeps the latest value that it receives for the name.</summary>
    public void SetUserProperty(string name, object value) => Send("set", new { name, value });

    /// <summary>The service keeps the first value that it receives for the name.</summary>
    public void SetOnceUserProperty(string name, object value) => Send("setOnce", new { name, value });

    public void Dispose()
    {
        if (TracksSessions)
            Send("sessionEnd");
        _uploader?.Dispose();
        _uploader = null;
    }

    private void Send(string call, object? data = null)
    {
        if (Record(call, data) is { } line)
            _uploader?.Add(line);
    }
}
