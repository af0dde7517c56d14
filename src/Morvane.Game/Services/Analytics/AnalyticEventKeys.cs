/*
 * Gives the back-ends one shared spelling for event names and parameter names. NamedEventBackEnd
 * and DesignAnalyticsService draw on most of the level and install names, and
 * ProgressionAnalyticsService takes only the tutorial one. The values are sent to outside
 * services, so a changed string arrives there as a different event or parameter.
 */
namespace Morvane;

/// <summary>The names of the game's events and of their parameters.</summary>
public static class AnalyticEventKeys
{
    public const string appSessionStartString = "app_session_start";
    public const string installString = "install";
    public const string userAttributionString = "user_attribution";
    public const string gameLevelStartString = "game_start";
    /// <summary>
    /// Sent for a won and a lost level alike; the is_success value beside it tells them apart.
    /// </summary>
    public const string gameLevelEndString = "game_end";
    public const string isSuccessString = "is_success";
    public const string completionRateString = "completion_rate";
    public const string isFirstTimeString = "is_first_time";
    public const string campaignString = "campaign";
    public const string sourceString = "source";
    public const string gameLevelIdString = "game_level_id";
    public const string zoneNameString = "zone_name";
    public const string levelIdString = "level_id";
    public const string totalGamesStartedCountString = "total_games_started_count";
    public const string scoreString = "score";
    public const string timePassedString = "time_passed";
    /// <summary>
    /// Doubles as the parameter name for the step's id in NamedEventBackEnd and
    /// DesignAnalyticsService.
    /// </summary>
    public const string tutorialStepCompleted = "tutorial_step_completed_id";
    public const string carEquipped = "car_equipped";
    public const string carUnlocked = "car_unlocked";
    public const string carName = "car_name";
    public const string accountLevelUped = "account_level_uped";
    public const string inGameLevelUped = "ingame_level_uped";
    public const string level = "level";
    public const string metaUpgradeBought = "meta_upgrade_bought";
    public const string ingameUpgradeSelected = "ingame_upgrade_selected";
    public const string upgradeName = "upgrade_name";
}
