/*
 * Translates reports into the design client's two kinds of message: design events, named by a
 * string with optional fields, and progression events, made of a status, a path of parts and an
 * optional score. Level reports go through SendLevel; installs, sessions, tutorial steps and
 * custom events become design events. Init starts the client on injection.
 */
using static Morvane.AnalyticEventKeys;

namespace Morvane;

public sealed class DesignAnalyticsService(DesignAnalyticsClient client) : IAnalyticsService
{
    private readonly Dictionary<string, object> _customFields = [];

    [Inject]
    public void Init() => client.Initialize();

    public void OnAppUserInstall() => client.SendDesignEvent(installString);

    /// <summary>
    /// The source and campaign are part of the event's name: "ads" and "spring" give
    /// "user_attribution:ads_spring".
    /// </summary>
    public void OnAppUserAttribution(string source, string campaign) =>
        client.SendDesignEvent($"{userAttributionString}:{source}_{campaign}");

    public void OnAppSessionStart() => client.SendDesignEvent(appSessionStartString);

    public void OnGameLevelStart(string zoneName, int levelId, int totalGamesStartedCount) =>
        SendLevel(ProgressionStatus.Started, zoneName, levelId, totalGamesStartedCount, score: null);

    public void OnGameLevelComplete(string zoneName, int levelId, int totalGamesStartedCount, int score) =>
        SendLevel(ProgressionStatus.Completed, zoneName, levelId, totalGamesStartedCount, score);

    /// <summary>
    /// The time passed travels in the score's place, so a score means something else on a failed
    /// level than on a completed one.
    /// </summary>
    public void OnGameLevelFail(string zoneName, int levelId, int totalGamesStartedCount, int timePassed) =>
        SendLevel(ProgressionStatus.Failed, zoneName, levelId, totalGamesStartedCount, timePassed);

    public void OnTutorialStepCompleted(string id) =>
        TrackCustomEvent(tutorialStepCompleted, tutorialStepCompleted, id);

    public void TrackCustomEvent(string eventName, string? parameterName, string parameterValue)
    {
        // One dictionary serves all custom events; without clearing it, an event with no parameter
        // would carry the last one's field.
        _customFields.Clear();
        if (!string.IsNullOrEmpty(parameterName))
            _customFields[parameterName] = parameterValue;
        client.SendDesignEvent(eventName, _customFields);
    }

    /// <summary>
    /// The completion rate becomes a whole percentage, cut off and not rounded: 0.756 gives 75.
    /// </summary>
    public void OnGameLevelCompleted(int id, bool success, float completionRate, bool firstTime) =>
        client.SendProgressionEvent(
            success ? ProgressionStatus.Completed : ProgressionStatus.Failed,
            [$"{id}"],
            (int)(completionRate * 100f)
        );

    private void SendLevel(
        ProgressionStatus status,
        string zoneName,
        int levelId,
        int gamesStarted,
        int? score
    ) => client.SendProgressionEvent(status, [zoneName, $"{levelId}", $"{gamesStarted}"], score);
}
