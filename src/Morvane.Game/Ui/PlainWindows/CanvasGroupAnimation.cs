using System.Runtime.CompilerServices;

namespace Morvane;

/// <summary>A way for a canvas group to appear or leave. One asset serves any number of groups.</summary>
public abstract class CanvasGroupAnimation : DataAsset
{
    public virtual void Initialize(CanvasGroup canvasGroup) { }

    public abstract void Animate(CanvasGroup canvasGroup);
}

/// <summary>A plain fade, on real time.</summary>
public sealed class CanvasGroupFadeAnimation : CanvasGroupAnimation
{
    public float duration;

    /// <summary>Fades in; otherwise out.</summary>
    public bool isIn;

    public override void Animate(CanvasGroup canvasGroup) =>
        canvasGroup.TweenAlpha(isIn ? 1f : 0f, duration).From(isIn ? 0f : 1f).SetEase(Ease.Linear).Unscaled();
}

/// <summary>Fades in with an elastic pop, to the look that the group had when it was initialised.</summary>
public sealed class CanvasGroupBouncyAnimation : CanvasGroupAnimation
{
    public float fadeDuration;
    public float bounceDuration;

    /// <summary>The scale that the pop starts from.</summary>
    public float bounceSize;

    // The asset outlives the groups, so it must not keep them alive.
    private readonly ConditionalWeakTable<CanvasGroup, Sequence> _tweenCache = [];

    public override void Initialize(CanvasGroup canvasGroup) =>
        _tweenCache.AddOrUpdate(canvasGroup, Build(canvasGroup));

    public override void Animate(CanvasGroup canvasGroup) =>
        _tweenCache.GetValue(canvasGroup, Build).Restart();

    private Sequence Build(CanvasGroup group)
    {
        var transform = group.Transform;
        return group
            .Runtime.Tweener.Sequence()
            .Insert(0f, group.TweenAlpha(group.Alpha, fadeDuration).From(0f).SetEase(Ease.Linear))
            .Insert(
                0f,
                transform
                    .TweenScale(transform.LocalScale, bounceDuration)
                    .From(new Vector3(bounceSize))
                    .SetEase(Ease.OutElastic)
            )
            .SetTarget(group)
            .Unscaled()
            .Kept()
            .Paused();
    }
}
