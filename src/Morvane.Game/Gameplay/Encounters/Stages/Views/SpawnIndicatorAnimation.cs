/*
 * Builds one tween when the object is created, then restarts it on each enabling and pauses it on
 * disabling.
 */
namespace Morvane;

/// <summary>Pops a spawn indicator up and makes it pulse, each time it is enabled.</summary>
public sealed class SpawnIndicatorAnimation : SceneBehaviour
{
    private const float AppearSeconds = 0.1f;
    private const float PulseScale = 1.5f;
    private const float PulseSeconds = 0.3f;
    /// <summary>
    /// Seven loops of 0.3 seconds take 2.1 seconds, after the 0.1 for appearing.
    /// </summary>
    private const int Pulses = 7;

    private Tween _sequence = null!;

    /// <summary>
    /// The scale to grow to is read once, here, so a later change to the object's scale does not
    /// alter the tween.
    /// </summary>
    protected override void OnCreated() =>
        _sequence = Runtime
            .Tweener.Sequence()
            .Append(Transform.TweenScale(Transform.LocalScale, AppearSeconds).From(Vector3.Zero))
            .Append(Transform.TweenScale(PulseScale, PulseSeconds).SetLoops(Pulses, LoopType.Yoyo))
            .SetTarget(this)
            .Kept()
            .Paused();

    protected override void OnEnabled() => _sequence.Restart();

    protected override void OnDisabled() => _sequence.Pause();
}
