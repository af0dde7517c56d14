/*
 * Builds one reusable tween when the label is created, and each Play restarts it with a new
 * number, colour and callback. The sequence lifts the first child by 1 unit over 0.3 seconds, then
 * fades the text over 0.2. When it completes, it invokes whichever callback Play stored last.
 */
namespace Morvane;

/// <summary>A number that rises and fades. Its first child holds the label.</summary>
public sealed class DamageDealtLabel : SceneBehaviour
{
    private const float Rise = 1f;
    private const float RiseTime = 0.3f;
    private const float FadeTime = 0.2f;

    [Inject]
    private IObjectPoolService _objectPoolService = null!;

    private Label _text = null!;
    private Sequence _sequence = null!;
    private Action? _onFinished;

    /// <summary>Made once per label, so that a hit need not allocate a callback.</summary>
    public Action ReturnToPool => field ??= () => _objectPoolService.Destroy(Owner);

    public void Play(int damage, bool isCritical, Color color, Action onFinishedAction)
    {
        _onFinished = onFinishedAction;
        _sequence.Restart();
        _text.SetNumber(damage);
        _text.Color = color;
    }

    protected override void OnCreated()
    {
        var holder = Transform.Children[0];
        // Read once, before anything moves the holder. Since From returns to this height at each
        // replay, a reused label does not creep upwards.
        var start = holder.LocalPosition.Y;
        _text = Owner.FindAllInChildren<Label>(includeInactive: true)[0];
        _sequence = Runtime
            .Tweener.Sequence()
            .Append(holder.TweenLocalY(start + Rise, RiseTime).From(start))
            .Append(_text.TweenAlpha(0f, FadeTime).From(1f))
            .OnComplete(() => _onFinished?.Invoke())
            .SetTarget(this)
            .Kept()
            .Paused();
    }
}
