namespace Morvane;

/// <summary>Scrolls a view so that a point of its content is as near its middle as it can be.</summary>
public static class ScrollViewFocusFunctions
{
    /// <param name="focusPoint">In the content's space, from its lower left corner.</param>
    /// <returns>The normalised position. An axis that cannot scroll keeps its own.</returns>
    public static Vector2 CalculateFocusedScrollPosition(this ScrollView view, Vector2 focusPoint)
    {
        var scale = view.Content.Transform.LocalScale.AsVector2();
        var viewport = view.Viewport.Size;
        var range = view.Content.Size * scale - viewport;
        var offset = focusPoint * scale - viewport / 2f;
        var current = view.NormalizedPosition;
        return new Vector2(
            view.Horizontal && range.X > 0f ? Math.Clamp(offset.X / range.X, 0f, 1f) : current.X,
            view.Vertical && range.Y > 0f ? Math.Clamp(offset.Y / range.Y, 0f, 1f) : current.Y
        );
    }

    public static Vector2 CalculateFocusedScrollPosition(this ScrollView view, RectangleTransform item)
    {
        var content = view.Content;
        var centre = content.Transform.InverseTransformPoint(
            item.Transform.TransformPoint(new Vector3(item.Rect.Center, 0f))
        );
        return view.CalculateFocusedScrollPosition(
            new Vector2(centre.X, centre.Y) + content.Size * content.Pivot
        );
    }

    public static void FocusAtPoint(this ScrollView view, Vector2 focusPoint) =>
        view.NormalizedPosition = view.CalculateFocusedScrollPosition(focusPoint);

    public static void FocusOnItem(this ScrollView view, RectangleTransform item) =>
        view.NormalizedPosition = view.CalculateFocusedScrollPosition(item);

    public static IEnumerator<Wait> FocusAtPointRoutine(
        this ScrollView view,
        Vector2 focusPoint,
        float speed
    ) => view.MoveToRoutine(view.CalculateFocusedScrollPosition(focusPoint), speed);

    public static IEnumerator<Wait> FocusOnItemRoutine(
        this ScrollView view,
        RectangleTransform item,
        float speed
    ) => view.MoveToRoutine(view.CalculateFocusedScrollPosition(item), speed);

    /// <summary>Glides to a normalised position in 1 / <paramref name="speed"/> seconds of real time.</summary>
    public static IEnumerator<Wait> MoveToRoutine(this ScrollView view, Vector2 target, float speed)
    {
        var start = view.NormalizedPosition;
        for (var progress = 0f; progress < 1f; progress += view.Time.UnscaledDeltaTime * speed)
        {
            view.NormalizedPosition = Vector2.Lerp(start, target, Ease.OutQuad.Evaluate(progress));
            yield return Wait.Frame;
        }

        view.NormalizedPosition = target;
    }
}
