using System.Collections;

namespace Morvane.Ecs.Generator;

/// <summary>A list that compares by content, so the compiler can tell that a declaration is unchanged.</summary>
internal sealed class ValueList<T>(IEnumerable<T> items) : IReadOnlyList<T>
{
    private readonly List<T> _items = [.. items];

    public int Count => _items.Count;

    public T this[int index] => _items[index];

    public IEnumerator<T> GetEnumerator() => _items.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    public override bool Equals(object? other) =>
        other is ValueList<T> list && _items.SequenceEqual(list._items);

    public override int GetHashCode() => Count;
}
