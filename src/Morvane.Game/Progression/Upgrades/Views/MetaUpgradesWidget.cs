namespace Morvane;

/// <summary>One tile of the permanent track. A sprite that is left out shows its image as a plain shape.</summary>
public sealed class MetaUpgradesWidget : AccountView
{
    /// <summary>Opens the tile's card. A <see cref="TutorialTarget"/> beside it gets the key "MetaUpgrade" and the tile's number.</summary>
    public ButtonWrapper rewardButton = null!;

    /// <summary>The button's face.</summary>
    public Image? rewardButtonBackgroundImage;

    /// <summary>Its sprites after and before the purchase.</summary>
    public Sprite? rewardButtonBackgroundUnlocked,
        rewardButtonBackgroundLocked;

    /// <summary>The tile's background.</summary>
    public Image? rewardBackgroundImage;

    /// <summary>Its colours after and before the purchase.</summary>
    public Color rewardBackgroundUnlocked = Color.White,
        rewardBackgroundLocked = Color.White;

    /// <summary>Shows the upgrade's icon.</summary>
    public Image rewardImage = null!;

    /// <summary>The size that the icon is fitted into.</summary>
    public Vector2 maxRewardImageSize = new(140f);

    /// <summary>Shows the upgrade's name.</summary>
    public Label? rewardNameLabel;

    /// <summary>The tile's stretch of the track: full once it is bought, else empty.</summary>
    public Image? progressFill;

    /// <summary>Active on the next tile to buy, once its tier is open.</summary>
    public SceneObject? newUnlockImage;

    /// <summary>The tier's badge, active on the last tile of each tier.</summary>
    public Image? levelImage;

    /// <summary>Its sprites for an open and a closed tier.</summary>
    public Sprite? levelUnlockedImage,
        levelLockedImage;

    /// <summary>Shows the account level that the tier takes; put it below the badge.</summary>
    public Label? levelLabel;

    /// <summary>A line across the track, active above the tile bought last and at the end of the highest open tier.</summary>
    public Image? levelLineImage;

    /// <summary>Its sprites in those two places.</summary>
    public Sprite? levelUnlockedLineImage,
        levelLockedLineImage;

    [Inject]
    private UpgradesService _upgradesService = null!;

    private BaseUpgradeConfig? _upgrade;
    private MetaUpgradeDetailWidget _card = null!;
    private int _rewardLevel;
    private int _upgradeNumber;
    private bool _lastPanelForLevel;

    protected override AccountFacts Watched =>
        AccountFacts.Level | AccountFacts.Resources | AccountFacts.UpgradesBought;

    private bool IsTierOpen => AccountLevel >= _rewardLevel;

    public void Setup(
        int playerLevel,
        bool lastPanelForLevel,
        BaseUpgradeConfig upgradeConfig,
        int upgradeNumber,
        MetaUpgradeDetailWidget metaUpgradeDetailWidget
    )
    {
        _rewardLevel = playerLevel;
        _lastPanelForLevel = lastPanelForLevel;
        _upgrade = upgradeConfig;
        _upgradeNumber = upgradeNumber;
        _card = metaUpgradeDetailWidget;
        rewardButton.Owner.SetTutorialKey(FormattableString.Invariant($"MetaUpgrade{upgradeNumber}"));
        Refresh();
    }

    protected override void OnCreated() => rewardButton.onSubmit.Add(OpenCard);

    protected override void Refresh()
    {
        if (_upgrade is null)
            return;

        var isBought = _upgradeNumber < _upgradesService.TilesBought;
        rewardButtonBackgroundImage?.Sprite =
            isBought && IsTierOpen ? rewardButtonBackgroundUnlocked : rewardButtonBackgroundLocked;
        rewardBackgroundImage?.Color = isBought ? rewardBackgroundUnlocked : rewardBackgroundLocked;
        rewardImage.ShowFitted(_upgrade.icon, maxRewardImageSize);
        rewardNameLabel?.Text = Translate(Path.GetFileName(_upgrade.Name));
        progressFill?.FillAmount = isBought ? 1f : 0f;
        newUnlockImage?.SetActive(IsTierOpen && _upgradeNumber == _upgradesService.TilesBought);
        ShowTierMarks();
    }

    private void ShowTierMarks()
    {
        levelLabel?.SetNumber(_rewardLevel);
        levelImage?.Owner.SetActive(_lastPanelForLevel);
        levelImage?.Sprite = IsTierOpen ? levelUnlockedImage : levelLockedImage;

        var isBoughtLast = IsTierOpen && _upgradeNumber == _upgradesService.TilesBought - 1;
        levelLineImage?.Owner.SetActive(isBoughtLast || (_lastPanelForLevel && AccountLevel == _rewardLevel));
        levelLineImage?.Sprite = isBoughtLast ? levelUnlockedLineImage : levelLockedLineImage;
    }

    private void OpenCard()
    {
        if (_upgrade is not null)
            _card.OpenDescription(
                _upgrade,
                _upgradesService.GetMetaUpgradePrice(_upgrade),
                _upgradeNumber,
                Transform,
                _rewardLevel
            );
    }
}
