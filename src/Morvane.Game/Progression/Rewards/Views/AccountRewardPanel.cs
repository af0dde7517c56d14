namespace Morvane;

/// <summary>One account level on the rewards road.</summary>
public sealed class AccountRewardPanel : AccountView
{
    /// <summary>Shows the level.</summary>
    public Label levelLabel = null!;

    /// <summary>Opens the claim window while the reward is due. Hidden at level 1, so put the reward's picture and name below it.</summary>
    public ButtonWrapper rewardButton = null!;

    /// <summary>Shows the reward's small picture.</summary>
    public Image rewardImage = null!;

    /// <summary>The size that the picture is fitted into.</summary>
    public Vector2 maxRewardImageSize = new(200f);

    /// <summary>Shows the reward's name.</summary>
    public Label rewardNameLabel = null!;

    /// <summary>Active once the reward is claimed.</summary>
    public SceneObject rewardClaimedImage = null!;

    /// <summary>Active while the reward waits to be claimed.</summary>
    public SceneObject? rewardDueMark;

    /// <summary>Holds the trophy threshold; hidden at level 1.</summary>
    public SceneObject trophiesPanel = null!;

    /// <summary>Shows the trophies that the level takes.</summary>
    public Label trophiesLabel = null!;

    /// <summary>Is filled by the way from the level before to this one.</summary>
    public Image progressFill = null!;

    /// <summary>The fill with its track, which the road moves behind all rows. Hidden at level 1.</summary>
    public Transform? progressImageContainer;

    [Inject]
    private PlayerAccountLevelsRewardsService _rewardsService = null!;

    private ClaimAccountLevelRewardWindow? _claimWindow;
    private int _level;

    protected override AccountFacts Watched =>
        AccountFacts.Level | AccountFacts.Resources | AccountFacts.ClaimedRewards;

    public void Setup(int level, ClaimAccountLevelRewardWindow claimWindow)
    {
        (_level, _claimWindow) = (level, claimWindow);
        var hasReward = _rewardsService.GetRewardForLevel(level) is not null;
        levelLabel.SetNumber(level);
        rewardButton.Owner.SetActive(hasReward);
        trophiesPanel.SetActive(hasReward);
        progressImageContainer?.Owner.SetActive(hasReward);
        rewardClaimedImage.SetActive(false);
        Refresh();
    }

    protected override void OnCreated() => rewardButton.onSubmit.Add(OpenClaimWindow);

    protected override void Refresh()
    {
        if (_rewardsService.GetRewardForLevel(_level) is not { } reward)
            return;

        var isClaimed = _rewardsService.IsRewardForLevelClaimed(_level);
        rewardClaimedImage.SetActive(isClaimed);
        rewardButton.Interactable = !isClaimed && AccountLevel >= _level;
        rewardDueMark?.SetActive(rewardButton.Interactable);
        rewardImage.ShowFitted(reward.smallImage, maxRewardImageSize);
        rewardNameLabel.Text = Translate(reward.displayName);

        var threshold = Player.GetRequiredTrophiesForLevel(_level);
        trophiesLabel.SetNumber(threshold);
        progressFill.FillAmount =
            AccountLevel >= _level
                ? 1f
                : Scalar.InverseLerp(Player.GetRequiredTrophiesForLevel(_level - 1), threshold, Trophies);
    }

    private void OpenClaimWindow()
    {
        if (_rewardsService.GetRewardForLevel(_level) is { } reward)
            _claimWindow?.Show(reward, _level);
    }
}
