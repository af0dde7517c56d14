/*
 * Checks what a shot or a pickup does to the entities it touches. Place puts bare kinematic
 * spheres on one spot, and the frames run afterwards load their views and bring the contacts
 * about. The tests then read the outcome from damage requests, a pick counter and whether the
 * entity is still enabled.
 */
using Morvane.Engine;

namespace Morvane.Tests;

/// <summary>Runs in the menu, where nothing else is on the floor.</summary>
public sealed class ContactTests : IDisposable
{
    private readonly TestGame _game = new();

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData("opponent", true, true)]
    [InlineData("teammate", false, false)]
    [InlineData("wreck", false, false)]
    [InlineData("wall", false, true)]
    public void A_shot_hurts_opponents_stops_at_walls_and_passes_the_rest(
        string target,
        bool hurts,
        bool ends
    )
    {
        var team = new Team();
        // Every target uses the same layer. A wall is told apart by having no team, and a wreck is
        // an opponent marked as killed.
        var other = Place("Bots", isTrigger: false);
        if (target != "wall")
            other.AddTeam(target == "teammate" ? team : new Team());
        other.isKilled = target == "wreck";

        var shot = Place("Projectiles", isTrigger: true, new ProjectileTriggerBehaviour());
        shot.AddProjectile(new Projectile());
        shot.AddTeam(team);
        shot.AddDamage(7f);
        shot.AddOwnerEntityId(-1);

        var requests = new List<int>();
        var damageRequests = _game.Contexts.game.GetGroup(GameMatcher.DealDamageRequest);
        // Requests are noted as they are added, since they may be used up before the frames have
        // run. The list must match exactly, so a second request for the same hit fails too.
        damageRequests.EntityAdded += (request, _) =>
            requests.Add(request.dealDamageRequest.defenderEntityId);
        _game.RunFrames(5);

        Assert.Equal(hurts ? [other.id.value] : [], requests);
        Assert.Equal(ends, !shot.IsEnabled);
        Assert.Empty(_game.Contexts.game.GetGroup(GameMatcher.ProjectileCollision));
    }

    [Fact]
    public void Two_cars_that_touch_a_pickup_in_one_step_take_it_once()
    {
        // Both cars and the pickup share the origin, so both contacts are due together, and a
        // count of 2 would mean that each car took it.
        Place("Player", isTrigger: false);
        Place("Bots", isTrigger: false);
        var kind = new CountedPickup();
        var pickup = Place("Pickups", isTrigger: true, new PickupTriggerBehaviour());
        pickup.AddPickup(kind);
        pickup.isCollectible = true;

        _game.RunFrames(5);

        Assert.Equal(1, kind.TimesPicked);
        Assert.False(pickup.IsEnabled);
    }

    /// <summary>
    /// The entity starts at the origin and has no view until frames have run. The contact behaviour
    /// must be on the root before the template is made from it.
    /// </summary>
    private GameEntity Place(string layer, bool isTrigger, TriggerBehaviour? contact = null)
    {
        var root = new SceneObject(layer) { Layer = _game.Runtime.Content.Layers.IndexOf(layer) };
        root.Add<SceneObjectEntity>();
        root.Add<EntityReference>();
        root.Add(new SphereCollider { IsTrigger = isTrigger });
        root.Add(new RigidBody { IsKinematic = true });
        if (contact is not null)
            root.Add(contact);

        var entity = _game.Contexts.game.CreateEntity();
        entity.AddPosition(Vector3.Zero);
        entity.AddLoadViewRequest(new Template(root));
        return entity;
    }

    private sealed class CountedPickup : Pickup
    {
        public int TimesPicked { get; private set; }

        public override void OnPicked(Contexts contexts, GameEntity pickup, GameEntity picker) =>
            TimesPicked++;
    }
}
