namespace Morvane;

/// <summary>A back-end: it turns what happened in the game into the events that one service expects.</summary>
public interface IAnalyticsService
{
    void OnAppUserInstall();

    void OnAppUserAttribution(string source, string campaign);

    void OnAppSessionStart();

    void OnGameLevelStart(string zoneName, int levelId, int totalGamesStartedCount);

    void OnGameLevelComplete(string zoneName, int levelId, int totalGamesStartedCount, int score);

    void OnGameLevelFail(string zoneName, int levelId, int totalGamesStartedCount, int timePassed);

    void OnTutorialStepCompleted(string id);

    /// <param name="parameterName">Null or empty for an event without a parameter.</param>
    void TrackCustomEvent(string eventName, string? parameterName, string parameterValue);
}
