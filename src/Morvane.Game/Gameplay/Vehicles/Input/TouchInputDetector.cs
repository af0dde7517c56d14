/*
 * Turns pointer events into components of the input context, with lengths measured in inches
 * rather than pixels. A press stores its place and time, and the release is compared with them to
 * recognise a tap. Drags are passed on as they come, while holding is polled in every frame.
 */
namespace Morvane;

/// <summary>Publishes the drags, holds and taps on its part of the screen.</summary>
public sealed class TouchInputDetector
    : SceneBehaviour,
        IPointerDownHandler,
        IPointerUpHandler,
        IDragHandler,
        IEndDragHandler
{
    private const float LowestDpi = 72f;

    private InputContext _input = null!;
    private InputConfig _config = null!;
    private Vector2 _downPos;
    private float _downTime;

    /// <summary>
    /// Never below 72, so a screen that reports 0 causes no division by zero; a drag of 36 pixels
    /// then counts as 0.5 inches.
    /// </summary>
    private float Dpi => MathF.Max(Runtime.Host.Screen.Dpi, LowestDpi);

    [Inject]
    public void Init(Contexts contexts, InputConfig inputConfig) =>
        (_input, _config) = (contexts.input, inputConfig);

    public void OnPointerDown(PointerEvent pointer) =>
        (_downPos, _downTime) = (pointer.Position, Time.RealTime);

    public void OnPointerUp(PointerEvent pointer)
    {
        // Only the two end points count, so a quick drag that returns to its start is still a tap.
        var inches = Vector2.Distance(_downPos, pointer.Position) / Dpi;
        if (inches < _config.touch.maxDistance && Time.RealTime < _downTime + _config.touch.time)
            _input.ReplacePointerClickInput(pointer.Position);
    }

    public void OnDrag(PointerEvent pointer) => _input.ReplaceDragInput(pointer.Delta / Dpi);

    public void OnEndDrag(PointerEvent pointer) => _input.isHolding = false;

    /// <summary>Publishes a click that was recognised elsewhere. No pointer event leads here.</summary>
    public void OnPointerClick(PointerEvent pointer)
    {
        if (!pointer.IsDragging)
            _input.ReplacePointerClickInput(pointer.Position);
    }

    protected override void OnFrame() => _input.isHolding = Runtime.Input.IsPointerHeld;
}
