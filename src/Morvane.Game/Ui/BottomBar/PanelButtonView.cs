namespace Morvane;

/// <summary>Raises a bar button's icon and shows its label and arrows while its panel is current.</summary>
public sealed class PanelButtonView : SceneBehaviour, IUiObjectEntity, IAnyCurrentPanelListener
{
    /// <summary>The icon's scale while active.</summary>
    public float activeIconScale = 1.3f;

    /// <summary>How far the icon rises while active.</summary>
    public float activeIconPositionOffset = 100f;

    public Ease activeIconEase = Ease.OutBack;
    public Ease inactiveIconEase = Ease.InOutSine;

    /// <summary>Seconds of the change, in either direction.</summary>
    public float activationDuration = 0.3f;

    /// <summary>How far the label is moved while inactive; negative is down.</summary>
    public float inactiveLabelOffset = -100f;

    public SmartReference panelRef = null!;
    public RectangleTransform iconRect = null!;
    public Label label = null!;

    /// <summary>Hints at the neighbours. One with a negative x scale is mirrored to the other side.</summary>
    public List<Image> arrows = [];

    /// <summary>The anchored x at which an arrow comes to rest.</summary>
    public float arrowOffset = -30f;

    public float arrowTweenDuration = 0.5f;
    public float arrowTweenDelay = 0.2f;

    /// <summary>How far from its rest an arrow starts.</summary>
    public float arrowTweenFrom = 5f;

    private Contexts _contexts = null!;
    private float _iconHeight;
    private float _labelHeight;
    private Sequence? _change;

    public UiEntity? PanelEntity => _contexts.ui.GetEntityWithSmartReference(panelRef);

    [Inject]
    public void Init(Contexts contexts)
    {
        _contexts = contexts;
        contexts.Listen(this).ToUi(listener => listener.AddAnyCurrentPanelListener(this));
        _iconHeight = iconRect.AnchoredPosition.Y;
        _labelHeight = label.Rectangle.AnchoredPosition.Y;
        label.Rectangle.AnchoredPosition += new Vector2(0f, inactiveLabelOffset);
    }

    public void OnEntityCreated(Contexts contexts, UiObjectEntity objectEntity) =>
        objectEntity.Entity.AddPanelButton(panelRef);

    public void OnAnyCurrentPanel(UiEntity entity)
    {
        _change?.Kill();
        _change = Runtime.Tweener.Sequence().SetTarget(this).Unscaled();

        var isActive = entity == PanelEntity;
        MoveIcon(_change, isActive);
        MoveLabel(_change, isActive);
        foreach (var arrow in arrows)
        {
            if (isActive)
                ShowArrow(_change, arrow);
            else
                _change.Insert(0f, arrow.TweenAlpha(0f, activationDuration));
        }
    }

    private void MoveIcon(Sequence change, bool isActive)
    {
        var ease = isActive ? activeIconEase : inactiveIconEase;
        var height = _iconHeight + (isActive ? activeIconPositionOffset : 0f);
        change.Insert(
            0f,
            iconRect.Transform.TweenScale(isActive ? activeIconScale : 1f, activationDuration).SetEase(ease)
        );
        change.Insert(0f, iconRect.TweenAnchoredY(height, activationDuration).SetEase(ease));
    }

    private void MoveLabel(Sequence change, bool isActive)
    {
        var height = _labelHeight + (isActive ? 0f : inactiveLabelOffset);
        change.Insert(0f, label.TweenAlpha(isActive ? 1f : 0f, activationDuration));
        change.Insert(0f, label.Rectangle.TweenAnchoredY(height, activationDuration));
    }

    private void ShowArrow(Sequence change, Image arrow)
    {
        var side = arrow.Transform.LocalScale.X >= 0f ? 1f : -1f;
        var slide = arrow
            .Rectangle.TweenAnchoredX(side * arrowOffset, arrowTweenDuration)
            .From(side * (arrowOffset + arrowTweenFrom));
        change.Insert(arrowTweenDelay, slide.SetEase(Ease.OutElastic));
        change.Insert(arrowTweenDelay, arrow.TweenAlpha(1f, arrowTweenDuration));
    }
}
