/*
 * Checks what BetterEvent calls when a callback removes itself and adds another during Invoke.
 */
namespace Morvane.Tests;

public sealed class BetterEventTests
{
    [Fact]
    public void Callbacks_may_change_the_event_while_it_is_invoked()
    {
        var raised = new BetterEvent();
        string called = "";
        raised.Add(Once);
        raised.Add(() => called += "b");

        raised.Invoke();
        called += "|";
        raised.Invoke();

        // The first pass reaches the newly added c but not b, which Once's removal moved forward;
        // the second pass calls both.
        Assert.Equal("ac|bc", called);

        void Once()
        {
            called += "a";
            raised.Remove(Once);
            raised.Add(() => called += "c");
        }
    }
}
