namespace Morvane;

/// <summary>The reward of the next account level. Its object is switched off at the last level.</summary>
public sealed class NextAccountLevelRewardPanel : AccountView
{
    /// <summary>Shows the reward's small picture.</summary>
    public Image rewardImage = null!;

    /// <summary>The size that the picture is fitted into.</summary>
    public Vector2 maxImageSize = new(100f);

    [Inject]
    private PlayerAccountLevelsRewardsService _rewardsService = null!;

    protected override AccountFacts Watched => AccountFacts.Level;

    protected override void Refresh()
    {
        Owner.SetActive(!Player.IsMaxPlayerLevel(AccountLevel));
        if (_rewardsService.GetRewardForLevel(AccountLevel + 1) is { } reward)
            rewardImage.ShowFitted(reward.smallImage, maxImageSize);
    }
}
