namespace Morvane;

/// <summary>
/// A row of buttons in which the active one is wider and has a highlight sliding under it. Buttons and
/// highlight are placed by their left edges.
/// </summary>
public abstract class BottomButtonsContainer : PanelRowView
{
    private const float FadeSeconds = 0.3f;

    /// <summary>The active button's width, as a multiple of the others'.</summary>
    public float activeButtonWeight = 1.6f;

    /// <summary>Seconds that the buttons take to change their widths.</summary>
    public float scaleDuration = 0.4f;

    public Ease scaleEase = Ease.InOutSine;

    /// <summary>The highlight.</summary>
    public RectangleTransform activeButtonBg = null!;

    /// <summary>Its children, except the highlight, are the buttons. This object when left out.</summary>
    public Transform? buttonParent;

    private List<RectangleTransform>? _buttons;
    private float _maxHighlightPosition;
    private bool _isShown = true;

    /// <summary>Where the highlight belongs, in the unit of <see cref="Max"/>.</summary>
    public abstract float Pos { get; }

    public abstract float Max { get; }

    public abstract int ActiveButtonIndex { get; }

    public virtual float BaseButtonWidth =>
        Owner.Rectangle().Size.X / (activeButtonWeight + Buttons.Count - 1);

    private List<RectangleTransform> Buttons =>
        _buttons ??= [
            .. (buttonParent ?? Transform)
                .Children.Select(child => child.Rectangle())
                .Where(child => child != activeButtonBg),
        ];

    public void SetButtons(List<RectangleTransform> buttons) => _buttons = buttons;

    public void UpdateButtons(bool instant)
    {
        Owner.FindInParents<ScalableContainer>()?.UpdateContainer();
        var baseWidth = BaseButtonWidth;
        var x = 0f;
        foreach (var (index, button) in Buttons.Index())
        {
            var width = index == ActiveButtonIndex ? baseWidth * activeButtonWeight : baseWidth;
            Place(button, x, width, instant);
            x += width;
        }

        _maxHighlightPosition = Buttons.Count * baseWidth - 1f;
        activeButtonBg.SizeDelta = activeButtonBg.SizeDelta with { X = baseWidth * activeButtonWeight };
    }

    public override void Validate(ContentReport report)
    {
        this.RequireBeside<CanvasGroup>(report);
        report.RequirePositive(activeButtonWeight);
    }

    protected override void OnFrame()
    {
        var position = activeButtonBg.AnchoredPosition;
        activeButtonBg.AnchoredPosition = position with
        {
            X = EaseTowards(position.X, Pos / Max * _maxHighlightPosition),
        };
    }

    protected void SetShown(bool isShown)
    {
        if (_isShown == isShown)
            return;

        _isShown = isShown;
        Owner.Require<CanvasGroup>().Fade(isShown, FadeSeconds);
    }

    private void Place(RectangleTransform button, float x, float width, bool instant)
    {
        button.KillTweens();
        Tween resize = button.TweenSizeDelta(button.SizeDelta with { X = width }, scaleDuration);
        Tween move = button.TweenAnchoredX(x, scaleDuration);
        foreach (var tween in (Tween[])[resize, move])
        {
            tween.SetEase(scaleEase).Unscaled();
            if (instant)
                tween.Complete();
        }
    }
}
