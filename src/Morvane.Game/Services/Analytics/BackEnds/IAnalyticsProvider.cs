/*
 * Lets a provider supply just its Id, since the other methods have empty default bodies. Those
 * defaults belong to the interface and not to the class, so they can be called only through a
 * reference of type IAnalyticsProvider.
 */
namespace Morvane;

/// <summary>A wider back-end contract that nothing binds. A provider ignores what it does not implement.</summary>
public interface IAnalyticsProvider
{
    string Id { get; }

    void SetGender(string gender) { }

    void SetBirthYear(int year) { }

    void LogEvent(string evt) { }

    void LogEvent(string evt, string paramKey, string paramValue) { }

    /// <summary>
    /// An int argument picks this overload over the float one, being the exact match. A double fits
    /// neither and needs a cast.
    /// </summary>
    void LogEvent(string evt, string paramKey, int paramValue) { }

    void LogEvent(string evt, string paramKey, float paramValue) { }

    void LogEvent(string evt, IReadOnlyDictionary<string, object> parameters) { }

    void LogStageStartedEvent(string stage) { }

    void LogStageSuccededEvent(string stage) { }

    void LogStageFailedEvent(string stage) { }

    void LogSoftCurrencyChange(int changeValue, string type) { }

    void LogInAppPurchase(
        string productId,
        double price,
        string currencyCode,
        string receipt,
        string signature
    ) { }

    void OnApplicationFocus(bool hasFocus) { }

    void OnApplicationPause(bool pauseStatus) { }
}

public sealed class EmptyAnalyticsProvider : IAnalyticsProvider
{
    public string Id => "emptyProvider";
}

/// <summary>
/// Its one effect is to initialize the design client on injection, as DesignAnalyticsService does;
/// log calls fall to the empty defaults.
/// </summary>
public sealed class DesignAnalyticsProvider : IAnalyticsProvider
{
    public string Id => "designProvider";

    [Inject]
    public void Init(DesignAnalyticsClient client) => client.Initialize();
}
