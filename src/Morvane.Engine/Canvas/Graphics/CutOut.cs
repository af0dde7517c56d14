namespace Morvane.Engine;

/// <summary>
/// An overlay with a rounded hole that follows a target. The pointer passes through the hole over the target,
/// and a press in the margin that the hole leaves around it is the target's as well, since the player sees
/// that margin as part of it.
/// </summary>
public sealed class CutOut : Graphic
{
    public CutOut() => Color = new Color(0f, 0f, 0f, 0.7f);

    /// <summary>The rectangle to reveal. Without one the overlay is whole.</summary>
    [Authored]
    public RectangleTransform? FitTarget { get; set; }

    /// <summary>Moves the hole away from the target, in canvas units.</summary>
    [Authored]
    public Vector3 Offset { get; set; }

    /// <summary>How far the hole reaches beyond the target.</summary>
    [Authored]
    public float Padding { get; set; } = 16f;

    /// <summary>Of the hole's corners.</summary>
    [Authored]
    public float Radius { get; set; } = 40f;

    /// <summary>The width of the line around the hole.</summary>
    [Authored]
    public float Rim { get; set; } = 8f;

    [Authored]
    public Color RimColor { get; set; } = Color.White;

    /// <summary>Gives the hole the corners of the target's image, when that is a rounded rectangle.</summary>
    public void CopyTargetImage()
    {
        if (FitTarget?.Owner.Find<Image>() is { Sprite: null, Radius: > 0f } image)
            Radius = image.Radius + Padding;
    }

    public override void Paint(ICanvasPainter painter, Rect rect)
    {
        var shade = new ShapeColors(Color);
        if (TargetRect() is not { } target)
        {
            painter.DrawShape(default, rect, shade);
            return;
        }

        var hole = target.Expand(Padding);
        painter.DrawShape(default, Rect.FromCorners(rect.Min, new(rect.Max.X, hole.Min.Y)), shade);
        painter.DrawShape(default, Rect.FromCorners(new(rect.Min.X, hole.Max.Y), rect.Max), shade);
        painter.DrawShape(
            default,
            Rect.FromCorners(new(rect.Min.X, hole.Min.Y), new(hole.Min.X, hole.Max.Y)),
            shade
        );
        painter.DrawShape(
            default,
            Rect.FromCorners(new(hole.Max.X, hole.Min.Y), new(rect.Max.X, hole.Max.Y)),
            shade
        );
        painter.DrawShape(new Shape(Radius, Kind: ShapeKind.Hole), hole, shade);
        if (Rim > 0f)
            painter.DrawShape(new Shape(Radius, Rim, Kind: ShapeKind.Frame), hole, new ShapeColors(RimColor));
    }

    protected override bool Covers(Vector2 point, Rect rect) =>
        rect.Contains(point) && TargetRect()?.Contains(point) != true;

    // Handed to the target rather than let through, as what lies under the margin may be another button.
    protected override SceneObject Receiver(Vector2 point) =>
        FitTarget is { } target && TargetRect() is { } fitted && IsInHole(point, fitted.Expand(Padding))
            ? target.Owner
            : Owner;

    private bool IsInHole(Vector2 point, Rect hole)
    {
        var radius = MathF.Min(Radius, MathF.Min(hole.Width, hole.Height) / 2f);
        var nearest = Vector2.Clamp(point, hole.Min + new Vector2(radius), hole.Max - new Vector2(radius));
        return hole.Contains(point) && Vector2.DistanceSquared(point, nearest) <= radius * radius;
    }

    /// <summary>The target in the overlay's own space.</summary>
    private Rect? TargetRect()
    {
        if (FitTarget is not { Owner.IsDestroyed: false } || !Matrix3x2.Invert(PlaneToWorld, out var inverse))
            return null;
        var bounds = FitTarget.WorldBounds.TransformBounds(new Matrix4x4(inverse));
        return new Rect(bounds.Min + new Vector2(Offset.X, Offset.Y), bounds.Size);
    }
}
