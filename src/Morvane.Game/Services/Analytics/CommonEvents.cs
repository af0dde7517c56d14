/*
 * Supplies event names as constants that fit the evt argument of AnalyticsService.LogEvent, as its
 * Init does with USER_DEVICE. The compiler copies a constant's value into the code that uses it,
 * so an assembly that refers to one must be rebuilt before it sees a changed name.
 */
namespace Morvane;

/// <summary>Event names that are not particular to this game.</summary>
public static class CommonEvents
{
    public const string NONE = "none";
    public const string SCREEN_MAIN_MENU = "screen_main_menu";
    public const string SCREEN_OPTIONS = "screen_options";
    public const string SCREEN_ACHIEVEMENTS = "screen_achievements";
    public const string SCREEN_PAUSE = "screen_pause";
    public const string BUTTON_CREDITS = "button_credits";
    public const string BUTTON_HAND = "button_hand";
    public const string GAME_QUIT = "game_quit";
    public const string GAME_RESTART = "game_restart";
    public const string GAME_ACHIEVEMENTS = "game_achievements";
    public const string APP_LAUNCH = "app_launch";
    public const string APP_END = "app_end";
    public const string APP_CRASH = "app_crash";
    public const string BUTTON_MORE_GAMES = "button_more_games";
    /// <summary>
    /// Distinct from RATE_US_BUTTON below: the two have different values and would be counted as
    /// separate events.
    /// </summary>
    public const string BUTTON_RATE_APP = "button_rate_app";
    public const string RATE_US_BUTTON = "rate_us_button";
    public const string INAPP_TRANSACTION = "inapp_transaction";
    public const string INAPP_ITEM = "inapp_item";
    public const string INAPP_FAILED = "inapp_failed";
    public const string INAPP_RESTORE_FAILED = "inapp_restore_failed";
    public const string INAPP_RESTORE_SUCCESS = "inapp_restore_success";
    public const string START_ANALYTICS = "start_analytics";
    /// <summary>
    /// Sent by AnalyticsService.Init with the device's model under the key "model".
    /// </summary>
    public const string USER_DEVICE = "user_device";
    public const string AD_PROVIDER_ERROR = "ad_provider_error";
    public const string AD_CONFIGURATION_ERROR = "ad_configuration_error";
    public const string NO_MORE_ADS = "no_more_ads";
    public const string REWARDED_VIDEOS_TIMEOUT = "rewarded_videos_timeout";
    public const string REWARDED_VIDEOS_COMPLETED = "rewarded_videos_completed";
    public const string OS_VERSION = "os_version";
    public const string FPS = "fps";
    public const string DEVICE_SPECS = "device_specs";
    public const string BOOT_STARTED = "boot_started";
    public const string BOOT_DONE = "boot_done";
    public const string ASSETBUNDLE_DOWNLOADED = "assetbundle_downloaded";
    public const string ASSETBUNDLE_ERROR = "assetbundle_error";
    /// <summary>
    /// The only value here with a capital letter, so a comparison that minds case must spell it
    /// exactly so.
    /// </summary>
    public const string IOS_VERSION = "iOS_version";
    /// <summary>
    /// This and the next two values contain "app", which their constants' names leave out; search
    /// for the value when matching collected data.
    /// </summary>
    public const string ON_QUIT = "on_app_quit";
    public const string ON_PAUSE = "on_app_pause";
    public const string ON_FOCUS = "on_app_focus";
}

/// <summary>Reserved for the event names of a publishing partner.</summary>
public static class VelkaEvents;
