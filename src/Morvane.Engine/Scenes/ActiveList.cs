namespace Morvane.Engine;

/// <summary>
/// Items in joining order, with joining and leaving at constant cost and allowed during a walk.
/// An item that joins during a walk is first met in the next one.
/// </summary>
internal sealed class ActiveList<T>
    where T : class
{
    private readonly List<T?> _items = [];
    private readonly Dictionary<T, int> _places = new(ReferenceEqualityComparer.Instance);
    private int _walks;

    public int Count => _places.Count;

    public void Add(T item)
    {
        CloseGaps();
        if (_places.TryAdd(item, _items.Count))
            _items.Add(item);
    }

    public void Remove(T item)
    {
        if (_places.Remove(item, out var place))
            _items[place] = null;
    }

    public Enumerator GetEnumerator()
    {
        CloseGaps();
        _walks++;
        return new Enumerator(this, _items.Count);
    }

    // Waiting until half the places are empty spreads the cost of renumbering over many removals.
    private void CloseGaps()
    {
        if (_walks > 0 || _items.Count <= 2 * _places.Count)
            return;

        _items.RemoveAll(static item => item is null);
        for (var i = 0; i < _items.Count; i++)
            _places[_items[i]!] = i;
    }

    public struct Enumerator(ActiveList<T> list, int end) : IDisposable
    {
        private int _next;

        public T Current { get; private set; } = null!;

        public bool MoveNext()
        {
            while (_next < end)
            {
                if (list._items[_next++] is { } item)
                {
                    Current = item;
                    return true;
                }
            }

            return false;
        }

        public readonly void Dispose() => list._walks--;
    }
}
