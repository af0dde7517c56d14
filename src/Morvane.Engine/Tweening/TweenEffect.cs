namespace Morvane.Engine;

/// <summary>One change of a <see cref="TweenAnimation"/>.</summary>
public abstract class TweenEffect : IValidated
{
    /// <summary>Seconds that the change takes.</summary>
    public float duration = 0.3f;

    /// <summary>Seconds from the start of the animation to that of the change.</summary>
    public float delay;

    /// <summary>The pace of the change.</summary>
    public Ease ease = Ease.OutQuad;

    public void Validate(ContentReport report) => report.RequirePositive(duration);

    internal abstract Tween Build(SceneObject target);
}

/// <summary>A change between two values.</summary>
public abstract class TweenEffect<T> : TweenEffect
    where T : struct
{
    /// <summary>The start value; none starts from what the object shows when the change first plays.</summary>
    public T? from;

    /// <summary>The end value.</summary>
    public T to;

    internal sealed override Tween Build(SceneObject target)
    {
        var tween = BuildTowardsEnd(target);
        return from is { } start ? tween.From(start) : tween;
    }

    private protected abstract ValueTween<T> BuildTowardsEnd(SceneObject target);
}
