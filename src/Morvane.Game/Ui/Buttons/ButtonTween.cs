namespace Morvane;

/// <summary>Squeezes a button while it is pressed.</summary>
public sealed class ButtonTween : SceneBehaviour, IPointerDownHandler, IPointerUpHandler
{
    private const float Seconds = 0.15f;

    /// <summary>What is squeezed; this object when left out.</summary>
    public RectangleTransform? target;

    /// <summary>The scale while pressed.</summary>
    public float scale = 0.9f;

    public event Action? onPointerDown;
    public event Action? onPointerUp;

    private Tween Squeeze =>
        field ??= (target?.Transform ?? Transform).TweenScale(scale, Seconds).Unscaled().Kept().Paused();

    private bool IsInteractable => Owner.Require<Button>().Interactable;

    public void OnPointerDown(PointerEvent pointer)
    {
        if (!IsInteractable)
            return;

        Squeeze.Restart();
        onPointerDown?.Invoke();
    }

    public void OnPointerUp(PointerEvent pointer)
    {
        // Also when the button was switched off under the pointer, or it would stay small.
        Squeeze.PlayBackwards();
        if (IsInteractable)
            onPointerUp?.Invoke();
    }

    public override void Validate(ContentReport report) => this.RequireBeside<Button>(report);
}
