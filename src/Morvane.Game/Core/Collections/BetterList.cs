namespace Morvane;

/// <summary>A growable list whose buffer and size are open to its user.</summary>
public sealed class BetterList<T>
{
    private const int SmallestBuffer = 32;

    /// <summary>Null until the first addition. Only the first <see cref="size"/> slots hold elements.</summary>
    public T[]? buffer;

    public int size;

    /// <summary>Above 0 when the first belongs after the second.</summary>
    public delegate int CompareFunc(T left, T right);

    /// <summary>Bounded by the buffer, not by <see cref="size"/>.</summary>
    public T this[int index]
    {
        get => buffer![index];
        set => buffer![index] = value;
    }

    public void Add(T item) => Insert(size, item);

    /// <summary>An index outside the elements appends.</summary>
    public void Insert(int index, T item)
    {
        if (buffer is null || size == buffer.Length)
            AllocateMore();
        if (index < 0 || index > size)
            index = size;

        Array.Copy(buffer!, index, buffer!, index + 1, size - index);
        this[index] = item;
        size++;
    }

    public bool Contains(T item) => IndexOf(item) >= 0;

    public int IndexOf(T item) => buffer is null ? -1 : Array.IndexOf(buffer, item, 0, size);

    public bool Remove(T item)
    {
        var index = IndexOf(item);
        RemoveAt(index);
        return index >= 0;
    }

    /// <summary>An index outside the elements is ignored.</summary>
    public void RemoveAt(int index)
    {
        if (buffer is null || index < 0 || index >= size)
            return;

        size--;
        Array.Copy(buffer, index + 1, buffer, index, size - index);
        buffer[size] = default!;
    }

    /// <summary>Takes the last element off; the default when there is none.</summary>
    public T? Pop()
    {
        var last = size > 0 ? this[size - 1] : default;
        RemoveAt(size - 1);
        return last;
    }

    /// <summary>Keeps the buffer and its contents.</summary>
    public void Clear() => size = 0;

    public void Release() => (buffer, size) = (null, 0);

    public void Trim()
    {
        if (size <= 0)
            buffer = null;
        else
            Array.Resize(ref buffer, size);
    }

    /// <summary>The list's own buffer, trimmed; null for an empty list.</summary>
    public T[]? ToArray()
    {
        Trim();
        return buffer;
    }

    /// <summary>Sorts by exchanging neighbours, so equal elements keep their order.</summary>
    public void Sort(CompareFunc comparer)
    {
        for (var next = 1; next < size; next++)
        {
            for (var i = next; i > 0 && comparer(this[i - 1], this[i]) > 0; i--)
                (this[i - 1], this[i]) = (this[i], this[i - 1]);
        }
    }

    public IEnumerator<T> GetEnumerator()
    {
        for (var i = 0; i < size; i++)
            yield return this[i];
    }

    private void AllocateMore() =>
        Array.Resize(ref buffer, Math.Max(2 * (buffer?.Length ?? 0), SmallestBuffer));
}
