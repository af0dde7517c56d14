/*
 * Holds the property names passed to the analytics client, so that systems share one spelling.
 * Changing a value makes later reports go to a differently named property.
 */
namespace Morvane;

public static class UserPropertyKeys
{
    public const string installDay = "install_day";
    public const string mediaSource = "media_source";
    public const string campaignId = "campaign_id";
    public const string daysSinceInstall = "days_since_install";
    public const string daysPlayed = "days_played";
    public const string payer = "payer";
    public const string totalSpendUsd = "total_spend_usd";
    public const string abGroup = "ab_group";
    public const string maxLevelCompleted = "max_level_completed";
}
