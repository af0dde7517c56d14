/*
 * Checks how groups and collectors follow component changes: who belongs, in what order, which
 * notifications are raised and what a walk sees while members come and go. Tests change entities
 * made by Spawn and compare the group with an expected list. The last test measures that the same
 * work settles into allocating no memory.
 */
namespace Morvane.Ecs.Tests;

public sealed class GroupTests : YardTest
{
    [Fact]
    public void Equal_matchers_share_a_group_that_takes_in_existing_entities()
    {
        var (plain, hurt, doomed) = (Spawn(), Spawn(), Spawn());
        hurt.isHurt = doomed.isHurt = doomed.isDoomed = true;
        var matcher = YardMatcher
            .AllOf(YardMatcher.Health)
            .AnyOf(YardMatcher.Hurt, YardMatcher.Badge)
            .NoneOf(YardMatcher.Doomed);
        // Names the same components as the matcher above, with the calls and the AnyOf arguments
        // in another order.
        var twin = YardMatcher
            .AnyOf(YardMatcher.Badge, YardMatcher.Hurt)
            .NoneOf(YardMatcher.Doomed)
            .AllOf(YardMatcher.Health);

        // At this point only hurt matches. The next two lines let doomed and then plain join,
        // which gives the expected order.
        var group = Yard.GetGroup(matcher);
        doomed.isDoomed = false;
        plain.AddBadge(1);

        Assert.Same(group, Yard.GetGroup(twin));
        Assert.Equal([hurt, doomed, plain], group);
        Assert.Equal("AllOf(Health).AnyOf(Badge, Hurt).NoneOf(Doomed)", matcher.ToString());
        Assert.Throws<EcsException>(() => YardMatcher.AllOf(matcher));
    }

    [Fact]
    public void A_replace_always_notifies_without_moving_the_entity_and_an_unchanged_flag_is_silent()
    {
        var group = Yard.GetGroup(YardMatcher.AllOf(YardMatcher.Health, YardMatcher.Hurt));
        var (first, second) = (Spawn(), Spawn());
        first.isHurt = true;
        second.isHurt = true;
        var log = new List<string>();
        // Subscribed after both entities have joined, so the log holds just what the next two
        // changes cause.
        group.EntityRemoved += (_, _) => log.Add("removed");
        group.EntityAdded += (_, _) => log.Add("added");

        first.isHurt = true;
        // Replacing with the same value still raises removed and then added, yet the first entity
        // keeps its place ahead of the second.
        first.ReplaceHealth(first.health.value);

        Assert.Equal(["removed", "added"], log);
        Assert.Equal([first, second], group);
    }

    [Fact]
    public void An_entity_being_destroyed_joins_no_group()
    {
        var entity = Spawn();
        entity.isDoomed = true;
        // If destruction took off Doomed before Health and told the groups, the entity would match
        // for a moment and be collected.
        var reprieved = Yard.CreateCollector(YardMatcher.Health.NoneOf(YardMatcher.Doomed));

        entity.Destroy();

        Assert.Equal(0, reprieved.Count);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void A_walk_visits_in_join_order_exactly_those_who_stay_until_their_turn(int seed)
    {
        var random = new Random(seed);
        var group = Yard.GetGroup(YardMatcher.Health);
        // Mirrors the group in join order, while the list below holds those the walk still has to
        // visit.
        var members = Enumerable.Range(0, 500).Select(Spawn).ToList();
        var waiting = members.ToList();

        foreach (var entity in group)
        {
            Assert.Same(waiting[0], entity);
            waiting.RemoveAt(0);
            for (var changes = random.Next(8); changes > 0 && members.Count > 0; changes--)
            {
                var leaver = members[random.Next(members.Count)];
                leaver.RemoveHealth();
                members.Remove(leaver);
                // A leaver loses its turn even if it rejoins below: it goes to the end of members
                // but not back into waiting.
                waiting.Remove(leaver);
                if (random.Next(2) == 0)
                {
                    leaver.AddHealth(1);
                    members.Add(leaver);
                }
            }

            // Walks the whole group inside the outer walk, so nested walks must not disturb each
            // other.
            Assert.Equal(members, group);
        }

        Assert.Empty(waiting);
    }

    [Fact]
    public void Changing_components_walking_groups_and_running_events_allocate_nothing_once_warm()
    {
        var systems = new Feature().Add(new YardEventSystems(Contexts)).Add(new YardCleanupSystems(Contexts));
        var group = Yard.GetGroup(YardMatcher.Health);
        // Gives the event systems someone to call without the strings that a logging listener
        // would allocate.
        Yard.CreateEntity().AddAnyHealthListener(new SilentListener());
        for (var i = 0; i < 100; i++)
            Spawn();

        // Two unmeasured steps let buffers grow to their working size; the third must then
        // allocate nothing.
        AllocatedByStep();
        AllocatedByStep();
        Assert.Equal(0, AllocatedByStep());

        long AllocatedByStep()
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            foreach (var entity in group)
            {
                entity.ReplaceHealth(entity.health.value + 1);
                entity.RemoveHealth();
                entity.AddHealth(1);
                // Gives Cleanup a component to strip, which makes this a real change again in the
                // next step.
                entity.isHurt = true;
            }

            systems.Execute();
            systems.Cleanup();
            return GC.GetAllocatedBytesForCurrentThread() - before;
        }
    }

    private sealed class SilentListener : IAnyHealthListener
    {
        public void OnAnyHealth(YardEntity entity, int value) { }
    }
}
