namespace Morvane.Engine;

/// <summary>Tweens and callbacks on one timeline. The sequence takes over the control of what joins it.</summary>
public sealed class Sequence : Tween
{
    private readonly List<(float Start, Tween Tween)> _entries = [];
    private float _position = BeforeStart;

    internal Sequence(Tweener tweener)
        : base(tweener, 0f) { }

    /// <summary>Adds a tween after everything so far.</summary>
    public Sequence Append(Tween tween) => Insert(Duration, tween);

    public Sequence AppendInterval(float seconds)
    {
        Duration += seconds;
        return this;
    }

    public Sequence AppendCallback(Action callback) => InsertCallback(Duration, callback);

    /// <summary>Adds a callback that runs when forward play reaches <paramref name="time"/>.</summary>
    public Sequence InsertCallback(float time, Action callback) =>
        Insert(time, Tweener.DelayedCall(0f, callback));

    /// <summary>Adds a tween that starts at <paramref name="time"/>, after those already starting then.</summary>
    public Sequence Insert(float time, Tween tween)
    {
        if (tween.Loops == Endless)
            throw new ArgumentException(
                "An endless tween cannot join a sequence; loop the sequence instead.",
                nameof(tween)
            );

        time = MathF.Max(time, 0f);
        tween.Pause();
        tween.Parent = this;
        Owner ??= tween.Owner;
        _entries.Insert(_entries.FindLastIndex(entry => entry.Start <= time) + 1, (time, tween));
        Duration = MathF.Max(Duration, time + tween.TotalDuration);
        return this;
    }

    private protected override void Show(float position, bool withCallbacks)
    {
        var isForwards = position >= _position;
        var revision = Revision;
        _position = position;

        // Where two tweens change one value, the one nearest to the new position must write last.
        for (var step = 0; step < _entries.Count && revision == Revision; step++)
        {
            var (start, tween) = _entries[isForwards ? step : _entries.Count - 1 - step];

            // Compared as the sum it was built from: the difference may round to just short of the end.
            var hasEnded = position >= start + tween.TotalDuration;
            tween.Seek(hasEnded ? tween.TotalDuration : position - start, withCallbacks && isForwards);
        }
    }

    private protected override void ShowStart()
    {
        _position = BeforeStart;
        for (var index = _entries.Count - 1; index >= 0; index--)
            _entries[index].Tween.Reset();
    }

    private protected override void WrapAround(bool withCallbacks)
    {
        Show(Duration, withCallbacks);
        ShowStart();
    }
}
