namespace Morvane;

/// <summary>The keys of the store. Save files hold them, so a key that has shipped never changes.</summary>
public static class SaveKeys
{
    /// <summary>The one key of the engine's preferences, which outlast a reset of the store.</summary>
    public const string debugCohort = "mrv.debugCohort";

    public const string userId = "mrv.playerId";
    public const string userName = "mrv.playerName";
    public const string playerLevel = "mrv.playerLevel";
    public const string playerExperience = "mrv.playerExperience";
    public const string playerCoins = "mrv.playerCoins";
    public const string playerEquipment = "mrv.playerEquipment";
    public const string playerEquippedWeapon = "mrv.playerEquippedWeapon";
    public const string highestPlayedLevel = "mrv.highestPlayedLevel";
    public const string hasSentAppInstallEvent = "mrv.hasSentAppInstallEvent";
    public const string installDay = "mrv.installDay";
    public const string lastDayPlayed = "mrv.lastDayPlayed";
    public const string totalDaysPayed = "mrv.totalDaysPlayed";
    public const string maxStageLevelCompleted = "mrv.maxStageLevelCompleted";
    public const string level = "mrv.level";
    public const string zone = "mrv.zone";
    public const string resource = "mrv.resource";
    public const string claimedAccountLevelRewards = "mrv.claimedAccountLevelRewards";
    public const string totalGamesStartedCount = "mrv.totalGamesStartedCount";
    public const string sound = "mrv.sound";
    public const string sfx = "mrv.sfx";
    public const string music = "mrv.music";

    /// <summary>True when haptic feedback is switched off.</summary>
    public const string hapticFeedback = "mrv.haptic";

    /// <summary>Followed by a tutorial's unique key.</summary>
    public const string tutorialPrefix = "mrv.tutorial_";

    /// <summary>Followed by a resource's id.</summary>
    public const string resourcePrefix = "mrv.resource.";

    public const string currentLanguage = "mrv.language.current";

    public static string GetLevelProgressKey(GameMode gameMode, int zoneNumber, int levelNumber) =>
        FormattableString.Invariant($"mrv.level_{gameMode}_progress_{zoneNumber}_{levelNumber}");

    /// <summary>The highest unlocked level of a zone.</summary>
    public static string GetZoneProgressKey(GameMode gameMode, int zoneNumber) =>
        FormattableString.Invariant($"mrv.level_{gameMode}_progress_{zoneNumber}");

    /// <summary>The highest unlocked zone of a game mode.</summary>
    public static string GetGameModeProgressKey(GameMode gameMode) => $"mrv.zone_{gameMode}_progress";

    public static string GetUpgradeLevelKey(string id) => $"mrv.upgrade_{id}_level";

    public static string GetUpgradeLevelActiveKey(string id) => $"mrv.upgrade_{id}_level_active";

    public static string GetCarActiveKey(string carId) => $"mrv.car.{carId}_active";

    public static string GetCarUnlockedKey(string carId) => $"mrv.car.{carId}_unlocked";

    public static string GetCarLevelKey(string carId) => $"mrv.car.{carId}_level";

    public static string GetCarNewKey(string carId) => $"mrv.car.{carId}_new";

    public static string GetMetaUpgradeBoughtCount() => "mrv.upgrade_meta_count";
}
