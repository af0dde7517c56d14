namespace Morvane;

/// <summary>The card of one tile, on which it is bought. Author its object inactive; it is put at the tile's position.</summary>
public sealed class MetaUpgradeDetailWidget : LocalizedView, IAnyCurrentPanelListener
{
    /// <summary>Shows the upgrade's name.</summary>
    public Label upgradeName = null!;

    /// <summary>Shows the name with the gain.</summary>
    public Label upgradeDescription = null!;

    /// <summary>Shows the price.</summary>
    public Label upgradePrice = null!;

    /// <summary>Holds the price; hidden for a tile that is bought.</summary>
    public SceneObject priceTag = null!;

    /// <summary>Active only for the next tile of an open tier, and grey while coins are short.</summary>
    public Button buyButton = null!;

    /// <summary>Shown for a tile that is not bought and cannot be bought yet.</summary>
    public SceneObject lockIcon = null!;

    /// <summary>Shown for a tile that is bought, in place of the price and the lock.</summary>
    public SceneObject ownedMark = null!;

    /// <summary>Hides the card.</summary>
    public Button closeButton = null!;

    [Inject]
    private UpgradesService _upgradesService = null!;

    [Inject]
    private ResourceService _resources = null!;

    [Inject]
    private PlayerService _playerService = null!;

    [Inject]
    private AudioService _audioService = null!;

    [Inject]
    private AudioConfig _audioConfig = null!;

    private BaseUpgradeConfig? _upgrade;
    private int _price;

    [Inject]
    public void Init(Contexts contexts)
    {
        contexts.Listen(this).ToUi(listener => listener.AddAnyCurrentPanelListener(this));
        buyButton.Clicked += Buy;
        closeButton.Clicked += Hide;
    }

    public void OpenDescription(
        BaseUpgradeConfig config,
        int price,
        int upgradeNumber,
        Transform spawnPosition,
        int rewardLevel
    )
    {
        (_upgrade, _price) = (config, price);
        Owner.SetActive(true);
        Transform.Position = spawnPosition.Position;
        Refresh();
        var isBought = upgradeNumber < _upgradesService.TilesBought;
        var canBuy =
            _playerService.GetMataPlayerLevel() >= rewardLevel
            && upgradeNumber == _upgradesService.TilesBought;
        ownedMark.SetActive(isBought);
        priceTag.SetActive(!isBought);
        lockIcon.SetActive(!isBought && !canBuy);
        buyButton.Owner.SetActive(canBuy);
        buyButton.Interactable = _resources.HasAmount(_resources.GetCoinConfig(), price);
    }

    public void OnAnyCurrentPanel(UiEntity entity) => Hide();

    protected override void Refresh()
    {
        if (_upgrade is null)
            return;

        upgradeName.Text = Translate(_upgrade.id);
        upgradeDescription.Text = Format("{0} +{1}", upgradeName.Text, _upgrade.step);
        upgradePrice.SetNumber(_price);
    }

    private void Buy()
    {
        if (_upgrade is null || !_resources.TryPurchase(_resources.GetCoinConfig(), _price))
            return;

        _audioService.PlaySimple(_audioConfig.clips.metaUpgrade);
        _upgradesService.LevelUpMetaUpgrade(_upgrade);
        _upgradesService.UnlockMetaUpgrade();
        Hide();
    }

    private void Hide()
    {
        _upgrade = null;
        Owner.SetActive(false);
    }
}
