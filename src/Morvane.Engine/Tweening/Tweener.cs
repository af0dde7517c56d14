/*
 * Builds tweens for several value types and drives the playing ones from a single list. A tween
 * made here is not yet in that list; it enters through Schedule, and Update then advances it once
 * per call. Tweens that stop playing stay listed until the sweep at the end of Update, so code
 * that walks the list must check IsPlaying.
 */
namespace Morvane.Engine;

/// <summary>Makes tweens and advances those that are playing. Paused tweens cost nothing and are not held here.</summary>
public sealed class Tweener(EngineTime time, Log log)
{
    private readonly List<Tween> _scheduled = [];

    public ValueTween<float> To(Func<float> read, Action<float> write, float end, float duration) =>
        new(this, read, write, end, duration, TweenArithmetic.OfFloat);

    public ValueTween<Vector2> To(Func<Vector2> read, Action<Vector2> write, Vector2 end, float duration) =>
        new(this, read, write, end, duration, TweenArithmetic.OfVector2);

    public ValueTween<Vector3> To(Func<Vector3> read, Action<Vector3> write, Vector3 end, float duration) =>
        new(this, read, write, end, duration, TweenArithmetic.OfVector3);

    public ValueTween<Quaternion> To(
        Func<Quaternion> read,
        Action<Quaternion> write,
        Quaternion end,
        float duration
    ) => new(this, read, write, end, duration, TweenArithmetic.OfRotation);

    public ValueTween<Color> To(Func<Color> read, Action<Color> write, Color end, float duration) =>
        new(this, read, write, end, duration, TweenArithmetic.OfColor);

    /// <summary>Feeds <paramref name="write"/> a number going from <paramref name="start"/> to <paramref name="end"/>.</summary>
    public ValueTween<float> Value(float start, float end, float duration, Action<float> write) =>
        To(() => start, write, end, duration);

    public Sequence Sequence() => new(this);

    public Tween DelayedCall(float seconds, Action callback) =>
        new IntervalTween(this, seconds).OnComplete(callback);

    /// <summary>Completes the playing tweens of <paramref name="target"/>.</summary>
    public void Complete(object target, bool withCallbacks = false)
    {
        // The count is taken beforehand because callbacks may schedule new tweens, which are
        // appended and must not be completed here. An enumerator would throw on such an addition.
        for (int index = 0, count = _scheduled.Count; index < count; index++)
            if (IsPlayingOn(_scheduled[index], target))
                _scheduled[index].Complete(withCallbacks);
    }

    /// <summary>Kills the playing tweens of <paramref name="target"/>.</summary>
    public void Kill(object target)
    {
        foreach (var tween in _scheduled)
            if (IsPlayingOn(tween, target))
                tween.Kill();
    }

    /// <summary>Kills every playing tween.</summary>
    public void KillAll()
    {
        foreach (var tween in _scheduled)
            if (tween.IsPlaying)
                tween.Kill();
    }

    /// <summary>
    /// The flag keeps a tween from being listed twice, and so from advancing twice per update, when
    /// it is paused and resumed before the sweep.
    /// </summary>
    internal void Schedule(Tween tween)
    {
        if (!tween.IsScheduled)
            _scheduled.Add(tween);
        tween.IsScheduled = true;
    }

    internal void Update()
    {
        // Tweens that callbacks start during this update wait for the next.
        for (int index = 0, count = _scheduled.Count; index < count; index++)
            Advance(_scheduled[index]);

        // The flag is cleared together with the removal, so a tween that was paused can be added
        // again later.
        foreach (var tween in _scheduled)
            tween.IsScheduled = tween.IsPlaying;
        _scheduled.RemoveAll(static tween => !tween.IsScheduled);
    }

    /// <summary>
    /// Targets are compared by identity, so an equal but distinct object does not match.
    /// </summary>
    private static bool IsPlayingOn(Tween tween, object target) =>
        tween.IsPlaying && ReferenceEquals(tween.Target, target);

    private void Advance(Tween tween)
    {
        // This comes before the advance so that nothing is written to a destroyed object.
        if (tween.Owner is { IsDestroyed: true })
            tween.Kill();
        if (!tween.IsPlaying)
            return;

        try
        {
            tween.Advance(tween.UsesUnscaledTime ? time.UnscaledDeltaTime : time.DeltaTime);
        }
        catch (Exception exception)
        {
            // Pausing takes the failed tween out at the next sweep, so it does not throw again
            // every update, and the other tweens go on.
            tween.Pause();
            log.Error($"A tween of {tween.Owner?.Path ?? "no object"}", exception);
        }
    }
}
