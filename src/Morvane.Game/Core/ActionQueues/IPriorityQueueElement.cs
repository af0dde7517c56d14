namespace Morvane;

/// <summary>Something that can wait in a <see cref="PriorityQueue{T}"/>.</summary>
public interface IPriorityQueueElement
{
    /// <summary>Higher priorities leave the queue first.</summary>
    int GetPriority();
}
