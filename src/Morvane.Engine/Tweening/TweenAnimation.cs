namespace Morvane.Engine;

/// <summary>A tween authored in content, on this object or another. It is built when first used, and kept.</summary>
public sealed class TweenAnimation : SceneBehaviour
{
    /// <summary>The changes, which all play together.</summary>
    public List<TweenEffect> effects = [];

    /// <summary>The object that changes; none means this one.</summary>
    public SceneObject? target;

    /// <summary>How often it plays; -1 is for ever.</summary>
    public int loops = 1;

    /// <summary>Whether a repeat jumps back or runs back.</summary>
    public LoopType loopType;

    /// <summary>Follows real time, so it plays while the game is paused.</summary>
    public bool unscaledTime = true;

    /// <summary>Restarts whenever the object becomes active.</summary>
    public bool playOnEnable;

    private Tween? _tween;

    public Tween Tween => _tween ??= Build();

    public void Play() => Tween.Play();

    public void Pause() => _tween?.Pause();

    public void Restart() => Tween.Restart();

    public void Rewind() => _tween?.Rewind();

    public override void Validate(ContentReport report)
    {
        report.Require(effects.Count > 0, "a tween animation needs an effect");
        report.Require(loops is > 0 or Tween.Endless, "loops must be above 0, or -1 for ever");
    }

    protected override void OnEnabled()
    {
        if (playOnEnable)
            Restart();
    }

    protected override void OnDisabled()
    {
        if (playOnEnable)
            Pause();
    }

    private Sequence Build()
    {
        var sequence = Runtime.Tweener.Sequence().SetTarget(this);
        foreach (var effect in effects)
            sequence.Insert(effect.delay, effect.Build(target ?? Owner).SetEase(effect.ease));
        return sequence.SetLoops(loops, loopType).Unscaled(unscaledTime).Kept().Paused();
    }
}
