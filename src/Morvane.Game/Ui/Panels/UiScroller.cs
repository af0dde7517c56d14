namespace Morvane;

/// <summary>Feeds the pointer and the wheel over its object to a <see cref="Morvane.Scroller"/> of its own.</summary>
public sealed class UiScroller : SceneBehaviour, IPointerDownHandler, IPointerUpHandler, IScrollHandler
{
    public const float DefaultDragTreshold = 10f;
    private const float NormalizedDragThreshold = 0.01f;

    /// <summary>Unused.</summary>
    public float editorWSADspeed;

    /// <summary>The share of its coasting speed that is lost per frame.</summary>
    public float deceleration = 0.25f;

    /// <summary>The distance scrolled per unit of pointer travel.</summary>
    public float dragScale = 1f;

    /// <summary>The distance scrolled per notch of the wheel.</summary>
    public float scrollDistance = 1f;

    /// <summary>Measures the pointer in screens instead of pixels.</summary>
    public bool useNormalizedScreenValues;

    public Scroller Scroller => field ??= new Scroller(Vector2.One, deceleration, dragScale, scrollDistance);

    public void Scroll(float value) => Scroller.SetPosition(Scroller.Position + new Vector2(0f, value));

    public void ApplySettings()
    {
        Scroller.deceleration = deceleration;
        Scroller.dragScale = dragScale;
        Scroller.dragThreshold = useNormalizedScreenValues ? NormalizedDragThreshold : DefaultDragTreshold;
    }

    public void OnPointerDown(PointerEvent pointer) => Scroller.OnPointerDown(Measure(pointer.Position));

    public void OnPointerUp(PointerEvent pointer) => Scroller.OnPointerUp(Measure(pointer.Position));

    public void OnScroll(PointerEvent pointer) =>
        Scroller.SetPosition(Scroller.Position + pointer.ScrollDelta * scrollDistance);

    protected override void OnCreated() => ApplySettings();

    protected override void OnFrame() =>
        Scroller.Update(Measure(Runtime.Input.PointerPosition), Time.DeltaTime);

    private Vector2 Measure(Vector2 pixels) =>
        useNormalizedScreenValues ? pixels / Runtime.Host.Screen.Size : pixels;
}
