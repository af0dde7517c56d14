namespace Morvane;

/// <summary>An ordered list of callbacks that allocates nothing while its capacity lasts.</summary>
/// <remarks>
/// <see cref="Invoke"/> walks the live list: a callback added meanwhile is called too, and one that
/// removes itself makes the walk skip its successor.
/// </remarks>
public sealed class BetterEvent(int prealocate = BetterEvent.DefaultCapacity)
{
    public const int DefaultCapacity = 10;

    private readonly List<Action> _list = new(prealocate);

    public void Add(Action callback) => _list.Add(callback);

    public void Remove(Action callback) => _list.Remove(callback);

    public void Invoke()
    {
        for (int i = 0; i < _list.Count; i++)
            _list[i]();
    }
}

/// <summary>A <see cref="BetterEvent"/> whose callbacks take one argument.</summary>
public sealed class BetterEvent<T>(int prealocate = BetterEvent.DefaultCapacity)
{
    private readonly List<Action<T>> _list = new(prealocate);

    public void Add(Action<T> callback) => _list.Add(callback);

    public void Remove(Action<T> callback) => _list.Remove(callback);

    public bool Contains(Action<T> callback) => _list.Contains(callback);

    public void Invoke(T value)
    {
        for (int i = 0; i < _list.Count; i++)
            _list[i](value);
    }
}
