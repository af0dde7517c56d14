namespace Morvane;

/// <summary>Fades in an invitation to tap, a while after its panel is shown. A tap brings it at once.</summary>
public sealed class TapToContinueTutorialText : SceneBehaviour, IOnboardingUI
{
    private const float FadeSeconds = 0.5f;

    /// <summary>The invitation.</summary>
    public Label tapHintLabel = null!;

    /// <summary>Seconds until it fades in.</summary>
    public float tapHintDelay;

    /// <summary>Seconds of game time in which a tap does not hurry it.</summary>
    public float inputDelay;

    [Inject]
    private Contexts _contexts = null!;

    private Sequence? _sequence;
    private float _showTime;

    public bool IsEnabled() => Owner.IsActive;

    public void OnShow()
    {
        _sequence ??= BuildSequence();
        _sequence.Restart();
        _contexts.input.isTutorialClickBlocked = true;
        _showTime = Time.ScaledTime;
    }

    public void OnHide() => _sequence?.Complete(withCallbacks: true);

    protected override void OnFrame()
    {
        if (
            _sequence is { IsPlaying: true }
            && Runtime.Input.WasPointerPressed
            && Time.ScaledTime >= _showTime + inputDelay
        )
            _sequence.Complete(withCallbacks: true);
    }

    // In real time, as the text is mostly shown during a pause, which only a click can end.
    private Sequence BuildSequence() =>
        Runtime
            .Tweener.Sequence()
            .Append(tapHintLabel.TweenAlpha(0f, 0f))
            .AppendCallback(() => _contexts.input.isTutorialClickBlocked = false)
            .AppendInterval(tapHintDelay)
            .Append(tapHintLabel.TweenAlpha(1f, FadeSeconds))
            .Unscaled()
            .Kept()
            .Paused();
}
