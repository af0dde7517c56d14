namespace Morvane;

/// <summary>The back-end that sends nothing.</summary>
public sealed class DummyAnalyticsService : NamedEventBackEnd
{
    protected override void Send(
        string eventName,
        params ReadOnlySpan<(string Name, object Value)> values
    ) { }
}
