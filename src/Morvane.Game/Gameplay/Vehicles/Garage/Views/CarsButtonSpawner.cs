namespace Morvane;

/// <summary>A list that can bring one of its entries into view.</summary>
public interface IScrollViewFocusable
{
    void FocusScrollViewOnItem(RectangleTransform item);
}

/// <summary>Fills the garage's list with one button for each car.</summary>
public sealed class CarsButtonSpawner : SceneBehaviour, IMetaAnyCarConfigListener, IScrollViewFocusable
{
    /// <summary>Scrolls the list; leave it out where all buttons fit.</summary>
    public ScrollView? scrollRect;

    /// <summary>Takes the buttons; give it a layout.</summary>
    public RectangleTransform carButtonsParent = null!;

    /// <summary>One button, with a <see cref="CarButtonView"/> on its root.</summary>
    public Template carButtonViewTemplate = null!;

    /// <summary>The glide to a clicked button takes one second divided by this.</summary>
    public float scrollRectFocusSpeed = 2f;

    private readonly Dictionary<MetaEntity, CarButtonView> _buttons = [];

    [Inject]
    private Contexts _contexts = null!;

    [Inject]
    private MetaCarService _metaCarService = null!;

    [Inject]
    private IObjectPoolService _objectPoolService = null!;

    [Inject]
    private PlayerAccountLevelsRewardsService _rewardService = null!;

    public void OnAnyCarConfig(MetaEntity entity, CarConfig value)
    {
        if (_buttons.ContainsKey(entity))
            return;

        var button = _objectPoolService.CreateUnder<CarButtonView>(
            carButtonViewTemplate,
            carButtonsParent.Transform
        );
        button.Init(entity, this, _rewardService, spawnedOrder: _buttons.Count);
        _buttons.Add(entity, button);
    }

    public void FocusScrollViewOnItem(RectangleTransform item)
    {
        StopRoutines();
        if (scrollRect is not null)
            StartRoutine(scrollRect.FocusOnItemRoutine(item, scrollRectFocusSpeed));
    }

    public override void Validate(ContentReport report) => report.RequirePositive(scrollRectFocusSpeed);

    protected override void OnStart()
    {
        _contexts.Listen(this).ToMeta(listener => listener.AddMetaAnyCarConfigListener(this));
        foreach (var car in _metaCarService.GetCars().ToArray())
            OnAnyCarConfig(car, car.carConfig.value);
    }
}
