/*
 * Configures the product client from the settings and sends it named events with their values
 * unconverted.
 */
namespace Morvane;

public sealed class ProductAnalyticsService(ProductAnalyticsClient client) : NamedEventBackEnd
{
    /// <summary>
    /// Has room for the five values of a level's end, the largest event that the base class builds.
    /// </summary>
    private readonly Dictionary<string, object> _properties = new(5);

    [Inject]
    public void Init(AnalyticsSettings settings)
    {
        // Set before Initialize, so that they are in place when the client starts.
        client.ServerUrl = settings.productServerUrl;
        client.Logging = true;
        client.TracksSessions = true;
        client.Initialize(settings.prodApiKey);
    }

    protected override void Send(string eventName, params ReadOnlySpan<(string Name, object Value)> values)
    {
        _properties.Clear();
        foreach (var (name, value) in values)
            _properties[name] = value;
        client.LogEvent(eventName, _properties);
    }
}
