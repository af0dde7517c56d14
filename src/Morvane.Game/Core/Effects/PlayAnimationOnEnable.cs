namespace Morvane;

/// <summary>Restarts a tween animation whenever its object is activated.</summary>
public sealed class PlayAnimationOnEnable : SceneBehaviour
{
    /// <summary>The animation to restart.</summary>
    public TweenAnimation animation = null!;

    protected override void OnEnabled() => animation.Restart();
}
