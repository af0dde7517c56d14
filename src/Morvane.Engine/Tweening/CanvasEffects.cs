namespace Morvane.Engine;

/// <summary>Changes the alpha of the object's canvas group or, without one, of its graphic.</summary>
public sealed class FadeEffect : TweenEffect<float>
{
    private protected override ValueTween<float> BuildTowardsEnd(SceneObject target) =>
        target.Find<CanvasGroup>()?.TweenAlpha(to, duration)
        ?? target.Require<Graphic>().TweenAlpha(to, duration);
}

/// <summary>Changes the colour of the object's graphic.</summary>
public sealed class TintEffect : TweenEffect<Color>
{
    private protected override ValueTween<Color> BuildTowardsEnd(SceneObject target) =>
        target.Require<Graphic>().TweenColor(to, duration);
}
