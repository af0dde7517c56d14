/*
 * Initializes the progression client when its scene object is created, as
 * ProgressionAnalyticsService.Init also does on injection.
 */
namespace Morvane;

public sealed class AnalyticsInitializer : SceneBehaviour
{
    [Inject]
    private readonly ProgressionAnalyticsClient _client = null!;

    public void InitializeProgressionAnalytics() => _client.Initialize();

    protected override void OnCreated() => InitializeProgressionAnalytics();
}
