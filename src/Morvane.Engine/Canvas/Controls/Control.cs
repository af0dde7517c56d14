namespace Morvane.Engine;

/// <summary>The base of buttons and toggles: it sinks while pressed and turns grey while switched off.</summary>
public abstract class Control : SceneBehaviour, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
{
    /// <summary>The control's own switch.</summary>
    [Authored]
    public bool Interactable { get; set; } = true;

    /// <summary>How far the control's graphics are drawn lower while it is pressed.</summary>
    [Authored]
    public float Sink { get; set; } = 8f;

    /// <summary>The control is switched on, and so are the canvas groups above it.</summary>
    public bool IsInteractable => Interactable && CanvasGroup.AllowsInteraction(Transform);

    public bool IsPressed { get; private set; }

    internal float CurrentSink => IsPressed ? Sink : 0f;

    void IPointerDownHandler.OnPointerDown(PointerEvent pointer) => IsPressed = IsInteractable;

    void IPointerUpHandler.OnPointerUp(PointerEvent pointer) => IsPressed = false;

    void IPointerClickHandler.OnPointerClick(PointerEvent pointer)
    {
        if (IsInteractable)
            Activate();
    }

    protected override void OnCreated() => Owner.Rectangle();

    protected override void OnDisabled() => IsPressed = false;

    private protected abstract void Activate();
}
