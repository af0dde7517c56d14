/*
 * Checks which entities a reactive system is handed, and how features switch such systems and run
 * cleanup. HealthWatcher starts collecting health changes when it is constructed and passes the
 * entities on at Execute. The tests mostly record them in _handled, so entities spawned before the
 * watcher are not collected for their first health.
 */
namespace Morvane.Ecs.Tests;

public sealed class SystemTests : YardTest
{
    private readonly List<YardEntity> _handled = [];

    [Fact]
    public void A_reactive_system_gets_each_entity_once_in_first_collected_order_even_if_destroyed()
    {
        var (first, second) = (Spawn(), Spawn());
        var system = new HealthWatcher(Yard, _handled.Add);
        // The second entity changes first and so leads the expected order. Its later change to 3
        // adds no further entry, and the destroyed first entity is still handed over.
        second.ReplaceHealth(2);
        first.ReplaceHealth(2);
        second.ReplaceHealth(3);
        first.Destroy();

        system.Execute();
        system.Execute();

        Assert.Equal([second, first], _handled);
    }

    [Fact]
    public void A_failed_pass_is_not_repeated_but_what_it_changed_is_collected()
    {
        var system = new HealthWatcher(
            Yard,
            entity =>
            {
                _handled.Add(entity);
                if (_handled.Count > 1)
                    return;

                // The change made just before the throw is collected for the next pass. The second
                // entity, not reached in the failed pass, is not offered again, so the first is
                // handled twice.
                entity.ReplaceHealth(2);
                throw new InvalidOperationException();
            }
        );
        var (first, _) = (Spawn(), Spawn());

        Assert.Throws<InvalidOperationException>(system.Execute);
        system.Execute();

        Assert.Equal([first, first], _handled);
    }

    [Fact]
    public void Switching_nested_reactive_systems_is_idempotent_and_drops_what_they_held()
    {
        var feature = new Feature().Add(new Feature().Add(new HealthWatcher(Yard, _handled.Add)));
        Spawn();
        // The system is already active here, so this must change nothing. The entity spawned
        // before it is dropped by switching off, and the next one arrives while the system is off.
        feature.ActivateReactiveSystems();
        feature.DeactivateReactiveSystems();
        Spawn();
        feature.DeactivateReactiveSystems();
        feature.ActivateReactiveSystems();
        var collected = Spawn();
        feature.Execute();
        Spawn();
        // Drops the entity spawned just before, so the last Execute has nothing to handle.
        feature.ClearReactiveSystems();
        feature.Execute();

        Assert.Equal([collected], _handled);
    }

    [Fact]
    public void Cleanup_destroys_some_holders_and_strips_others()
    {
        var (hurt, doomed) = (Spawn(), Spawn());
        // The doomed entity holds both cleanup components, so stripping and destroying meet on one
        // entity.
        hurt.isHurt = doomed.isHurt = doomed.isDoomed = true;

        new YardCleanupSystems(Contexts).Cleanup();

        Assert.Equal([hurt], Yard.Entities);
        Assert.False(hurt.isHurt);
    }

    private sealed class HealthWatcher(YardContext yard, Action<YardEntity> handle)
        : ReactiveSystem<YardEntity>(yard)
    {
        protected override Collector<YardEntity> GetTrigger(Context<YardEntity> context) =>
            context.CreateCollector(YardMatcher.Health);

        protected override void Execute(List<YardEntity> entities) => entities.ForEach(handle);
    }
}
