/*
 * Checks the order in which PriorityQueue hands out queued actions, and that taking from an empty
 * queue throws.
 */
namespace Morvane.Tests;

public sealed class PriorityQueueTests
{
    [Fact]
    public void Higher_priorities_leave_first_and_equals_in_order_of_arrival()
    {
        var queue = new PriorityQueue<QueuedAction>();
        string ran = "";
        foreach (var (name, priority) in new[] { ('a', 0), ('b', -500), ('c', 500), ('d', 0), ('e', 500) })
            queue.Enqueue(new QueuedAction(_ => ran += name, priority));

        while (queue.Count > 0)
            queue.Dequeue().Invoke(() => { });

        // The 500s leave as c, e, the zeros as a, d, and b with -500 comes last.
        Assert.Equal("ceadb", ran);
        Assert.Throws<InvalidOperationException>(queue.Dequeue);
    }
}
