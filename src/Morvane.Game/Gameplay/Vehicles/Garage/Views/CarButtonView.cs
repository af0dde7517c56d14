namespace Morvane;

/// <summary>One car in the garage's list. A click selects it and, if it is owned, makes it the one to drive.</summary>
public sealed class CarButtonView
    : LocalizedView,
        IMetaSelectedListener,
        IMetaSelectedRemovedListener,
        IMetaActiveListener,
        IMetaActiveRemovedListener,
        IMetaUnlockedListener,
        INewListener,
        INewRemovedListener
{
    private const float SelectFadeSeconds = 0.25f;

    /// <summary>The button; the one beside it when left out. A <see cref="TutorialTarget"/> there gets the key "Car" and the car's number.</summary>
    public ButtonWrapper? button;

    /// <summary>Shows the car's name.</summary>
    public Label carName = null!;

    /// <summary>The name's colours while the car is selected and owned, and otherwise.</summary>
    public Color selectedNameColor = Color.White,
        defaultNameColor = Color.White;

    /// <summary>The name's styles in those two cases.</summary>
    public TextStyle? selectedNameMaterial,
        defaultNameMaterial;

    /// <summary>Shows the car's level.</summary>
    public Label? carLevel;

    /// <summary>Takes that level.</summary>
    public string levelTextFormat = "{0} Lv.";

    /// <summary>Shows the account level that gives the car; put it below the locked group.</summary>
    public Label unlockLevel = null!;

    /// <summary>Takes that level.</summary>
    public string unlockTextFormat = "Unlock on lvl {0}";

    /// <summary>Shows the car's icon.</summary>
    public Image carImage = null!;

    /// <summary>The button's face.</summary>
    public Image background = null!;

    /// <summary>Its sprites for the car to drive, another owned car and a locked one.</summary>
    public Sprite? activeBG,
        defaultGB,
        lockedGB;

    /// <summary>A frame that fades in while the car is selected.</summary>
    public Image selectImage = null!;

    /// <summary>Shown while the car is locked.</summary>
    public CanvasGroup lockedGroup = null!;

    /// <summary>Shown until a new car has been selected.</summary>
    public CanvasGroup newGroup = null!;

    [Inject]
    private Contexts _contexts = null!;

    private MetaCarService _metaCarService = null!;
    private IScrollViewFocusable _scrollViewFocusable = null!;
    private MetaEntity _entity = null!;
    private int _rewardLevel;

    private ButtonWrapper Wrapper => button ??= Owner.Require<ButtonWrapper>();

    [Inject]
    public void Init(MetaCarService metaCarService)
    {
        _metaCarService = metaCarService;
        Wrapper.onSubmit.Add(OnButtonClick);
    }

    public void Init(
        MetaEntity carEntity,
        IScrollViewFocusable scrollViewFocusable,
        PlayerAccountLevelsRewardsService rewardService,
        int spawnedOrder
    )
    {
        _entity = carEntity;
        _scrollViewFocusable = scrollViewFocusable;
        _rewardLevel = rewardService.GetRewardUnlockLevel(carEntity.carConfig.value);
        _contexts.Listen(this).Stop().To(carEntity, Register);
        carImage.Sprite = carEntity.carConfig.value.icon;
        Refresh();
        OnNew(carEntity);
        SetColor();
        SetTutorialTarget(spawnedOrder);
    }

    public void OnSelected(MetaEntity entity) => SetColor();

    public void OnSelectedRemoved(MetaEntity entity) => SetColor();

    public void OnActive(MetaEntity entity) => SetColor();

    public void OnActiveRemoved(MetaEntity entity) => SetColor();

    public void OnUnlocked(MetaEntity entity) => SetColor();

    public void OnNew(MetaEntity entity) => newGroup.SetActive(entity.isNew);

    public void OnNewRemoved(MetaEntity entity) => newGroup.SetActive(false);

    public void OnButtonClick()
    {
        _metaCarService.SelectCar(_entity);
        _metaCarService.ActiveCar(_entity);
        _scrollViewFocusable.FocusScrollViewOnItem(Owner.Rectangle());
    }

    protected override void Refresh()
    {
        // A copy that waits in the pool has no car yet.
        if (_entity is null)
            return;

        carName.Text = Translate(_entity.carConfig.value.carName);
        carLevel?.Text = Format(levelTextFormat, GarageCarView.LevelOf(_entity));
        unlockLevel.Text = Format(unlockTextFormat, _rewardLevel);
    }

    private void Register(MetaEntity car)
    {
        car.AddMetaSelectedListener(this);
        car.AddMetaSelectedRemovedListener(this);
        car.AddMetaActiveListener(this);
        car.AddMetaActiveRemovedListener(this);
        car.AddMetaUnlockedListener(this);
        car.AddNewListener(this);
        car.AddNewRemovedListener(this);
    }

    private void SetColor()
    {
        selectImage.KillTweens();
        selectImage.TweenAlpha(_entity.isSelected ? 1f : 0f, SelectFadeSeconds);
        background.Sprite = GetBackground();
        lockedGroup.SetActive(!_entity.isUnlocked);

        var isHighlighted = _entity.isSelected && _entity.isUnlocked;
        carName.Color = isHighlighted ? selectedNameColor : defaultNameColor;
        carName.Style = isHighlighted ? selectedNameMaterial : defaultNameMaterial;
    }

    private Sprite? GetBackground() =>
        _entity switch
        {
            { isUnlocked: false } => lockedGB,
            { isActive: true } => activeBG,
            _ => defaultGB,
        };

    private void SetTutorialTarget(int order) =>
        Wrapper.Owner.SetTutorialKey(FormattableString.Invariant($"Car{order}"));
}
