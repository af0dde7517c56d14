namespace Morvane;

/// <summary>Pops the object up from nothing each time it is enabled.</summary>
public sealed class EnemyAppearAnimation : SceneBehaviour
{
    private const float Seconds = 0.2f;

    private Tween _pop = null!;

    protected override void OnCreated() =>
        _pop = Transform
            .TweenScale(Transform.LocalScale, Seconds)
            .From(Vector3.Zero)
            .SetEase(Ease.OutBack)
            .Kept()
            .Paused();

    protected override void OnEnabled() => _pop.Restart();
}
