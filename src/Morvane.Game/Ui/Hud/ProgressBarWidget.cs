namespace Morvane;

/// <summary>A bar that grows smoothly and shrinks at once.</summary>
public sealed class ProgressBarWidget : SceneBehaviour
{
    private const float GrowSeconds = 0.25f;

    /// <summary>Shows "current/max" when asked to.</summary>
    public Label? label;

    /// <summary>The part that grows. A canvas group beside it is dimmed while the bar is empty.</summary>
    public Image bar = null!;

    /// <summary>Whether the label never shows more than the maximum.</summary>
    public bool clampCurrentValueInLabel;

    /// <summary>The alpha of that canvas group while the bar is empty.</summary>
    public float emptyBarOpacity = 0.2f;

    /// <summary>Whether progress sets the image's fill or its width.</summary>
    public Mode mode;

    /// <summary>The least width of a bar that changes width.</summary>
    public float minWidth;

    /// <summary>Its width when full.</summary>
    public float maxWidth;

    /// <summary>Whether an empty bar is hidden.</summary>
    public bool hideBarIfZero;

    private Tween? _growth;

    public enum Mode
    {
        FillImage,
        ChangeWidth,
    }

    public void SetProgress(float current, float max, bool updateLabel)
    {
        if (updateLabel)
        {
            var shown = clampCurrentValueInLabel ? MathF.Min(current, max) : current;
            label?.Text = FormattableString.Invariant($"{MathF.Floor(shown)}/{MathF.Floor(max)}");
        }

        var share = max > 0f ? Scalar.Clamp01(current / max) : 0f;
        if (mode == Mode.FillImage)
            MoveTo(bar.FillAmount, share, fill => bar.FillAmount = fill);
        else
            SetWidth(share);

        var emptyAlpha = hideBarIfZero ? 0f : emptyBarOpacity;
        bar.Owner.Find<CanvasGroup>()?.Alpha = share > 0f ? 1f : emptyAlpha;
    }

    private void SetWidth(float share)
    {
        var rectangle = bar.Rectangle;
        bar.Enabled = share > 0f || !hideBarIfZero;
        MoveTo(
            rectangle.SizeDelta.X,
            MathF.Max(minWidth, maxWidth * share),
            width => rectangle.SizeDelta = rectangle.SizeDelta with { X = width }
        );
    }

    private void MoveTo(float from, float to, Action<float> write)
    {
        _growth?.Kill();
        if (to <= from)
            write(to);
        else
            _growth = Runtime.Tweener.Value(from, to, GrowSeconds, write).SetTarget(this).Unscaled();
    }
}
