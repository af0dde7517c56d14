/*
 * Moves a close button between its authored height and hideOffset as the window stack changes.
 * Creation subscribes to the stack and parks the button out of sight; a later stack change starts
 * a slide only when the presence of a full-screen window has flipped.
 */
namespace Morvane;

/// <summary>Slides in from below while a full-screen window is open.</summary>
public sealed class FullScreenWindowCloseButton : SceneBehaviour, IUiObjectEntity, IAnyWindowStackListener
{
    public float showDuration = 0.3f;
    public float showDelay;
    public Ease showEase = Ease.OutBack;

    /// <summary>The anchored height at which the button waits out of sight.</summary>
    public float hideOffset = -300f;

    public float hideDuration = 0.3f;
    public float hideDelay;
    public Ease hideEase = Ease.InBack;

    private bool _isShown;
    private float _shownHeight;
    private Tween? _slide;

    public void OnEntityCreated(Contexts contexts, UiObjectEntity objectEntity)
    {
        objectEntity.Entity.AddAnyWindowStackListener(this);
        var rectangle = Owner.Rectangle();
        // Read before the next statement overwrites it, since the authored height is where the
        // button must return when shown.
        _shownHeight = rectangle.AnchoredPosition.Y;
        rectangle.AnchoredPosition = rectangle.AnchoredPosition with { Y = hideOffset };
    }

    public void OnAnyWindowStack(UiEntity entity, List<UiEntity> value)
    {
        // A second full-screen window opening over the first leaves the answer unchanged and must
        // not restart the slide.
        if (_isShown == FullScreenWindow.IsAnyIn(value))
            return;

        _isShown = !_isShown;
        if (_isShown)
            Slide(_shownHeight, showDuration, showDelay, showEase);
        else
            Slide(hideOffset, hideDuration, hideDelay, hideEase);
    }

    private void Slide(float height, float duration, float delay, Ease ease)
    {
        _slide?.Kill();
        _slide = Owner.Rectangle().TweenAnchoredY(height, duration).SetDelay(delay).SetEase(ease).Unscaled();
    }
}
