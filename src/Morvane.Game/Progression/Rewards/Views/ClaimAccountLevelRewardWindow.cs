namespace Morvane;

/// <summary>Presents one reward and hands it over. Goes beside the <see cref="Window"/> that the settings name as the claim window.</summary>
public sealed class ClaimAccountLevelRewardWindow
    : LocalizedView,
        IAnyShowClaimAccountLevelRewardRequestListener
{
    private const float CloseDelaySeconds = 0.5f;

    /// <summary>Claims the reward, and closes the window a moment later.</summary>
    public ButtonWrapper claimButton = null!;

    /// <summary>Shows the reward's name.</summary>
    public Label rewardNameLabel = null!;

    /// <summary>Shows the reward's big picture.</summary>
    public Image rewardImage = null!;

    /// <summary>The height of that picture; its width follows.</summary>
    public float rewardImageHeight = 400f;

    /// <summary>Active only for a car.</summary>
    public SceneObject? unlockedLabel;

    /// <summary>Restarted for each reward.</summary>
    public ParticleEmitter? particles;

    [Inject]
    private PlayerAccountLevelsRewardsService _rewardsService = null!;

    private Reward? _reward;
    private int _rewardLevel;
    private Tween? _pendingClose;

    private Window Window => field ??= Owner.Require<Window>();

    [Inject]
    public void Init(Contexts contexts)
    {
        contexts
            .Listen(this)
            .ToUi(listener => listener.AddAnyShowClaimAccountLevelRewardRequestListener(this));
        claimButton.onSubmit.Add(Claim);
    }

    public void OnAnyShowClaimAccountLevelRewardRequest(UiEntity entity, Reward reward, int rewardLevel) =>
        Show(reward, rewardLevel);

    public void Show(Reward reward, int rewardLevel)
    {
        _pendingClose?.Kill();
        (_reward, _rewardLevel) = (reward, rewardLevel);
        Refresh();
        rewardImage.ShowFitted(reward.bigImage, new Vector2(float.PositiveInfinity, rewardImageHeight));
        unlockedLabel?.SetActive(reward is CarReward);
        Window.Open();
        particles?.Stop();
        particles?.Play();
    }

    public override void Validate(ContentReport report) => this.RequireBeside<Window>(report);

    protected override void Refresh() => rewardNameLabel.Text = Translate(_reward?.displayName ?? "");

    private void Claim()
    {
        if (_reward is null || !_rewardsService.SetRewardClaimed(_rewardLevel))
            return;

        // Granted in the step that saves the mark, so that quitting before the close loses nothing.
        _reward.Claim();
        _pendingClose = Runtime.Tweener.DelayedCall(CloseDelaySeconds, Window.Close).Unscaled();
    }
}
