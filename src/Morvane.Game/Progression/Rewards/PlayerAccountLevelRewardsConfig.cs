/*
 * Ties rewards to account levels by their position in the list: index 0 belongs to level 2, index
 * 1 to level 3. Inserting or reordering entries therefore shifts which level earns what, while
 * saved claims keep their level numbers.
 */
namespace Morvane;

public sealed class PlayerAccountLevelRewardsConfig : DataAsset, ICrossChecked
{
    public const int FirstRewardedLevel = 2;

    /// <summary>One reward for each account level, from the second.</summary>
    public List<Reward> accountLevelRewards = [];

    public void CrossCheck(ContentLibrary library, ContentReport report)
    {
        var rewarded = accountLevelRewards.OfType<CarReward>().Select(reward => reward.car);
        // A car that no reward gives must be unlocked from the start.
        foreach (var car in library.All<CarConfig>().Except(rewarded))
            report.Require(car.unlockedByDefault, $"no reward unlocks the car '{car.id}'");

        // Nine rewards end at level 2 + 9 - 1 = 10, so each PlayerConfig needs at least ten
        // thresholds.
        var lastRewardedLevel = FirstRewardedLevel + accountLevelRewards.Count - 1;
        foreach (var player in library.All<PlayerConfig>())
            report.Require(
                lastRewardedLevel <= player.accountThropyToLevel.Count,
                $"the last reward belongs to account level {lastRewardedLevel}, which has no trophy threshold: "
                    + $"add one at the end of accountThropyToLevel in the PlayerConfig '{player}'"
            );
    }
}
