/*
 * Groups three start-up systems, each of which does its work in Initialize: the install report,
 * the attribution request and the session report. The install is reported once per save, guarded
 * by a stored flag, while the session report has no guard.
 */
namespace Morvane;

/// <summary>Reports the install, where it came from, and the start of each run.</summary>
public sealed class AppAnalyticsSystem : InjectableFeature
{
    public AppAnalyticsSystem(Contexts contexts)
    {
        Add(new SendOnAppUserInstallEventSystem());
        Add(new SendOnAppUserAttributionEventSystem(contexts));
        Add(new SendOnAppSessionStartSystem());
    }
}

public sealed class SendOnAppUserInstallEventSystem : IInitializeSystem
{
    [Inject]
    private readonly IStorageService _storage = null!;

    [Inject]
    private readonly AnalyticsService _analytics = null!;

    public void Initialize()
    {
        if (_storage.GetBool(SaveKeys.hasSentAppInstallEvent))
            return;

        _analytics.LogAppUserInstallEvent();
        // Set after the report, so that a report that throws leaves the flag unset and is tried
        // again at the next start.
        _storage.SetBool(SaveKeys.hasSentAppInstallEvent, true);
    }
}

public sealed class SendOnAppSessionStartSystem : IInitializeSystem
{
    [Inject]
    private readonly AnalyticsService _analytics = null!;

    public void Initialize() => _analytics.LogAppSessionStartEvent();
}
