namespace Morvane;

/// <summary>
/// Offers a choice of upgrades at each level-up of the player's car, while the round goes on. It shows and hides the
/// canvas group beside it.
/// </summary>
public sealed class LevelUpWidget : PlayerCarView, IGameLevelListener, IAnyGameStateListener
{
    private const float ShownAlpha = 0.9f;

    /// <summary>The two cards. Each has an <see cref="UpgradeWidget"/>, whose <c>PerformOnClick</c> its button calls.</summary>
    public List<SceneObject> upgradeWidgetList = [];

    /// <summary>Called once a card is taken, whether by a tap or on the widget's behalf.</summary>
    public readonly BetterEvent cardTaken = new();

    private readonly Queue<GameEntity> _pendingLevelUps = [];

    [Inject]
    private UpgradesService _upgradesService = null!;

    [Inject]
    private GameStateService _gameStateService = null!;

    [Inject]
    private AudioService _audioService = null!;

    [Inject]
    private AudioConfig _audioConfig = null!;

    private int _lastLevel;

    public bool IsActive => Group.Interactable && Group.Alpha > ShownAlpha;

    /// <summary>The number of cards on offer; 0 while the widget is hidden.</summary>
    public int ChoiceCount { get; private set; }

    private CanvasGroup Group => field ??= Owner.Require<CanvasGroup>();

    [Inject]
    public void Init(Contexts contexts) =>
        contexts.Listen(this).ToMeta(listener => listener.AddAnyGameStateListener(this));

    /// <summary>Clicks a card, if it is on offer.</summary>
    public void PerformWidgetAction(int index)
    {
        if (IsActive && index >= 0 && index < ChoiceCount)
            upgradeWidgetList[index].Require<UpgradeWidget>().PerformOnClick();
    }

    public void OnAnyGameState(MetaEntity entity, GameState current, GameState previous)
    {
        if (current != GameState.Gameplay)
            Hide();
    }

    public void OnLevel(GameEntity entity, int value)
    {
        // The level that a car is made with is announced too, and earns nothing.
        var isChange = value != _lastLevel;
        _lastLevel = value;
        if (!isChange || _gameStateService.CurrentState != GameState.Gameplay)
            return;

        if (IsActive)
            _pendingLevelUps.Enqueue(entity);
        else
            Offer(entity);
    }

    public override void Validate(ContentReport report)
    {
        this.RequireBeside<CanvasGroup>(report);
        report.Require(
            upgradeWidgetList.Count >= 2
                && upgradeWidgetList.All(card => card.Find<UpgradeWidget>() is not null),
            "list two cards, each with an UpgradeWidget"
        );
    }

    protected override void OnCreated()
    {
        Hide();
        base.OnCreated();
    }

    protected override void Watch(GameEntity player)
    {
        _lastLevel = player.level.value;
        player.AddGameLevelListener(this);
    }

    private void Offer(GameEntity car)
    {
        var choices = _upgradesService.GetTwoRandomGameUpgrades(car);
        if (choices.Count == 0)
        {
            Hide();
            return;
        }

        ShowCards(choices.Count);
        foreach (var (card, upgrade) in upgradeWidgetList.Zip(choices))
        {
            card.Require<UpgradeWidget>().SetupWidget(upgrade, () => Select(car, upgrade));
            // The next level's cards replace the last in place, where a double click's second press would land.
            foreach (var graphic in card.FindAllInChildren<Graphic>())
                graphic.ShowAnew();
        }
    }

    private void Select(GameEntity car, GameEntity upgrade)
    {
        // A second click may have been on its way when the first was served.
        if (!IsActive || upgrade.level.value >= upgrade.upgrade.value.upgradeCount)
            return;

        _upgradesService.LevelUpGameUpgrade(upgrade);
        _audioService.PlaySimple(_audioConfig.clips.gameUpgrade);
        if (car.hasWeaponLevelUpVFX)
            car.weaponLevelUpVFX.value.Play();

        if (_pendingLevelUps.TryDequeue(out var next))
            Offer(next);
        else
            Hide();
        cardTaken.Invoke();
    }

    private void Hide()
    {
        _pendingLevelUps.Clear();
        ShowCards(0);
    }

    private void ShowCards(int count)
    {
        ChoiceCount = count;
        Group.SetActive(count > 0);
        for (var i = 0; i < upgradeWidgetList.Count; i++)
            upgradeWidgetList[i].SetActive(i < count);
    }
}
