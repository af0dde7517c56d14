/*
 * Maps reports onto the progression client's custom events and progression events. Each
 * progression event has a status, an environment and a level name: zone-based reports use the
 * "Level" environment through SendLevel, and those that have only an id use "Default". Init starts
 * the client on injection.
 */
namespace Morvane;

public sealed class ProgressionAnalyticsService(ProgressionAnalyticsClient client) : IAnalyticsService
{
    private const string LevelEnvironment = "Level";
    private const string DefaultEnvironment = "Default";

    [Inject]
    public void Init() => client.Initialize();

    public void OnAppUserInstall() => client.SendCustomEvent("AppUserInstall");

    public void OnAppUserAttribution(string source, string campaign) =>
        client.SendCustomEvent("AppUserAttribution", $"{source}_{campaign}");

    public void OnAppSessionStart() => client.SendCustomEvent("AppSessionStart");

    public void OnGameLevelStart(string zoneName, int levelId, int totalGamesStartedCount) =>
        SendLevel(ProgressionStatus.Started, zoneName, levelId, totalGamesStartedCount);

    /// <summary>
    /// The score is not passed on; the number sent with the event is the count of games started.
    /// </summary>
    public void OnGameLevelComplete(string zoneName, int levelId, int totalGamesStartedCount, int score) =>
        SendLevel(ProgressionStatus.Completed, zoneName, levelId, totalGamesStartedCount);

    /// <summary>
    /// Likewise leaves out the time passed, so a failure differs from a completion only in its
    /// status.
    /// </summary>
    public void OnGameLevelFail(string zoneName, int levelId, int totalGamesStartedCount, int timePassed) =>
        SendLevel(ProgressionStatus.Failed, zoneName, levelId, totalGamesStartedCount);

    public void OnTutorialStepCompleted(string id) =>
        client.SendCustomEvent(AnalyticEventKeys.tutorialStepCompleted, id);

    /// <summary>
    /// The client gets the event's name and the value, without the parameter's name.
    /// </summary>
    public void TrackCustomEvent(string eventName, string? parameterName, string parameterValue) =>
        client.SendCustomEvent(eventName, parameterValue);

    public void OnGameLevelStart(int id, bool firstTime) =>
        client.SendProgressionEvent(ProgressionStatus.Started, DefaultEnvironment, $"{id}");

    /// <summary>
    /// A step counts as another start, with the step in the name: level 7, step 2 is "7_2".
    /// </summary>
    public void OnGameLevelStep(int id, int step, bool firstTime) =>
        client.SendProgressionEvent(ProgressionStatus.Started, DefaultEnvironment, $"{id}_{step}");

    public void OnGameLevelCompleted(int id, bool success, float completionRate, bool firstTime) =>
        client.SendProgressionEvent(
            success ? ProgressionStatus.Completed : ProgressionStatus.Failed,
            DefaultEnvironment,
            $"{id}"
        );

    /// <summary>
    /// Joins zone and level into one name, so level 3 of zone "Desert" is "Desert_3".
    /// </summary>
    private void SendLevel(ProgressionStatus status, string zoneName, int levelId, int gamesStarted) =>
        client.SendProgressionEvent(status, LevelEnvironment, $"{zoneName}_{levelId}", gamesStarted);
}
