namespace Morvane;

/// <summary>Lets a pickup hop when dropped and flicker before it vanishes. Its first child is the model.</summary>
public sealed class PickupView : SceneBehaviour
{
    private const float JumpHeight = 2f;
    private const float RestHeight = 0.5f;
    private const float RiseTime = 0.3f;
    private const float FallTime = 0.6f;
    private const float HopDistance = 1.5f;
    private const float FlickerTime = 0.2f;

    [Inject]
    private AIService _aiService = null!;

    private Tween? _flicker;

    /// <summary>Jumps to a random place nearby, or on the spot when a wall is in the way.</summary>
    public void Animate()
    {
        var model = Transform.Children[0];
        Runtime
            .Tweener.Sequence()
            .Append(model.TweenLocalY(JumpHeight, RiseTime).SetEase(Ease.OutSine))
            .Append(model.TweenLocalY(RestHeight, FallTime).SetEase(Ease.OutBack));

        // The looks' chance, as the hop is for show: play's own stream stays where it is whether or not a pickup's
        // view hops, and no pickup's view in the content does.
        var side = Runtime.VisualRandom.InsideUnitCircle() * HopDistance;
        var landing = Transform.Position + new Vector3(side.X, 0f, side.Y);
        if (!_aiService.IsViewObstructed(Transform.Position, landing))
            Transform.TweenPosition(landing, RiseTime + FallTime).SetEase(Ease.OutSine);
    }

    public void StartDisappearing()
    {
        _flicker ??= Runtime
            .Tweener.Value(1f, 0f, FlickerTime, SetAlpha)
            .SetEase(Ease.InOutSine)
            .SetLoops(Tween.Endless, LoopType.Yoyo)
            .SetTarget(this)
            .Kept();
        _flicker.Restart();
    }

    protected override void OnDisabled() => _flicker?.Rewind();

    private void SetAlpha(float alpha) =>
        Owner
            .FindInChildren<ModelRenderer>(includeInactive: true)
            ?.Material.SetColor("_Color", Color.White.WithAlpha(alpha));
}
