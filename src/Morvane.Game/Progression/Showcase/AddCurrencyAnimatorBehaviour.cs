/*
 * Runs two timelines side by side from one call to Play: a tween sequence for the gain label, the
 * particles and the shake, and a routine that counts the number up or down. They share no signal,
 * only the delays, so the count starts with the shake because both wait for startDelay plus
 * labelDuration. A value that does not rise skips the sequence and only counts.
 */
namespace Morvane;

/// <summary>Shows a gain: particles fly to a counter, which then counts up. Needs <see cref="MoveParticles"/> beside it.</summary>
public sealed class AddCurrencyAnimatorBehaviour : SceneBehaviour
{
    private const float CountSeconds = 0.3f;
    private const float FadeSeconds = 0.3f;
    private const float ParticleLead = 0.02f;
    private const float FlightLead = 0.1f;
    private const float FlightSeconds = 0.5f;
    private const float HoverHeight = 15f;
    private const float FlightHeight = 100f;
    private const float ShakeStrength = 5f;
    private const int ShakeVibrato = 30;

    /// <summary>The flying particles.</summary>
    public ParticleEmitter particle = null!;

    /// <summary>Where they start when no click is named.</summary>
    public Transform defaultStartPosition = null!;

    /// <summary>Where they fly to.</summary>
    public Transform endPosition = null!;

    /// <summary>The counter.</summary>
    public Label valueLabel = null!;

    /// <summary>Shows the gain over the start point.</summary>
    public Label deltaLabel = null!;

    /// <summary>Seconds before anything shows.</summary>
    public float startDelay = 0.5f;

    /// <summary>Seconds for which the gain is shown before the counting begins.</summary>
    public float labelDuration = 0.5f;

    /// <summary>Seconds for which the counter shakes.</summary>
    public float shakeDuration = 0.6f;

    private Tween? _gain;
    private int _displayedValue;

    public void Play(int startValue, int endValue, Transform? clicksource)
    {
        // Ends a count still under way; otherwise two routines would write different numbers to
        // the same label.
        StopRoutines();
        var isGain = endValue > startValue;
        if (isGain)
            ShowGain(endValue - startValue, (clicksource ?? defaultStartPosition).Position);
        // With the default delays a gain is counted after 0.5 + 0.5 = 1 second, anything else
        // after 0.3.
        StartRoutine(CountTo(endValue, isGain ? startDelay + labelDuration : CountSeconds));
    }

    public override void Validate(ContentReport report) => this.RequireBeside<MoveParticles>(report);

    protected override void OnCreated() => deltaLabel.Owner.SetActive(false);

    private void ShowGain(int gain, Vector3 start)
    {
        // Finishes the earlier sequence first, as two at once would both move the same label and
        // shake the same transform.
        _gain?.Complete();
        deltaLabel.Owner.SetActive(true);
        deltaLabel.Text = FormattableString.Invariant($"+{gain}");
        deltaLabel.Color = deltaLabel.Color.WithAlpha(0f);
        deltaLabel.Transform.Position = particle.Transform.Position = start;

        var end = startDelay + labelDuration;
        var label = deltaLabel.Rectangle;
        // With the defaults, particles start at 0.48 s, the label fades in and rises from 0.5 to
        // 0.9, flies on from 0.9 to 1.4, and fades out from 1.0 while the counter shakes. Both
        // moves are relative, so the second must begin where the first ends; labelDuration has to
        // exceed FlightLead for the first to have any length.
        _gain = Runtime
            .Tweener.Sequence()
            .InsertCallback(MathF.Max(startDelay - ParticleLead, 0f), Emit)
            .Insert(startDelay, deltaLabel.TweenAlpha(1f, FadeSeconds))
            .Insert(
                startDelay,
                label.TweenAnchoredY(HoverHeight, labelDuration - FlightLead).Relative().SetEase(Ease.OutSine)
            )
            .Insert(
                end - FlightLead,
                label.TweenAnchoredY(FlightHeight, FlightSeconds).Relative().SetEase(Ease.InCubic)
            )
            .Insert(end, deltaLabel.TweenAlpha(0f, FadeSeconds))
            .Insert(
                end,
                Transform.ShakePosition(
                    strength: Vector3.UnitY * ShakeStrength,
                    duration: shakeDuration,
                    vibrato: ShakeVibrato
                )
            )
            .SetTarget(this);
    }

    private void Emit()
    {
        particle.Play();
        Owner.Require<MoveParticles>().MoveTo(endPosition.Position);
    }

    private IEnumerator<Wait> CountTo(int target, float delay)
    {
        yield return Wait.Seconds(delay);
        // Read after the wait, from the number last displayed, so a count cut off at 40 goes on
        // from 40.
        var from = _displayedValue;
        for (var elapsed = 0f; elapsed < CountSeconds; elapsed += Time.UnscaledDeltaTime)
        {
            valueLabel.SetNumber(
                _displayedValue = (int)MathF.Floor(Scalar.Lerp(from, target, elapsed / CountSeconds))
            );
            yield return Wait.Frame;
        }
        // The loop ends once 0.3 seconds have passed, usually short of the target, so the exact
        // value is set here.
        valueLabel.SetNumber(_displayedValue = target);
    }
}
