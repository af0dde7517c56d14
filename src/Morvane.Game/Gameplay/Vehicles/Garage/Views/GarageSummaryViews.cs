namespace Morvane;

/// <summary>How many cars the player owns.</summary>
public sealed class UnlockedCarLabelView : LocalizedView, IMetaAnyUnlockedListener
{
    /// <summary>Shows the count.</summary>
    public Label label = null!;

    /// <summary>Takes the cars owned, then all cars.</summary>
    public string unlockedTextFormat = "{0}/{1}";

    private MetaCarService _metaCarService = null!;

    [Inject]
    public void Init(Contexts contexts, MetaCarService metaCarService)
    {
        _metaCarService = metaCarService;
        contexts.Listen(this).ToMeta(listener => listener.AddMetaAnyUnlockedListener(this));
        SetText();
    }

    public void OnAnyUnlocked(MetaEntity entity) => SetText();

    public void SetText() =>
        label.Text = Format(
            unlockedTextFormat,
            _metaCarService.GetUnlockedCars().Count,
            _metaCarService.GetCars().Count
        );

    protected override void Refresh() => SetText();
}

/// <summary>A badge that shows while the player owns a car that has not been looked at.</summary>
public sealed class AnyNewCarView : SceneBehaviour, IAnyNewListener, IAnyNewRemovedListener
{
    /// <summary>The badge; the group beside it when left out.</summary>
    public CanvasGroup? canvasGroup;

    /// <summary>Paused when the last new car has been seen; the animation beside it when left out.</summary>
    public TweenAnimation? animation;

    private MetaCarService _metaCarService = null!;

    private bool HasNewCars => _metaCarService.GetNewCars().Count > 0;

    [Inject]
    public void Init(Contexts contexts, MetaCarService metaCarService)
    {
        _metaCarService = metaCarService;
        canvasGroup ??= Owner.Require<CanvasGroup>();
        animation ??= Owner.Find<TweenAnimation>();
        contexts
            .Listen(this)
            .ToMeta(listener =>
            {
                listener.AddAnyNewListener(this);
                listener.AddAnyNewRemovedListener(this);
            });
        canvasGroup.SetActive(HasNewCars);
    }

    public void OnAnyNew(MetaEntity entity) => canvasGroup?.SetActive(HasNewCars);

    public void OnAnyNewRemoved(MetaEntity entity)
    {
        canvasGroup?.SetActive(HasNewCars);
        if (HasNewCars)
            animation?.Play();
        else
            animation?.Pause();
    }
}
