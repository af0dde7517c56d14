namespace Morvane.Engine;

/// <summary>Moves its content by drag and wheel, within the rectangle of the content's parent.</summary>
public sealed class ScrollView
    : SceneBehaviour,
        IPointerDownHandler,
        IDragHandler,
        IEndDragHandler,
        IScrollHandler
{
    private const float GlideHalfLife = 0.18f;
    private const float SlowestGlide = 10f;
    private const float DragSpeedResponse = 20f;

    private Vector2 _velocity;
    private Vector2 _draggedThisFrame;
    private Vector2? _reportedPosition;
    private bool _isDragging;

    /// <summary>Raised with the normalised position in each frame in which the content has moved.</summary>
    public event Action<Vector2>? ValueChanged;

    [Authored]
    public RectangleTransform Content { get; set; } = null!;

    [Authored]
    public bool Horizontal { get; set; }

    [Authored]
    public bool Vertical { get; set; } = true;

    /// <summary>How far one notch of the wheel scrolls, in canvas units.</summary>
    [Authored]
    public float WheelStep { get; set; } = 160f;

    public RectangleTransform Viewport => Content.Parent ?? Owner.Rectangle();

    /// <summary>(0, 0) shows the content's bottom left corner and (1, 1) its top right.</summary>
    public Vector2 NormalizedPosition
    {
        get
        {
            var (hidden, travel) = Measure();
            return new Vector2(
                travel.X > 0f ? hidden.X / travel.X : 0f,
                travel.Y > 0f ? hidden.Y / travel.Y : 0f
            );
        }
        set
        {
            _velocity = Vector2.Zero;
            Content.RebuildLayout();
            var (hidden, travel) = Measure();
            Move(hidden - travel * value);
        }
    }

    public float HorizontalNormalizedPosition
    {
        get => NormalizedPosition.X;
        set => NormalizedPosition = NormalizedPosition with { X = value };
    }

    public float VerticalNormalizedPosition
    {
        get => NormalizedPosition.Y;
        set => NormalizedPosition = NormalizedPosition with { Y = value };
    }

    private Vector2 Axes => new(Horizontal ? 1f : 0f, Vertical ? 1f : 0f);

    void IPointerDownHandler.OnPointerDown(PointerEvent pointer) => _velocity = Vector2.Zero;

    void IDragHandler.OnDrag(PointerEvent pointer)
    {
        var scale = Viewport.Transform.WorldScale.X;
        if (scale <= 0f)
            return;
        _isDragging = true;
        _draggedThisFrame += pointer.Delta / scale;
        Move(pointer.Delta / scale);
    }

    void IEndDragHandler.OnEndDrag(PointerEvent pointer) => _isDragging = false;

    void IScrollHandler.OnScroll(PointerEvent pointer)
    {
        // Most mice have one wheel, so it also serves a view that only scrolls sideways.
        var notches = pointer.ScrollDelta.Y;
        _velocity = Vector2.Zero;
        Move((Vertical ? new Vector2(0f, -notches) : new Vector2(notches, 0f)) * WheelStep);
    }

    protected override void OnCreated()
    {
        // The gaps between the items must take drags too.
        if (Owner.Find<Graphic>() is null)
            Owner.Add<TouchArea>();
    }

    protected override void OnDisabled() => (_isDragging, _velocity) = (false, Vector2.Zero);

    protected override void OnLateFrame()
    {
        var seconds = Time.UnscaledDeltaTime;
        if (_isDragging && seconds > 0f)
            _velocity = Vector2.Lerp(
                _velocity,
                _draggedThisFrame / seconds,
                MathF.Min(DragSpeedResponse * seconds, 1f)
            );
        else if (_velocity.Length() > SlowestGlide)
            _velocity *= MathF.Pow(0.5f, seconds / GlideHalfLife);
        else
            _velocity = Vector2.Zero;
        _draggedThisFrame = Vector2.Zero;
        Move(_isDragging ? Vector2.Zero : _velocity * seconds);

        if (_reportedPosition == Content.AnchoredPosition)
            return;
        _reportedPosition = Content.AnchoredPosition;
        ValueChanged?.Invoke(NormalizedPosition);
    }

    /// <summary>Moves the content as far as it can go. Content that is too small rests at its pivot's side.</summary>
    private void Move(Vector2 distance)
    {
        var (hidden, travel) = Measure();
        var resting = Vector2.Min(travel, Vector2.Zero) * Content.Pivot;
        var wanted = Vector2.Clamp(hidden - distance, resting, Vector2.Max(travel, resting));
        var shift = (hidden - wanted) * Axes;
        if (shift.LengthSquared() > 1e-4f)
            Content.AnchoredPosition += shift;
    }

    /// <summary>How much content lies beyond the viewport's left and bottom, and how much can in all.</summary>
    private (Vector2 Hidden, Vector2 Travel) Measure()
    {
        var view = Viewport.Rect;
        var content = Content.Place(view);
        var (position, scale) = (
            Content.Transform.LocalPosition.AsVector2(),
            Content.Transform.LocalScale.AsVector2()
        );
        return (view.Min - (position + content.Min * scale), content.Size * scale - view.Size);
    }
}
