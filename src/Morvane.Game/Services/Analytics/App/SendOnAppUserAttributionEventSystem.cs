/*
 * Subscribes to the receiver, sends a request and then waits for one of two answers. Data goes to
 * Report, which stores it, sets two user properties and logs the event; a failure goes to Retry,
 * which waits and requests again. The counters live in memory only, so each run begins afresh.
 */
namespace Morvane;

/// <summary>Asks where the install came from, and reports the answer once per run.</summary>
public sealed class SendOnAppUserAttributionEventSystem(Contexts contexts) : IInitializeSystem
{
    /// <summary>
    /// Seconds to wait after the first, second and third failure, which makes four requests at
    /// most.
    /// </summary>
    private static readonly float[] RetryDelays = [2f, 10f, 60f];

    [Inject]
    private readonly AnalyticsService _analytics = null!;

    [Inject]
    private readonly AttributionConversionDataListener _listener = null!;

    [Inject]
    private readonly AttributionClient _attribution = null!;

    [Inject]
    private readonly ProductAnalyticsClient _product = null!;

    [Inject]
    private readonly Scheduler _scheduler = null!;

    [Inject]
    private readonly Log _log = null!;

    private int _retries;
    private bool _hasSentEvent;

    public void Initialize()
    {
        var receiver = _listener.Receiver;
        // Both handlers are attached before the request, so that even an immediate answer finds
        // them.
        receiver.ConversionDataReceived += Report;
        receiver.ConversionDataFailed += _ =>
            _scheduler.Observe(Retry(), "Asking again for the conversion data");
        Request();
    }

    /// <summary>
    /// A missing key and a null value both become the text "null", so the reports below always have
    /// a string.
    /// </summary>
    private static string TextOf(Dictionary<string, object> data, string key) =>
        data.GetValueOrDefault(key)?.ToString() ?? "null";

    private void Request() => _attribution.RequestConversionData(_listener.Owner.Name);

    private async Task Retry()
    {
        if (_retries == RetryDelays.Length)
        {
            _log.Warning(
                $"The install's source is unknown after {_retries + 1} requests; the next start asks again."
            );
            return;
        }

        // The counter moves on before the wait starts: the first failure reads index 0, waits 2
        // seconds and leaves 1 for the next.
        await _scheduler.RealDelay(RetryDelays[_retries++]);
        Request();
    }

    private void Report(Dictionary<string, object> data)
    {
        // Only the first answer counts; later ones change neither the stored data nor the
        // properties.
        if (_hasSentEvent)
            return;

        contexts.meta.ReplaceAttributionConversionData(data);
        var source = TextOf(data, "media_source");
        var campaign = TextOf(data, "campaign");
        _product.SetOnceUserProperty(UserPropertyKeys.mediaSource, source);
        _product.SetOnceUserProperty(UserPropertyKeys.campaignId, campaign);
        _analytics.LogAppUserAttributionEvent(source, campaign);
        _hasSentEvent = true;
    }
}
