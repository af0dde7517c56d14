namespace Morvane.Engine;

/// <summary>
/// Gives an object a rectangle, fastened to that of its nearest ancestor that has one. It drives the x and
/// y of the transform, and follows when they are set directly.
/// </summary>
[ShortForm(nameof(_anchor), nameof(_size), nameof(_position))]
public sealed class RectangleTransform : SceneBehaviour
{
    [Authored]
    private Anchor _anchor;

    // These three are left out where the anchor says it all.
    [Authored]
    private Vector2? _anchorMin;

    [Authored]
    private Vector2? _anchorMax;

    [Authored]
    private Vector2? _pivot;

    [Authored]
    private Vector2 _size;

    [Authored]
    private Vector2 _position;

    [Authored]
    private Insets _margin;

    // A transform that is no longer here has been moved by someone else.
    private Vector2 _placedAt;

    /// <summary>The lower left anchor, as a share of the parent's rectangle.</summary>
    public Vector2 AnchorMin
    {
        get => _anchorMin ?? _anchor.Point() * (Vector2.One - _anchor.Span());
        set => Change(ref _anchorMin, value);
    }

    /// <summary>The upper right anchor, as a share of the parent's rectangle.</summary>
    public Vector2 AnchorMax
    {
        get => _anchorMax ?? Vector2.Max(_anchor.Point(), _anchor.Span());
        set => Change(ref _anchorMax, value);
    }

    /// <summary>Where the transform sits in the rectangle, as a share of its size.</summary>
    public Vector2 Pivot
    {
        get => _pivot ?? _anchor.Point();
        set => Change(ref _pivot, value);
    }

    /// <summary>The size beyond the distance between the anchors; where they meet, the size itself.</summary>
    public Vector2 SizeDelta
    {
        get => _size;
        set => Change(ref _size, value);
    }

    /// <summary>Kept free inside the parent's rectangle before the anchors apply.</summary>
    public Insets Margin
    {
        get => _margin;
        set => Change(ref _margin, value);
    }

    /// <summary>The pivot's offset from its place between the anchors.</summary>
    public Vector2 AnchoredPosition
    {
        get
        {
            Place(ParentRect);
            return _position;
        }
        set
        {
            var parent = ParentRect;
            Place(parent);
            _position = value;
            Place(parent);
        }
    }

    /// <summary>The actual width and height, whatever the anchors.</summary>
    public Vector2 Size
    {
        get => SizeIn(ParentRect);
        set => SizeDelta = value - Span(ParentRect);
    }

    /// <summary>The rectangle in the object's own space, where the pivot is the origin.</summary>
    public Rect Rect => RectIn(ParentRect);

    /// <summary>The box around the four corners in world space: screen pixels on a screen canvas.</summary>
    public Rect WorldBounds => Rect.TransformBounds(Transform.WorldMatrix);

    /// <summary>The rectangle that this one is fastened to.</summary>
    public RectangleTransform? Parent => Transform.Parent?.Owner.FindInParents<RectangleTransform>();

    private Rect? ParentRect => Parent?.Rect;

    /// <summary>The world point on the plane of a screen canvas that lies under a screen point.</summary>
    public Vector3 ScreenToWorldPoint(Vector2 screenPoint) => new(screenPoint, Transform.Position.Z);

    /// <summary>Applies all layouts and size fitters at and below this object now, not at the frame's end.</summary>
    public void RebuildLayout() => LayoutPass.Rebuild(Owner, ParentRect);

    protected override void OnCreated() => Place(ParentRect);

    protected override void OnParentChanged() => Place(ParentRect);

    internal void FillParent()
    {
        _anchor = Anchor.Stretch;
        Place(ParentRect);
    }

    /// <summary>Brings the transform and the anchored position into agreement, and returns the rectangle.</summary>
    internal Rect Place(Rect? parent)
    {
        var local = Transform.LocalPosition;
        var current = new Vector2(local.X, local.Y);
        if (parent is not { } area)
        {
            _placedAt = current;
            return RectIn(parent);
        }

        var origin = Origin(area);
        if (current != _placedAt)
            _position = current - origin;
        _placedAt = origin + _position;
        if (_placedAt != current)
            Transform.LocalPosition = new Vector3(_placedAt, local.Z);
        return RectIn(parent);
    }

    /// <summary>Gives the rectangle a place and a size in its parent's space, whatever its anchors.</summary>
    internal void Occupy(Rect slot, Rect parent)
    {
        Place(parent);
        _position = slot.Min + slot.Size * Pivot - Origin(parent);
        Resize(slot.Size, parent);
        Place(parent);
    }

    internal void StopStretching(int axis)
    {
        var max = AnchorMax;
        max[axis] = AnchorMin[axis];
        _anchorMax = max;
    }

    internal void Resize(Vector2 size, Rect? parent) => _size = size - Span(parent);

    internal Vector2 SizeIn(Rect? parent) => Span(parent) + _size;

    private Rect RectIn(Rect? parent)
    {
        var size = SizeIn(parent);
        return new Rect(-size * Pivot, size);
    }

    private Vector2 Span(Rect? parent) =>
        parent is { } area ? (area.Size - _margin.Total) * (AnchorMax - AnchorMin) : Vector2.Zero;

    private Vector2 Origin(Rect parent)
    {
        var area = _margin.Shrink(parent);
        return area.Min + area.Size * (AnchorMin + (AnchorMax - AnchorMin) * Pivot);
    }

    private void Change<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
            return;
        var parent = ParentRect;
        Place(parent);
        field = value;
        PlaceChildren(Transform, Place(parent));
    }

    private static void PlaceChildren(Transform parent, Rect area)
    {
        for (var i = 0; i < parent.Children.Count; i++)
        {
            var child = parent.Children[i];
            PlaceChildren(child, child.Owner.Find<RectangleTransform>()?.Place(area) ?? area);
        }
    }
}
