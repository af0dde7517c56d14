/*
 * Turns one call from the game into one call on each injected back-end, in a plain loop that runs
 * before the method returns. A back-end must therefore not throw, or those after it in the list
 * miss the report and the caller gets the exception. The back-ends decide for themselves how to
 * name and shape the data.
 */
namespace Morvane;

/// <summary>Where the game reports what players do. Each report goes to every back-end, in binding order.</summary>
public sealed class AnalyticsService(List<IAnalyticsService> providers)
{
    /// <summary>
    /// Goes through the three-argument LogEvent below, so the model stops there and reaches no
    /// back-end.
    /// </summary>
    [Inject]
    public void Init(IDeviceFacts device) => LogEvent(CommonEvents.USER_DEVICE, "model", device.Model);

    public void LogAppUserInstallEvent() => providers.ForEach(provider => provider.OnAppUserInstall());

    public void LogAppUserAttributionEvent(string source, string campaign) =>
        providers.ForEach(provider => provider.OnAppUserAttribution(source, campaign));

    public void LogAppSessionStartEvent() => providers.ForEach(provider => provider.OnAppSessionStart());

    public void LogLevelStartedEvent(string zoneName, int levelId, int totalGamesStartedCount) =>
        providers.ForEach(provider => provider.OnGameLevelStart(zoneName, levelId, totalGamesStartedCount));

    public void LogLevelCompletedEvent(string zoneName, int levelId, int totalGamesStartedCount, int score) =>
        providers.ForEach(provider =>
            provider.OnGameLevelComplete(zoneName, levelId, totalGamesStartedCount, score)
        );

    /// <summary>
    /// Takes the time passed where the completed report takes the score. Both are plain ints in the
    /// last place, so the compiler can't catch a mix-up.
    /// </summary>
    public void LogLevelFailedEvent(
        string zoneName,
        int levelId,
        int totalGamesStartedCount,
        int timePassed
    ) =>
        providers.ForEach(provider =>
            provider.OnGameLevelFail(zoneName, levelId, totalGamesStartedCount, timePassed)
        );

    public void OnTutorialStepCompleted(string id) =>
        providers.ForEach(provider => provider.OnTutorialStepCompleted(id));

    /// <summary>
    /// The name may be null or empty. NamedEventBackEnd and DesignAnalyticsService then send the
    /// event without the value, while ProgressionAnalyticsService sends the value in either case.
    /// </summary>
    public void LogCustomEvent(string eventName, string? parameterName, string parameterValue) =>
        providers.ForEach(provider => provider.TrackCustomEvent(eventName, parameterName, parameterValue));

    // The back-ends have no operation for any of the following, so these reports end here.

    public void LogEvent(string evt) { }

    public void LogEvent(string evt, string paramKey, string paramValue) { }

    public void LogInAppPurchase(
        string productId,
        double price,
        string currencyCode,
        string receipt,
        string signature
    ) { }

    public void LogSoftCurrencyChange(int changeValue, string type) { }

    public void OnApplicationPause(bool pauseStatus) { }

    public void OnApplicationFocus(bool hasFocus) { }
}
