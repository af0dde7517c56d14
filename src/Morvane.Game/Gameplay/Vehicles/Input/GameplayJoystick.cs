namespace Morvane;

/// <summary>The on-screen joystick. Its object is the area that takes the pointer, and has a canvas group.</summary>
public sealed class GameplayJoystick : SceneBehaviour, IPointerDownHandler, IDragHandler, IPointerUpHandler
{
    private const float VisibleOpacity = 0.5f;

    /// <summary>The base. Its rim is full deflection.</summary>
    public RectangleTransform joystickViewRect = null!;

    /// <summary>The stick. Like the base, it is anchored to the centre of the area.</summary>
    public RectangleTransform joystickViewStickRect = null!;

    private readonly List<PositionChangeBetweenFrames> _positionChangesBetweenFrames = [];

    [Inject]
    private Contexts _contexts = null!;

    [Inject]
    private InputConfig _inputConfig = null!;

    // Anchored, so that it holds when the window is resized.
    private Vector2 _startJoystickViewPosition;
    private Vector2 _clampedInput;

    private float Radius => joystickViewRect.Size.X / 2f;

    public void OnPointerDown(PointerEvent pointer)
    {
        _contexts.game.ReplaceIsGameplayInputActive(true);
        if (!_inputConfig.keepJoystickInStartPosition)
            MoveUnder(pointer, joystickViewRect);
        KeepBaseInArea();
        OnDrag(pointer);
    }

    public void OnDrag(PointerEvent pointer)
    {
        MoveUnder(pointer, joystickViewStickRect);
        var reach = (joystickViewStickRect.AnchoredPosition - joystickViewRect.AnchoredPosition) / Radius;
        var input = reach.ClampLength(1f);

        if (_inputConfig.movingJoystick)
        {
            var excess = reach - reach.ClampLength(1f + _inputConfig.movingJoystickTreshold);
            joystickViewRect.AnchoredPosition += excess * Radius;
        }

        _positionChangesBetweenFrames.Add(new PositionChangeBetweenFrames(Time.ScaledTime, pointer.Position));
        Deflect(input);
    }

    public void OnPointerUp(PointerEvent pointer)
    {
        if (_inputConfig.returnJoystickToStartPosition)
            joystickViewRect.AnchoredPosition = _startJoystickViewPosition;
        _contexts.game.ReplaceIsGameplayInputActive(false);
        UpdateVisibility();
        Deflect(Vector2.Zero);
    }

    protected override void OnStart()
    {
        _startJoystickViewPosition = joystickViewRect.AnchoredPosition;
        UpdateVisibility();
    }

    protected override void OnFrame()
    {
        var oldest = Time.ScaledTime - _inputConfig.framePositionChangesHistoryTime;
        while (_positionChangesBetweenFrames is [var first, ..] && first.currentFrameTime < oldest)
            _positionChangesBetweenFrames.RemoveAt(0);
    }

    // A joystick that goes while it is held hears no release, and its input would last into the next round.
    protected override void OnDisabled()
    {
        if (_clampedInput != Vector2.Zero)
            Deflect(Vector2.Zero);
    }

    private void Deflect(Vector2 input)
    {
        _clampedInput = input;
        joystickViewStickRect.AnchoredPosition = joystickViewRect.AnchoredPosition + input * Radius;
        _contexts.input.ReplaceJoystickInput(input);
    }

    private void MoveUnder(PointerEvent pointer, RectangleTransform part) =>
        part.Transform.Position = Owner.Rectangle().ScreenToWorldPoint(pointer.Position);

    /// <summary>The top is left open: the area ends there, but the screen does not.</summary>
    private void KeepBaseInArea()
    {
        var limit = Owner.Rectangle().Size / 2f - new Vector2(Radius);
        var position = Vector2.Max(joystickViewRect.AnchoredPosition, -limit);
        joystickViewRect.AnchoredPosition = position with { X = MathF.Min(position.X, limit.X) };
    }

    private void UpdateVisibility() =>
        Owner.Require<CanvasGroup>().Alpha = _inputConfig.joystickVisible ? VisibleOpacity : 0f;

    private readonly record struct PositionChangeBetweenFrames(float currentFrameTime, Vector2 position);
}
