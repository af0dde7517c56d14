/*
 * Receives the attribution client's answers as text, turns a successful one into a dictionary for
 * its subscribers and logs the rest. SendOnAppUserAttributionEventSystem reaches the receiver
 * through it and passes its object's name with each request.
 */
namespace Morvane;

/// <summary>The game's callback object for the attribution client. It sits beside the client's receiver.</summary>
public sealed class AttributionConversionDataListener : SceneBehaviour, IConversionDataListener
{
    public event Action<Dictionary<string, object>>? ConversionDataReceived;

    /// <summary>
    /// Searched for on each access. Validate requires the receiver to be there, which is what the
    /// null-forgiving mark relies on.
    /// </summary>
    public AttributionReceiver Receiver => Owner.Find<AttributionReceiver>()!;

    /// <summary>
    /// Without a subscriber the text is not even parsed, because the null-conditional call skips
    /// its arguments too.
    /// </summary>
    public void OnConversionDataSuccess(string conversionData) =>
        ConversionDataReceived?.Invoke(AttributionClient.ParseConversionData(conversionData));

    public void OnConversionDataFail(string error) =>
        Runtime.Log.Info($"There is no conversion data: {error}");

    public void OnAppOpenAttribution(string attributionData) =>
        Runtime.Log.Info($"Opened by a link: {attributionData}");

    public void OnAppOpenAttributionFailure(string error) =>
        Runtime.Log.Info($"The link that opened the game is unknown: {error}");

    public override void Validate(ContentReport report) =>
        report.Require(
            Owner.Find<AttributionReceiver>() is not null,
            "its object needs an AttributionReceiver"
        );
}

/// <summary>
/// Binds the scene's own listener, so that the attribution system can have it injected.
/// </summary>
public sealed class AttributionConversionDataListenerInstaller : SceneInstaller
{
    public AttributionConversionDataListener listener = null!;

    public override void InstallBindings(Container container) => container.BindInstance(listener);
}
