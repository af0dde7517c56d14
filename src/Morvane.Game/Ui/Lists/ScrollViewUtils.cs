/*
 * Compares the world bounds of an item with those of the viewport, then tweens the content
 * vertically by the item's overhang, in unscaled time. An item already in view gives a tween to
 * the present position.
 */
namespace Morvane;

/// <summary>Scrolls a vertical view just far enough to show something.</summary>
public static class ScrollViewUtils
{
    public static void ScrollToIfNotVisible(
        this ScrollView view,
        RectangleTransform target,
        float duration,
        Ease ease,
        bool completeCurrentTweens
    ) => view.ScrollToIfNotVisible(target, Vector4.Zero, duration, ease, completeCurrentTweens);

    /// <param name="boundsOffset">Added to the target's bounds.</param>
    public static void ScrollToIfNotVisible(
        this ScrollView view,
        RectangleTransform target,
        Vector4 boundsOffset,
        float duration,
        Ease ease,
        bool completeCurrentTweens
    )
    {
        view.Runtime.Canvases.Update();
        var viewport = view.Viewport.GetRectTransformWorldBounds();
        var item = target.GetRectTransformWorldBounds() + boundsOffset;
        // The top edge is tested first, so it wins when both edges overhang. With a viewport from
        // 0 to 100, an item top of 130 gives 30 and lowers the content, while an item bottom of
        // -20 gives -20 and raises it.
        var shift = item.W > viewport.W ? item.W - viewport.W : MathF.Min(item.Y - viewport.Y, 0f);

        var content = view.Content.Transform;
        var end = content.Position - Vector3.UnitY * shift;
        if (completeCurrentTweens)
            content.CompleteTweens();
        content.TweenPosition(end, duration).SetEase(ease).Unscaled();
    }

    /// <summary>Left, bottom, right and top.</summary>
    public static Vector4 GetRectTransformWorldBounds(this RectangleTransform rectangle)
    {
        var bounds = rectangle.WorldBounds;
        return new Vector4(bounds.Min, bounds.Max.X, bounds.Max.Y);
    }
}
