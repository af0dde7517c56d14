namespace Morvane;

/// <summary>A scroll position that follows drags and coasts on after them.</summary>
public sealed class Scroller(Vector2 size, float deceleration, float dragScale, float dragThreshold)
{
    /// <summary>At or below this speed, coasting along an axis stops.</summary>
    public const float MinimumVelocityForInertia = 0.02f;

    private const int MaxSamples = 10;

    /// <summary>Called with the position as a share of the size.</summary>
    public readonly BetterEvent<Vector2> positionChanged = new();

    /// <summary>The share of its coasting speed that the scroller loses per frame.</summary>
    public float deceleration = deceleration;

    /// <summary>The distance scrolled per unit of pointer travel.</summary>
    public float dragScale = dragScale;

    /// <summary>The pointer travel along an axis before it counts as a drag.</summary>
    public float dragThreshold = dragThreshold;

    /// <summary>How far the position may pass either end.</summary>
    public float possibleOvershoot;

    private readonly List<Vector2> _velocities = new(MaxSamples);
    private Vector2 _startPos;
    private Vector2 _lastPos;
    private float _frameTime;
    private bool _isDragProcedureStarted;

    public Vector2 Size { get; private set; } = WithoutZeros(size);

    /// <summary>Writing it neither clamps nor notifies; <see cref="SetPosition"/> does both.</summary>
    public Vector2 Position { get; set; }

    public Vector2 NormalizedPosition
    {
        get => Position / Size;
        set => SetPosition(value * Size);
    }

    public Vector2 ReleasedVelocity { get; private set; }
    public bool IsDraggingHorizontally { get; private set; }
    public bool IsDraggingVertically { get; private set; }
    public bool IsDragging => IsDraggingHorizontally || IsDraggingVertically;

    /// <summary>True from a release until the end of the next update.</summary>
    public bool JustStoppedDragging { get; private set; }

    public void SetSize(Vector2 newSize) => Size = WithoutZeros(newSize);

    public void SetPosition(Vector2 position)
    {
        var overshoot = new Vector2(possibleOvershoot);
        Position = Vector2.Clamp(position, -overshoot, Size + overshoot);
        positionChanged.Invoke(NormalizedPosition);
    }

    public void OnPointerDown(Vector2 pointer)
    {
        _startPos = _lastPos = pointer;
        _isDragProcedureStarted = true;
        ReleasedVelocity = Vector2.Zero;
        _velocities.Clear();
    }

    /// <summary>Call once per frame, with the frame's length in seconds.</summary>
    public void Update(Vector2 pointer, float frameTime)
    {
        _frameTime = frameTime;
        if (_isDragProcedureStarted)
        {
            Follow(pointer);
            Vector2 travel = Vector2.Abs(_lastPos - _startPos);
            IsDraggingHorizontally |= travel.X > dragThreshold;
            IsDraggingVertically |= travel.Y > dragThreshold;
        }

        if (ReleasedVelocity != Vector2.Zero)
        {
            ReleasedVelocity = new(Decelerate(ReleasedVelocity.X), Decelerate(ReleasedVelocity.Y));
            SetPosition(Position + ReleasedVelocity * frameTime);
        }

        JustStoppedDragging = false;
    }

    public void OnPointerUp(Vector2 pointer)
    {
        if (!_isDragProcedureStarted)
            return;

        Follow(pointer);
        ReleasedVelocity = _velocities.Aggregate(Vector2.Zero, Vector2.Add) / Math.Max(_velocities.Count, 1);
        _isDragProcedureStarted = IsDraggingHorizontally = IsDraggingVertically = false;
        JustStoppedDragging = true;
    }

    public void StopDrag() => OnPointerUp(_lastPos);

    private void Follow(Vector2 pointer)
    {
        Vector2 delta = (pointer - _lastPos) * dragScale;
        _lastPos = pointer;

        // A paused frame has no length, and so says nothing about speed.
        if (_frameTime > 0f)
            _velocities.Add(delta / _frameTime);
        if (_velocities.Count == MaxSamples)
            _velocities.RemoveAt(0);

        SetPosition(Position + delta);
    }

    private float Decelerate(float speed) =>
        MathF.Abs(speed) > MinimumVelocityForInertia ? speed * (1f - deceleration) : 0f;

    private static Vector2 WithoutZeros(Vector2 size) =>
        new(size.X == 0f ? 1f : size.X, size.Y == 0f ? 1f : size.Y);
}
