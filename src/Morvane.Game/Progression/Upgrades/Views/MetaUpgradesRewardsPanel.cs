namespace Morvane;

/// <summary>The track of permanent upgrades, with its first tile at the bottom.</summary>
public sealed class MetaUpgradesRewardsPanel : SceneBehaviour, IAnyCurrentPanelListener
{
    /// <summary>Scrolls the track.</summary>
    public ScrollView scrollRect = null!;

    /// <summary>The scrolled content. Give it a vertical layout; its height is set here.</summary>
    public RectangleTransform rewardPanelsContainer = null!;

    /// <summary>One tile, with a <see cref="MetaUpgradesWidget"/> on its root.</summary>
    public Template rewardPanelTemplate = null!;

    /// <summary>The height of one tier, with all its tiles.</summary>
    public float rewardPanelsOffset = 500f;

    /// <summary>The card that a click on a tile opens.</summary>
    public MetaUpgradeDetailWidget detailWidget = null!;

    [Inject]
    private MetaUpgradesPanelConfig _track = null!;

    [Inject]
    private UpgradesService _upgradesService = null!;

    [Inject]
    private IObjectPoolService _pool = null!;

    private int _tileCount;

    [Inject]
    public void Init(Contexts contexts) =>
        contexts.Listen(this).ToUi(listener => listener.AddAnyCurrentPanelListener(this));

    public void OnAnyCurrentPanel(UiEntity entity) => OnPanelOpened();

    public void OnPanelOpened()
    {
        if (_tileCount == 0)
            BuildTrack();
        scrollRect.VerticalNormalizedPosition = Scalar.InverseLerp(
            0f,
            _tileCount,
            _upgradesService.TilesBought
        );
    }

    protected override void OnStart() => OnPanelOpened();

    private void BuildTrack()
    {
        foreach (var (tier, list) in _track.upgradesPerLevel.Index())
        {
            foreach (var (place, upgrade) in list.possibleUpgrades.Index())
            {
                var tile = _pool.CreateUnder<MetaUpgradesWidget>(
                    rewardPanelTemplate,
                    rewardPanelsContainer.Transform
                );
                tile.Transform.SiblingIndex = 0;
                tile.Setup(
                    tier,
                    place == list.possibleUpgrades.Count - 1,
                    upgrade,
                    _tileCount++,
                    detailWidget
                );
            }
        }
        rewardPanelsContainer.SizeDelta = rewardPanelsContainer.SizeDelta with
        {
            Y = rewardPanelsOffset * _track.upgradesPerLevel.Count,
        };
    }
}
