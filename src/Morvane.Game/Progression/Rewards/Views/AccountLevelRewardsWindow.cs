namespace Morvane;

/// <summary>The rewards road: one row for each account level, rising from the bottom. Goes beside its <see cref="Window"/>.</summary>
public sealed class AccountLevelRewardsWindow : WindowPart
{
    private const float FillMoveDelaySeconds = 0.1f;

    /// <summary>Scrolls the road.</summary>
    public ScrollView scrollRect = null!;

    /// <summary>The scrolled content. It has no layout; its height is set here.</summary>
    public RectangleTransform rewardPanelsContainer = null!;

    /// <summary>One row, anchored to the bottom, with an <see cref="AccountRewardPanel"/> on its root.</summary>
    public Template rewardPanelTemplate = null!;

    /// <summary>Takes the rows' progress images, so that they all lie behind the rows. Make it the container's first child.</summary>
    public Transform? fillImagesParent;

    /// <summary>The window that a click on a reward opens.</summary>
    public ClaimAccountLevelRewardWindow claimWindow = null!;

    /// <summary>The height at which the row of level 1 stands.</summary>
    public float firstRewardPanelYPosition;

    /// <summary>The distance from one row to the next.</summary>
    public float rewardPanelsOffset = 300f;

    private readonly List<AccountRewardPanel> _rows = [];

    [Inject]
    private PlayerAccountLevelRewardsConfig _config = null!;

    [Inject]
    private PlayerConfig _playerConfig = null!;

    [Inject]
    private PlayerService _playerService = null!;

    [Inject]
    private IObjectPoolService _pool = null!;

    private int RewardRowCount =>
        Math.Min(_config.accountLevelRewards.Count, _playerConfig.accountThropyToLevel.Count - 1);

    protected override void Follow(bool isOpen)
    {
        if (!isOpen)
            return;

        if (_rows.Count == 0)
            BuildRows();
        scrollRect.VerticalNormalizedPosition = Scalar.InverseLerp(
            0f,
            RewardRowCount,
            _playerService.GetMataPlayerLevel()
        );
    }

    private void BuildRows()
    {
        rewardPanelsContainer.SizeDelta = rewardPanelsContainer.SizeDelta with
        {
            Y = rewardPanelsOffset * (_config.accountLevelRewards.Count + 1),
        };
        for (var index = 0; index <= RewardRowCount; index++)
        {
            var row = _pool.CreateUnder<AccountRewardPanel>(
                rewardPanelTemplate,
                rewardPanelsContainer.Transform
            );
            row.Owner.Rectangle().AnchoredPosition = new Vector2(
                0f,
                firstRewardPanelYPosition + rewardPanelsOffset * index
            );
            row.Setup(level: index + 1, claimWindow);
            _rows.Add(row);
        }

        if (fillImagesParent is not null)
            Runtime.Tweener.DelayedCall(FillMoveDelaySeconds, GatherFillImages).Unscaled();
    }

    private void GatherFillImages()
    {
        foreach (var row in _rows)
            row.progressImageContainer?.SetParent(fillImagesParent);
    }
}
