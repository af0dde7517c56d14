namespace Morvane.Engine;

public static class RectangleExtensions
{
    /// <summary>The object's rectangle. An object without one is given one that fills its parent.</summary>
    public static RectangleTransform Rectangle(this SceneObject owner)
    {
        if (owner.Find<RectangleTransform>() is { } existing)
            return existing;
        var added = owner.Add<RectangleTransform>();
        added.FillParent();
        return added;
    }

    /// <inheritdoc cref="Rectangle(SceneObject)"/>
    public static RectangleTransform Rectangle(this Transform transform) => transform.Owner.Rectangle();

    /// <summary>The upright box around a rectangle's transformed corners.</summary>
    public static Rect TransformBounds(this Rect rect, in Matrix4x4 matrix)
    {
        var center = Vector2.Transform(rect.Center, matrix);
        var half =
            Vector2.Abs(new Vector2(matrix.M11, matrix.M12) * rect.Width / 2f)
            + Vector2.Abs(new Vector2(matrix.M21, matrix.M22) * rect.Height / 2f);
        return Rect.FromCorners(center - half, center + half);
    }

    /// <summary>Moves every side outwards.</summary>
    public static Rect Expand(this Rect rect, float distance) =>
        Rect.FromCorners(rect.Min - new Vector2(distance), rect.Max + new Vector2(distance));

    /// <summary>The area that two rectangles share; its size is zero when they do not meet.</summary>
    public static Rect Intersect(this Rect rect, Rect other)
    {
        var min = Vector2.Max(rect.Min, other.Min);
        return Rect.FromCorners(min, Vector2.Max(min, Vector2.Min(rect.Max, other.Max)));
    }
}
