namespace Morvane;

/// <summary>The reward of the present account level, or of one near it, on the result screen.</summary>
public sealed class GameOverRewardPanel : AccountView
{
    private const int FirstLevel = 1;

    /// <summary>Added to the account level: 1 shows the next reward.</summary>
    public int levelOffset;

    /// <summary>The whole panel; hidden past the last reward.</summary>
    public CanvasGroup canvasGroup = null!;

    /// <summary>The mark that is shown once the reward is claimed.</summary>
    public CanvasGroup? claimGroup;

    /// <summary>Shows the level.</summary>
    public Label levelLabel = null!;

    /// <summary>Shows the trophies that the level takes.</summary>
    public Label? trophyLabel;

    /// <summary>Shows the reward's small picture.</summary>
    public Image icon = null!;

    /// <summary>The picture for level 1, which has no reward.</summary>
    public Sprite defaultReward = null!;

    /// <summary>The plate behind the level.</summary>
    public Image? levelBackground;

    /// <summary>Its sprites.</summary>
    public Sprite? claimedLevelBackground,
        unclaimedLevelBackground;

    /// <summary>The plate behind the reward.</summary>
    public Image? rewardBackground;

    /// <summary>Its sprites.</summary>
    public Sprite? claimedRewardBackground,
        unclaimedRewardBackground;

    /// <summary>The line from the level to its reward.</summary>
    public Image? connectionImage;

    /// <summary>Its colours.</summary>
    public Color claimedColor = Color.White,
        unclaimedColor = Color.White;

    [Inject]
    private PlayerAccountLevelsRewardsService _rewardsService = null!;

    protected override AccountFacts Watched => AccountFacts.Level | AccountFacts.ClaimedRewards;

    protected override void Refresh()
    {
        var level = AccountLevel + levelOffset;
        var reward = _rewardsService.GetRewardForLevel(level);
        canvasGroup.SetActive(reward is not null || level == FirstLevel);
        levelLabel.SetNumber(level);
        trophyLabel?.SetNumber(Player.GetRequiredTrophiesForLevel(level));
        icon.Sprite = reward?.smallImage ?? defaultReward;

        var isClaimed = reward is null || _rewardsService.IsRewardForLevelClaimed(level);
        claimGroup?.SetActive(isClaimed);
        levelBackground?.Sprite = isClaimed ? claimedLevelBackground : unclaimedLevelBackground;
        rewardBackground?.Sprite = isClaimed ? claimedRewardBackground : unclaimedRewardBackground;
        connectionImage?.Color = isClaimed ? claimedColor : unclaimedColor;
    }
}
