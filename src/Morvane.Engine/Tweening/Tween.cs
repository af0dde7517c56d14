namespace Morvane.Engine;

/// <summary>
/// A change played over time. It starts by itself in the next update and dies when it completes,
/// unless <see cref="TweenSettings"/> say otherwise. Callbacks may control the tween that calls them.
/// </summary>
public abstract class Tween
{
    /// <summary>The loop count of a tween that never completes.</summary>
    public const int Endless = -1;

    /// <summary>A time earlier than any start, at which not even an instant change has happened.</summary>
    private protected const float BeforeStart = -1f;

    private float _time;
    private int _revision;
    private bool _hasBegun;
    private bool _isBackwards;
    private bool _hasAnnouncedPlay;

    private protected Tween(Tweener tweener, float duration)
    {
        Tweener = tweener;
        Duration = MathF.Max(duration, 0f);
        Play();
    }

    /// <summary>Seconds of one loop, without the delay.</summary>
    public float Duration { get; private protected set; }

    /// <summary>Playback rate; 2 plays twice as fast.</summary>
    public float Speed { get; set; } = 1f;

    public bool IsPlaying { get; private set; }
    public bool IsComplete { get; private set; }

    /// <summary>False once killed. A dead tween ignores every command.</summary>
    public bool IsAlive { get; private set; } = true;

    public int CompletedLoops { get; private set; }

    internal Tweener Tweener { get; }
    internal Sequence? Parent { get; set; }
    internal object? Target { get; set; }
    internal SceneObject? Owner { get; set; }
    internal bool IsScheduled { get; set; }
    internal float Delay { get; set; }
    internal int Loops { get; set; } = 1;
    internal LoopType LoopType { get; set; }
    internal Ease Ease { get; set; } = Ease.OutQuad;
    internal Curve? EaseCurve { get; set; }
    internal bool UsesUnscaledTime { get; set; }
    internal bool IsKept { get; set; }
    internal Action? Played { get; set; }
    internal Action? Updated { get; set; }
    internal Action? LoopCompleted { get; set; }
    internal Action? Completed { get; set; }
    internal Action? Rewound { get; set; }

    internal float TotalDuration => Loops == Endless ? float.PositiveInfinity : Delay + Duration * Loops;

    /// <summary>Changes whenever a command moves this tween, so that work under way can tell it is stale.</summary>
    private protected int Revision => _revision + (Parent?.Revision ?? 0);

    /// <summary>Plays forwards from where it stands.</summary>
    public void Play() => Run(backwards: false);

    /// <summary>Plays from where it stands back to the start, and stops there.</summary>
    public void PlayBackwards() => Run(backwards: true);

    public void Pause()
    {
        IsPlaying = false;
        _hasAnnouncedPlay = false;
    }

    /// <summary>Shows the start values at once and plays again, delay and callbacks included.</summary>
    public void Restart()
    {
        Jump(BeforeStart, withCallbacks: false);
        Play();
    }

    /// <summary>Shows the start values and pauses.</summary>
    public void Rewind() => Jump(BeforeStart, withCallbacks: false);

    /// <summary>Jumps to the end. An endless tween stops at the end of its first loop.</summary>
    public void Complete(bool withCallbacks = false) =>
        Jump(Loops == Endless ? Delay + MathF.BitDecrement(Duration) : TotalDuration, withCallbacks);

    /// <summary>Ends the tween for good, leaving its value as it is.</summary>
    public void Kill()
    {
        Pause();
        IsAlive = false;
        _revision++;
    }

    internal void Advance(float seconds)
    {
        if (!_hasAnnouncedPlay)
        {
            _hasAnnouncedPlay = true;
            if (!Raise(Played))
                return;
        }

        var time = _time + (_isBackwards ? -seconds : seconds) * Speed;
        if (_isBackwards && time <= Delay)
        {
            Rewind();
            Rewound?.Invoke();
            return;
        }

        Seek(time, withCallbacks: !_isBackwards);
    }

    /// <summary>Shows the state at <paramref name="time"/> seconds, counted from before the delay.</summary>
    internal void Seek(float time, bool withCallbacks)
    {
        var isAtEnd = time >= TotalDuration;
        _time = Math.Clamp(time, 0f, TotalDuration);
        if (time < Delay)
        {
            if (_hasBegun)
                Reset();
            return;
        }
        if (isAtEnd && IsComplete)
            return;

        var revision = Revision;
        var loopsBefore = CompletedLoops;
        _hasBegun = true;
        IsComplete = false;
        CompletedLoops = isAtEnd ? Loops : LoopAt(_time);
        ShowLoop(isAtEnd, hasLooped: CompletedLoops > loopsBefore, withCallbacks);

        if (revision != Revision || !Raise(Updated))
            return;
        if (withCallbacks && CompletedLoops > loopsBefore && !Raise(LoopCompleted))
            return;
        if (isAtEnd)
            Finish(withCallbacks);
    }

    /// <summary>Returns to the state before the start, whether or not the tween has moved since.</summary>
    internal void Reset()
    {
        _time = 0f;
        _hasBegun = false;
        IsComplete = false;
        CompletedLoops = 0;
        ShowStart();
    }

    /// <summary>Shows the state at <paramref name="position"/> seconds into a loop.</summary>
    private protected abstract void Show(float position, bool withCallbacks);

    private protected abstract void ShowStart();

    /// <summary>Called before a loop that starts over is shown.</summary>
    private protected virtual void WrapAround(bool withCallbacks) { }

    private protected float EasedProgress(float position)
    {
        var progress = Duration > 0f ? position / Duration : 1f;
        return EaseCurve?.Evaluate(progress) ?? Ease.Evaluate(progress);
    }

    private int LoopAt(float time)
    {
        var loop = Duration > 0f ? (int)((time - Delay) / Duration) : 0;
        return Loops == Endless ? loop : Math.Min(loop, Loops - 1);
    }

    private void ShowLoop(bool isAtEnd, bool hasLooped, bool withCallbacks)
    {
        var loop = isAtEnd ? Loops - 1 : CompletedLoops;
        var position = isAtEnd ? Duration : Math.Clamp(_time - Delay - loop * Duration, 0f, Duration);
        if (LoopType == LoopType.Yoyo && int.IsOddInteger(loop))
            position = Duration - position;
        else if (LoopType == LoopType.Restart && hasLooped && !isAtEnd)
            WrapAround(withCallbacks);
        Show(position, withCallbacks);
    }

    private void Finish(bool withCallbacks)
    {
        IsComplete = true;
        Pause();
        if (withCallbacks && !Raise(Completed))
            return;
        if (!IsKept && Parent is null)
            Kill();
    }

    private void Run(bool backwards)
    {
        var hasNowhereToGo = backwards ? !_hasBegun : IsComplete;
        if (!IsAlive || Parent is not null)
            return;
        _isBackwards = backwards;
        if (hasNowhereToGo)
        {
            Pause();
            return;
        }
        IsPlaying = true;
        Tweener.Schedule(this);
    }

    private void Jump(float time, bool withCallbacks)
    {
        if (!IsAlive || Parent is not null)
            return;
        _revision++;
        Pause();
        if (time == BeforeStart)
            Reset();
        else
            Seek(time, withCallbacks);
    }

    /// <summary>Calls back; false when the callback took control of the tween.</summary>
    private bool Raise(Action? callback)
    {
        if (callback is null)
            return true;
        var revision = Revision;
        callback();
        return revision == Revision;
    }
}
