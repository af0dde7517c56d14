namespace Morvane;

/// <summary>The usual priorities of queued actions.</summary>
public static class PriorityQueue
{
    public const int VeryHighPriority = 1000;
    public const int HighPriority = 500;
    public const int MediumPriority = 0;
    public const int LowPriority = -500;
    public const int VeryLowPriority = -1000;
}

/// <summary>
/// A queue that hands out its highest priority first, and equals in their order of arrival.
/// </summary>
public sealed class PriorityQueue<T>
    where T : IPriorityQueueElement
{
    private readonly List<T> _elements = [];

    public int Count => _elements.Count;

    public void Enqueue(T element)
    {
        int place = _elements.Count;
        while (place > 0 && _elements[place - 1].GetPriority() < element.GetPriority())
            place--;
        _elements.Insert(place, element);
    }

    public T Peek() =>
        Count > 0
            ? _elements[0]
            : throw new InvalidOperationException("The priority queue is empty; check Count first.");

    public T Dequeue()
    {
        T first = Peek();
        _elements.RemoveAt(0);
        return first;
    }

    public void Remove(T element) => _elements.Remove(element);

    public void Clear() => _elements.Clear();

    public IReadOnlyList<T> GetReadOnlyListOfElements() => _elements;
}
