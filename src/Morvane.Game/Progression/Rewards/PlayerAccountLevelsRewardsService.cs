using static Morvane.PlayerAccountLevelRewardsConfig;

namespace Morvane;

/// <summary>Knows the reward of each account level, and which have been claimed.</summary>
public sealed class PlayerAccountLevelsRewardsService(
    Contexts contexts,
    PlayerAccountLevelRewardsConfig config,
    AudioConfig audioConfig,
    AudioService audioService
)
{
    public Reward? GetRewardForLevel(int level) =>
        config.accountLevelRewards.ElementAtOrDefault(level - FirstRewardedLevel);

    public bool IsRewardForLevelClaimed(int level) =>
        contexts.meta.hasClaimedAccountLevelRewards
        && contexts.meta.claimedAccountLevelRewards.value.Contains(level);

    /// <summary>Marks an account level as claimed; false when it already was. The caller hands the reward over.</summary>
    public bool SetRewardClaimed(int rewardIndex)
    {
        if (IsRewardForLevelClaimed(rewardIndex))
            return false;

        var claimed = contexts.meta.claimedAccountLevelRewards.value;
        claimed.Add(rewardIndex);
        contexts.meta.ReplaceClaimedAccountLevelRewards(claimed);
        audioService.PlaySimple(audioConfig.clips.reward);
        return true;
    }

    /// <summary>The account level whose reward is this car, or -1.</summary>
    public int GetRewardUnlockLevel(CarConfig car)
    {
        var index = config.accountLevelRewards.FindIndex(reward =>
            reward is CarReward gift && gift.car == car
        );
        return index < 0 ? -1 : index + FirstRewardedLevel;
    }
}
