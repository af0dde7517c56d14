/*
 * Passes the scene's pause and focus changes to AnalyticsService, where the two methods that take
 * them have empty bodies.
 */
namespace Morvane;

public sealed class AnalyticsApplicationEvents : SceneBehaviour
{
    [Inject]
    private readonly AnalyticsService _analyticsService = null!;

    protected override void OnPauseChanged(bool isPaused) => _analyticsService.OnApplicationPause(isPaused);

    protected override void OnFocusChanged(bool hasFocus) => _analyticsService.OnApplicationFocus(hasFocus);
}
