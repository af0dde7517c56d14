/*
 * Exercises entities and their context through the inherited Yard: refused misuse, destruction,
 * reset, unique components, indices and component pools. Tests make entities with Spawn, which
 * gives each one a Health component, then act on the entity or on Yard and check what both still
 * report. Order carries much of the meaning: groups and index results are fetched before the
 * changes they must follow, and references are kept past destruction to show what they can still
 * do.
 */
using System.Runtime.CompilerServices;

namespace Morvane.Ecs.Tests;

public sealed class EntityTests : YardTest
{
    [Fact]
    public void Misuse_is_refused_by_name_and_changes_nothing()
    {
        var entity = Spawn(5);

        Assert.Contains("add Health", Assert.Throws<EcsException>(() => entity.AddHealth(9)).Message);
        Assert.Contains("get Badge", Assert.Throws<EcsException>(() => entity.badge).Message);
        Assert.Contains("remove Badge", Assert.Throws<EcsException>(entity.RemoveBadge).Message);
        Assert.Equal(5, entity.health.value);
    }

    [Fact]
    public void A_reference_kept_past_destruction_never_reaches_another_entity()
    {
        var stale = Spawn();
        stale.Destroy();
        var successor = Spawn(7);

        // A second Destroy and clearing a flag ask for nothing that isn't already so, and must
        // pass quietly; the calls below would give the dead entity state, and must throw.
        stale.Destroy();
        stale.isHurt = false;

        Assert.Throws<EcsException>(() => stale.ReplaceHealth(0));
        Assert.Throws<EcsException>(() => stale.isHurt = true);
        Assert.False(stale.hasHealth);
        Assert.Equal(7, successor.health.value);
        Assert.Equal([successor], Yard.Entities);
    }

    [Fact]
    public void Destruction_is_announced_once_while_the_entity_is_still_whole()
    {
        var entity = Spawn(3);
        var seen = new List<int>();
        // Destroys again from inside the announcement. Were that announced too, seen would hold 3
        // twice; were it carried out at once, the next handler would find no health to read.
        entity.BeforeDestroy += _ => entity.Destroy();
        entity.BeforeDestroy += _ => seen.Add(entity.health.value);

        entity.Destroy();

        Assert.Equal([3], seen);
        Assert.False(entity.IsEnabled);
    }

    [Fact]
    public void Reset_empties_the_context_but_keeps_groups_indices_and_the_creation_hook()
    {
        var badged = Yard.GetGroup(YardMatcher.Badge);
        // The two spawns below take badges 0 and 1. The one after Reset takes 0 again, so
        // numbering must restart and the index must have let go of the old 0.
        Yard.EntityCreated += (_, entity) => ((YardEntity)entity).AddBadge(entity.CreationIndex);
        Spawn();
        // Spawns while Reset is destroying; that late entity must not survive into the group.
        Spawn().BeforeDestroy += _ => Spawn();

        Yard.Reset();
        var first = Spawn();

        Assert.Equal([first], badged);
        Assert.Same(first, Yard.GetEntityWithBadge(0));
        Assert.Null(Yard.GetEntityWithBadge(1));
    }

    [Fact]
    public void A_unique_component_has_one_holder_which_goes_with_it()
    {
        Assert.Contains("Weather", Assert.Throws<EcsException>(() => Yard.weather).Message);
        Assert.Throws<EcsException>(Yard.RemoveWeather);

        Yard.ReplaceWeather("rain");
        // Kept to show that the second replacement changes this entity rather than making another.
        var holder = Yard.weatherEntity!;
        Yard.ReplaceWeather("fog");

        Assert.Equal(
            "Could not set Weather!\nYard already has an entity with Morvane.Ecs.Tests.WeatherComponent!\n"
                + "You should check if the context already has a weatherEntity before setting it or use context.ReplaceWeather().",
            Assert.Throws<EcsException>(() => Yard.SetWeather("sun")).Message
        );
        Assert.Equal("fog", holder.weather.name);

        Yard.RemoveWeather();
        Assert.Equal(0, Yard.Count);
    }

    [Fact]
    public void A_unique_flag_makes_one_holder_and_fails_when_a_second_is_forced()
    {
        Yard.flagNight = true;
        Yard.flagNight = true;
        var intruder = Spawn();
        // Setting the flag on an entity isn't refused; reading it through Yard is what fails while
        // two hold it.
        intruder.flagNight = true;
        Assert.Throws<EcsException>(() => Yard.flagNight);

        intruder.Destroy();
        Yard.flagNight = false;
        Assert.Equal(0, Yard.Count);
    }

    [Fact]
    public void A_primary_index_follows_replacement_and_survives_a_refused_duplicate()
    {
        var healthyBadged = Yard.GetGroup(YardMatcher.AllOf(YardMatcher.Health, YardMatcher.Badge));
        var (holder, offender) = (Spawn(), Spawn());
        holder.AddBadge(1);
        holder.ReplaceBadge(2);

        Assert.Throws<EcsException>(() => offender.AddBadge(2));
        // The refused badge is still on the offender, so destroying it must not remove the
        // holder's entry for 2.
        Assert.Equal([holder, offender], healthyBadged);
        offender.Destroy();

        Assert.Null(Yard.GetEntityWithBadge(1));
        Assert.Same(holder, Yard.GetEntityWithBadge(2));
    }

    [Fact]
    public void A_set_index_is_live_and_compares_objects_by_identity()
    {
        var club = new Club("chess");
        var members = Yard.GetEntitiesWithMember(club);
        var (stayer, leaver) = (Spawn(), Spawn());
        stayer.AddMember(club);
        leaver.AddMember(club);

        leaver.ReplaceMember(new Club("chess"));

        Assert.Equal([stayer], members);
    }

    [Fact]
    public void Renewed_pools_keep_as_many_spares_and_nothing_that_destroyed_entities_held()
    {
        var name = NameTheWeatherAndLeave();
        var spares = Yard.PooledCount(YardComponentsLookup.Weather);

        Yard.RenewPools();
        GC.Collect();

        Assert.False(name.IsAlive);
        Assert.Equal(spares, Yard.PooledCount(YardComponentsLookup.Weather));
    }

    /// <summary>Out of line, so that no hidden local keeps the name alive.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private WeakReference NameTheWeatherAndLeave()
    {
        // Built at run time, because a literal is interned and would never be collected.
        var name = new string('x', 8);
        Spawn().AddWeather(name);
        Yard.DestroyAllEntities();
        return new WeakReference(name);
    }
}
