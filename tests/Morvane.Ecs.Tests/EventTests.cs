/*
 * Checks when YardEventSystems calls health listeners, with what value and in what order. A test
 * attaches Listener objects to entities, makes changes, then calls _events.Execute(), which
 * reports the changes gathered since the previous pass. The listeners write to the shared _log,
 * and the tests compare its lines in order. The event systems are built before the entities, so a
 * plain Spawn already counts as a change.
 */
using System.Runtime.CompilerServices;

namespace Morvane.Ecs.Tests;

public sealed class EventTests : YardTest
{
    private readonly List<string> _log = [];
    private readonly YardEventSystems _events;

    public EventTests() => _events = new(Contexts);

    /// <summary>
    /// Pairs a change with the calls it must cause. Writing the field directly raises nothing.
    /// Destroy gives no "self removed", because that listener sits on the destroyed entity itself.
    /// </summary>
    public static TheoryData<Action<YardEntity>, string[]> Changes =>
        new()
        {
            { entity => entity.ReplaceHealth(1), ["self 1", "any 1"] },
            { entity => entity.health.value = 2, [] },
            { entity => entity.RemoveHealth(), ["self removed", "any removed"] },
            { entity => entity.Destroy(), ["any removed"] },
            {
                entity =>
                {
                    // Three changes before one pass leave the value 3, so the listeners hear 3
                    // once and nothing of the removal or of 2.
                    entity.RemoveHealth();
                    entity.AddHealth(2);
                    entity.ReplaceHealth(3);
                },
                ["self 3", "any 3"]
            },
        };

    [Theory]
    [MemberData(nameof(Changes), DisableDiscoveryEnumeration = true)]
    public void Listeners_hear_of_the_state_that_a_change_leaves(Action<YardEntity> change, string[] expected)
    {
        var (entity, observer, listener) = (Spawn(), Yard.CreateEntity(), new Listener(_log));
        // Uses up the event from Spawn before a listener is attached; otherwise its value 1 would
        // show up in the row that expects silence.
        _events.Execute();
        entity.AddHealthListener(listener);
        entity.AddHealthRemovedListener(listener);
        // The observer is a separate entity, so its listeners outlast the destruction of the
        // changed one.
        observer.AddAnyHealthListener(listener);
        observer.AddAnyHealthRemovedListener(listener);

        change(entity);
        _events.Execute();

        Assert.Equal(expected, _log);
    }

    [Fact]
    public void Later_listeners_get_the_same_value_when_an_earlier_one_replaces_it_and_leaves()
    {
        var entity = Spawn(1);
        Listener meddler = null!;
        // The lambda captures the variable, not its value, so it sees the finished listener by the
        // time it runs.
        meddler = new(
            _log,
            () =>
            {
                entity.ReplaceHealth(2);
                entity.ReplaceHealth(3);
                entity.RemoveHealthListener(meddler);
            }
        );
        entity.AddHealthListener(meddler);
        entity.AddHealthListener(new Listener(_log));

        // In the first pass both listeners hear 1, though the value is already 3 when the second
        // is called. The replacements wait for the next pass, where the remaining listener hears 3
        // once.
        _events.Execute();
        _events.Execute();

        Assert.Equal(["self 1", "self 1", "self 3"], _log);
    }

    [Fact]
    public void Entities_and_listeners_lost_earlier_in_the_pass_are_skipped()
    {
        var (_, victim, _) = (Spawn(1), Spawn(2), Spawn(3));
        var (first, second) = (Yard.CreateEntity(), Yard.CreateEntity());
        first.AddAnyHealthListener(
            new Listener(
                _log,
                () =>
                {
                    // Runs at "any 1", before the second listener's turn and before the victim's.
                    // It runs again at "any 3", so Destroy is also called on entities that are
                    // already gone.
                    victim.Destroy();
                    second.Destroy();
                }
            )
        );
        second.AddAnyHealthListener(new Listener(_log));

        _events.Execute();

        Assert.Equal(["any 1", "any 3"], _log);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_last_listener_takes_its_component_with_it_when_asked(bool removeComponentWhenEmpty)
    {
        var (entity, listener) = (Spawn(), new Listener(_log));
        entity.AddHealthListener(listener);
        // The same listener is held twice, and a removal takes off one entry, so the component can
        // become empty only at the second removal.
        entity.AddHealthListener(listener);

        entity.RemoveHealthListener(listener, removeComponentWhenEmpty);
        Assert.Single(entity.healthListener.value);
        entity.RemoveHealthListener(listener, removeComponentWhenEmpty);
        Assert.Equal(!removeComponentWhenEmpty, entity.hasHealthListener);
    }

    [Fact]
    public void A_listener_that_was_called_and_left_is_not_kept_alive()
    {
        var listener = HearOnceAndLeave();

        GC.Collect();

        Assert.False(listener.IsAlive);
    }

    /// <summary>Out of line, so that no hidden local keeps the listener alive.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private WeakReference HearOnceAndLeave()
    {
        var (entity, listener) = (Spawn(), new Listener(_log));
        entity.AddHealthListener(listener);
        // The pass makes the event systems handle the listener, so a reference left behind in them
        // would show up as a live object after the collection.
        _events.Execute();
        entity.RemoveHealthListener(listener);
        entity.Destroy();
        return new WeakReference(listener);
    }

    private sealed class Listener(List<string> log, Action? reaction = null)
        : IHealthListener,
            IHealthRemovedListener,
            IAnyHealthListener,
            IAnyHealthRemovedListener
    {
        public void OnHealth(YardEntity entity, int value) => Hear($"self {value}");

        public void OnHealthRemoved(YardEntity entity) => Hear("self removed");

        public void OnAnyHealth(YardEntity entity, int value) => Hear($"any {value}");

        public void OnAnyHealthRemoved(YardEntity entity) => Hear("any removed");

        private void Hear(string call)
        {
            // Logs before reacting, so the call stands in the log ahead of whatever the reaction
            // causes.
            log.Add(call);
            reaction?.Invoke();
        }
    }
}
