/*
 * Animates canvas parts by giving the runtime's tweener a getter for the start value, a setter, an
 * end value and a duration. SetTarget then files each tween under an object and derives from it
 * the scene object that owns the tween. A tween starts by itself in the next update, so settings
 * are chained straight after the call. Setters write the live property, so two tweens of one value
 * override each other.
 */
namespace Morvane.Engine;

/// <summary>Tweens of canvas parts. A rectangle's have its transform as their target, the others their behaviour.</summary>
public static class CanvasTweens
{
    public static ValueTween<float> TweenAlpha(this CanvasGroup group, float end, float duration) =>
        group
            .Runtime.Tweener.To(() => group.Alpha, alpha => group.Alpha = alpha, end, duration)
            .SetTarget(group);

    /// <summary>
    /// Reads the colour afresh on each write, so only the alpha changes and other code may alter
    /// red, green and blue meanwhile. TweenColor writes the alpha too, so the two compete on one
    /// graphic.
    /// </summary>
    public static ValueTween<float> TweenAlpha(this Graphic graphic, float end, float duration) =>
        graphic
            .Runtime.Tweener.To(
                () => graphic.Color.A,
                alpha => graphic.Color = graphic.Color.WithAlpha(alpha),
                end,
                duration
            )
            .SetTarget(graphic);

    public static ValueTween<Color> TweenColor(this Graphic graphic, Color end, float duration) =>
        graphic
            .Runtime.Tweener.To(() => graphic.Color, color => graphic.Color = color, end, duration)
            .SetTarget(graphic);

    public static ValueTween<float> TweenFill(this Image image, float end, float duration) =>
        image
            .Runtime.Tweener.To(() => image.FillAmount, fill => image.FillAmount = fill, end, duration)
            .SetTarget(image);

    extension(RectangleTransform rectangle)
    {
        public ValueTween<Vector2> TweenSizeDelta(Vector2 end, float duration) =>
            rectangle
                .Runtime.Tweener.To(
                    () => rectangle.SizeDelta,
                    size => rectangle.SizeDelta = size,
                    end,
                    duration
                )
                .SetTarget(rectangle.Transform);

        public ValueTween<Vector2> TweenAnchoredPosition(Vector2 end, float duration) =>
            rectangle
                .Runtime.Tweener.To(
                    () => rectangle.AnchoredPosition,
                    position => rectangle.AnchoredPosition = position,
                    end,
                    duration
                )
                .SetTarget(rectangle.Transform);

        // Replaces X in the position as read at each write, so it can run beside TweenAnchoredY:
        // from (10, 40), an end of 50 leads to (50, 40) if nothing moves Y.
        public ValueTween<float> TweenAnchoredX(float end, float duration) =>
            rectangle
                .Runtime.Tweener.To(
                    () => rectangle.AnchoredPosition.X,
                    x => rectangle.AnchoredPosition = rectangle.AnchoredPosition with { X = x },
                    end,
                    duration
                )
                .SetTarget(rectangle.Transform);

        public ValueTween<float> TweenAnchoredY(float end, float duration) =>
            rectangle
                .Runtime.Tweener.To(
                    () => rectangle.AnchoredPosition.Y,
                    y => rectangle.AnchoredPosition = rectangle.AnchoredPosition with { Y = y },
                    end,
                    duration
                )
                .SetTarget(rectangle.Transform);

        // Also reaches tweens that TransformTweens made for this transform, such as a scale, since
        // they share its target.
        public void CompleteTweens(bool withCallbacks = false) =>
            rectangle.Transform.CompleteTweens(withCallbacks);

        public void KillTweens() => rectangle.Transform.KillTweens();
    }
}
