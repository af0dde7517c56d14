namespace Morvane;

/// <summary>Fades the label on its object in, holds it, and lets it float away.</summary>
public sealed class DisplayFloatingValueBehaviour : UIEffectBehaviour
{
    private const float FadeSeconds = 0.3f;
    private const float RiseSeconds = 0.5f;
    private const float RiseDistance = 100f;

    /// <summary>Seconds before the value appears.</summary>
    public float startDelay = 0.4f;

    /// <summary>Seconds from then until it starts to leave.</summary>
    public float duration = 0.5f;

    private Color? _defaultColor;
    private Sequence? _sequence;

    public void Play(Vector3 worldPosition, string value, Action? onFinishedCallback)
    {
        var label = Owner.Require<Label>();
        var color = _defaultColor ??= label.Color;
        label.Color = color.WithAlpha(0f);
        label.Text = value;
        Transform.Position = worldPosition;
        Owner.SetActive(true);

        _sequence?.Kill();
        _sequence = Runtime
            .Tweener.Sequence()
            .Insert(startDelay, label.TweenColor(color, FadeSeconds))
            .Insert(
                startDelay + duration,
                Transform.TweenLocalY(RiseDistance, RiseSeconds).Relative().SetEase(Ease.InCubic)
            )
            .Insert(startDelay + duration, label.TweenAlpha(0f, FadeSeconds))
            .OnComplete(() => onFinishedCallback?.Invoke());
    }

    public override void Validate(ContentReport report) => this.RequireBeside<Label>(report);
}
