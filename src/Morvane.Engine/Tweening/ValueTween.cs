namespace Morvane.Engine;

/// <summary>
/// Moves one value to an end value. Without <see cref="From"/> the start value is read when the
/// tween first moves, and restarts go back to that same value.
/// </summary>
public sealed class ValueTween<T> : Tween
    where T : struct
{
    private readonly Func<T> _read;
    private readonly Action<T> _write;
    private readonly TweenArithmetic<T> _arithmetic;
    private T? _start;
    private T _end;
    private bool _isRelative;

    internal ValueTween(
        Tweener tweener,
        Func<T> read,
        Action<T> write,
        T end,
        float duration,
        TweenArithmetic<T> arithmetic
    )
        : base(tweener, duration)
    {
        _read = read;
        _write = write;
        _end = end;
        _arithmetic = arithmetic;
    }

    /// <summary>Starts from <paramref name="value"/>, which is applied at once.</summary>
    public ValueTween<T> From(T value)
    {
        _start = value;
        _write(value);
        return this;
    }

    /// <summary>Takes the end value as an offset from the start value.</summary>
    public ValueTween<T> Relative()
    {
        _isRelative = true;
        return this;
    }

    /// <summary>Plays anew, from the present value to <paramref name="end"/>.</summary>
    public void RestartTowards(T end, float? duration = null)
    {
        _start = _read();
        _end = end;
        Duration = duration ?? Duration;
        Restart();
    }

    private protected override void Show(float position, bool withCallbacks)
    {
        var start = _start ??= _read();
        var end = _isRelative ? _arithmetic.Add(start, _end) : _end;
        var progress = EasedProgress(position);
        _write(progress == 1f ? end : _arithmetic.Blend(start, end, progress));
    }

    private protected override void ShowStart()
    {
        if (_start is { } start)
            _write(start);
    }
}
