namespace Morvane;

/// <summary>An orb that flies across the HUD and fades as it arrives.</summary>
public sealed class UIOrbParticleView : SceneBehaviour
{
    private const float FlightTime = 0.5f;
    private const float FadeDelay = 0.4f;
    private const float FadeTime = 0.2f;

    private ValueTween<Vector3> _flight = null!;
    private Tween _fade = null!;
    private Action<SceneObject>? _onComplete;

    /// <param name="onComplete">Given the orb once it has faded, as a pooled orb is handed out again and again.</param>
    public void MoveTo(Vector3 position, Action<SceneObject> onComplete)
    {
        _onComplete = onComplete;
        _flight.RestartTowards(position);
        _fade.Restart();
    }

    protected override void OnCreated()
    {
        _flight = Transform.TweenPosition(Vector3.Zero, FlightTime).SetEase(Ease.InOutSine).Kept().Paused();
        _fade = Owner
            .Require<Image>()
            .TweenAlpha(0f, FadeTime)
            .From(1f)
            .SetDelay(FadeDelay)
            .OnComplete(() => _onComplete?.Invoke(Owner))
            .Kept()
            .Paused();
    }
}
