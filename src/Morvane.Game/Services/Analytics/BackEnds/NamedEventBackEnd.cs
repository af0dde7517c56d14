/*
 * Turns each report into an event name and a set of name and value pairs, then hands both to the
 * abstract Send. A subclass supplies only that last step, so a change to a name or value here
 * reaches all back-ends derived from this class.
 */
using static Morvane.AnalyticEventKeys;

namespace Morvane;

/// <summary>A back-end for a service that takes named events with named values.</summary>
public abstract class NamedEventBackEnd : IAnalyticsService
{
    public void OnAppUserInstall() => Send(installString);

    public void OnAppUserAttribution(string source, string campaign) =>
        Send(userAttributionString, (sourceString, source), (campaignString, campaign));

    public void OnAppSessionStart() => Send(appSessionStartString);

    public void OnGameLevelStart(string zoneName, int levelId, int totalGamesStartedCount) =>
        Send(
            gameLevelStartString,
            (zoneNameString, zoneName),
            (levelIdString, levelId),
            (totalGamesStartedCountString, totalGamesStartedCount)
        );

    public void OnGameLevelComplete(string zoneName, int levelId, int totalGamesStartedCount, int score) =>
        SendLevelEnd(zoneName, levelId, isSuccess: true, totalGamesStartedCount, (scoreString, score));

    public void OnGameLevelFail(string zoneName, int levelId, int totalGamesStartedCount, int timePassed) =>
        SendLevelEnd(
            zoneName,
            levelId,
            isSuccess: false,
            totalGamesStartedCount,
            (timePassedString, timePassed)
        );

    public void OnTutorialStepCompleted(string id) =>
        Send(tutorialStepCompleted, (tutorialStepCompleted, id));

    /// <summary>
    /// An empty name can't label a value, so the value is dropped and the bare event goes out.
    /// </summary>
    public void TrackCustomEvent(string eventName, string? parameterName, string parameterValue)
    {
        if (string.IsNullOrEmpty(parameterName))
            Send(eventName);
        else
            Send(eventName, (parameterName, parameterValue));
    }

    /// <summary>
    /// The values are a span that lives only for the call, so an implementation must copy what it
    /// keeps. It is empty for events such as the install.
    /// </summary>
    protected abstract void Send(string eventName, params ReadOnlySpan<(string Name, object Value)> values);

    /// <summary>
    /// Wins and losses share one event and differ in two values: a win has is_success true and a
    /// score, a loss has is_success false and time_passed.
    /// </summary>
    private void SendLevelEnd(
        string zoneName,
        int levelId,
        bool isSuccess,
        int gamesStarted,
        (string, object) outcome
    ) =>
        Send(
            gameLevelEndString,
            (zoneNameString, zoneName),
            (levelIdString, levelId),
            (isSuccessString, isSuccess),
            (totalGamesStartedCountString, gamesStarted),
            outcome
        );
}
