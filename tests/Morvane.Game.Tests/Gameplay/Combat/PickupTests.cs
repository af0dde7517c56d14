/*
 * Checks what pickups do to the player: experience, health, coins, weapon upgrades and the orbs
 * that fly to a counter on screen. The player keeps its starting weapon here, since nothing
 * disarms it. Take sets a pickup beside the player and waits until it is gone, while Place puts a
 * template right under the player. Several tests change loaded content or configuration first and
 * then let the range run.
 */
using System.Numerics;
using Morvane.Engine;

namespace Morvane.Tests;

public sealed class PickupTests : IDisposable
{
    private readonly FiringRange _range = new();

    private GameEntity Player => _range.Player;

    public void Dispose() => _range.Dispose();

    [Theory]
    [InlineData("orb-small")]
    [InlineData("orb-large")]
    public void A_killed_enemy_drops_an_orb_that_flies_to_the_car_and_counts_once(string id)
    {
        var orb = _range.Load<ExperiencePointPickup>($"pickups/kinds/{id}");
        // A modifier of 0.01 must add exactly one point to the orb's experience and nothing to the
        // victory points, which shows that the two are counted apart.
        Player.ReplaceExperienceModifier(0.01f);
        // Nothing in the test deals damage itself, so the player's weapon has to kill this target
        // of 1 health before the orb can drop.
        var target = _range.AddTarget(Vectors.Right * 4f, 1f);
        target.AddDropTable(new DropTable { entries = [new() { chance = 1f, pickup = orb }] });

        _range.Run(3f);

        Assert.Equal(
            (orb.experienceAmount + 1, orb.experienceAmount),
            (Player.experience.value, Player.victoryPoints.value)
        );
        // With no pickup entity left, the orb cannot be counted a second time.
        Assert.Empty(_range.Context.GetGroup(GameMatcher.Pickup));
    }

    [Fact]
    public void Surplus_experience_carries_over_through_several_levels()
    {
        var config = _range.Game.Get<ExperienceConfig>();
        // StartRound raised the threshold to int.MaxValue to keep level-ups away, so the real one
        // has to be put back first.
        Player.ReplaceNextLevelExperience(config.GetExpForLevel(2));

        // The sum pays for level 2 and level 3 with 1 point to spare, so two level-ups in a row
        // must end at level 3 with 1 point.
        Player.ReplaceExperience(config.GetExpForLevel(2) + config.GetExpForLevel(3) + 1);
        _range.Run(0.2f);

        Assert.Equal((3, 1), (Player.level.value, Player.experience.value));
    }

    [Fact]
    public void Health_repairs_up_to_the_maximum()
    {
        var maximum = Player.maxHealth.value;
        var share = _range.Load<HealthPickup>("pickups/kinds/health").healAmountPercentage;
        Player.ReplaceHealth(10f);
        Take("health");
        // The heal is a share of the maximum, not of the current health, and the fraction of the
        // result is dropped. With a maximum of 100 and a share of 0.255, 10 would become 35.5 and
        // then 35.
        Assert.Equal(MathF.Truncate(10f + share * maximum), Player.health.value);

        // One point below the maximum, nearly the whole heal is surplus and must be cut off.
        Player.ReplaceHealth(maximum - 1f);
        Take("health");
        Assert.Equal(maximum, Player.health.value);
    }

    [Fact]
    public void A_coin_counts_one()
    {
        Take("coin");
        // Take returns as soon as the pickup's entity is disabled, so the counter gets a little
        // more time to follow.
        _range.Game.RunFrames();

        Assert.Equal(1, _range.Context.playerEntity!.coins.value);
    }

    [Fact]
    public void A_box_point_upgrades_a_weapon_and_refills()
    {
        _range.Game.Get<PickupsConfig>().spawnerFirstSpawnDelay = 1f;
        Place("pickups/upgrade-box-point");

        // The sum of levels starts at 1. Reaching 2 proves the first box, and reaching 3 proves
        // that the point filled itself again.
        _range.RunUntil(() => WeaponLevels() == 2);
        _range.RunUntil(() => WeaponLevels() == 3);
    }

    [Fact]
    public void An_upgrade_that_is_still_waiting_ends_with_its_round()
    {
        // The delay has to outlast the rest of the first round. The 15 s run in the second round
        // then covers the moment at which a surviving upgrade would strike.
        _range.Load<UpgradePickup>("pickups/kinds/upgrade-box").upgradeDelay = 15f;
        Take("upgrade-box");

        _range.Game.ReturnToMenu();
        _range.StartRound();
        _range.Run(15f);

        Assert.Equal(1, WeaponLevels());
    }

    [Fact]
    public void A_pad_heals_but_not_while_the_game_is_paused()
    {
        Player.ReplaceHealth(10f);
        Place("pickups/healing-pad");
        // Waits for the first healing, so that the later standstill is due to the pause and not to
        // a pad that had yet to start.
        _range.RunUntil(() => Player.health.value > 10f);
        var health = Player.health.value;

        _range.Game.Runtime.Time.TimeScale = 0f;
        _range.Run(3f);

        Assert.Equal(health, Player.health.value);
    }

    /// <summary>A horde's coins are taken many at a time, and each sends an orb to the counter.</summary>
    [Fact]
    public void Taken_coins_fly_to_their_counter_and_back_into_the_pool_without_garbage()
    {
        var coin = _range.Load<Pickup>("pickups/kinds/coin");
        var counter = _range
            .Game.Runtime.Scenes.FindAll<UIOrbTargetView>()
            .Single(view => view.pickup == coin);
        var flights = counter.particlesRoot;
        // The flight ends at the counter's own position, shifted by its anchor's offset if it has
        // one.
        var goal =
            counter.Transform.Position + (counter.Owner.Find<IUIOrbTargetAnchor>()?.Offset ?? Vector3.Zero);
        var taken = _range.Context.CreateEntity();
        taken.AddPickup(coin);
        taken.AddPosition(Player.position.value + Vectors.Right * 3f);
        // Inactive orbs are left out, so one that rests in the pool does not count as flying.
        SceneObject[] Flying() =>
            [.. flights.Children.Select(child => child.Owner).Where(orb => orb.IsActiveInScene)];

        long allocated = 0;
        HashSet<SceneObject> orbs = [];
        for (var round = 0; round < 6; round++)
        {
            // The first three fill the pool of orbs.
            var before = GC.GetAllocatedBytesForCurrentThread();
            for (var i = 0; i < 3; i++)
                counter.OnPickupPicked(taken);
            // Round 0 is left out because the orbs are first made there. The difference is taken
            // right after the picks, so the arrays and assertions below do not count.
            if (round > 0)
                allocated += GC.GetAllocatedBytesForCurrentThread() - before;

            var flying = Flying();
            Assert.Equal(3, flying.Length);
            orbs.UnionWith(flying);
            // Two points of the flight are checked: after 0.52 s the orbs sit exactly on the goal,
            // and 0.3 s later they are switched off.
            _range.Run(0.52f);
            Assert.All(flying, orb => Assert.Equal(goal, orb.Transform.Position));
            _range.Run(0.3f);
            Assert.Empty(Flying());
            Assert.All(flying, orb => Assert.False(orb.IsActive));
        }

        Assert.Equal(0, allocated);
        // Six rounds of three flights have to be served by the same three objects.
        Assert.Equal(3, orbs.Count);
        taken.isDestroy = true;
    }

    /// <summary>
    /// Adds up the levels of all equipped weapons, so the sum grows whether an upgrade lifts a
    /// weapon or brings a new one.
    /// </summary>
    private int WeaponLevels() => _range.Weapons.GetPlayerEquippedWeapons().Sum(weapon => weapon.level);

    private void Place(string template) =>
        _range
            .Game.Get<IObjectPoolService>()
            .Create(_range.Load<Template>(template), Player.position.value, Quaternion.Identity);

    /// <summary>
    /// The pickup starts 3 units to the right without velocity and the player is not steered, so it
    /// has to be drawn in. A disabled entity is the sign that it was taken.
    /// </summary>
    private void Take(string id)
    {
        var pickup = _range
            .Load<Pickup>($"pickups/kinds/{id}")
            .Create(_range.Game.Contexts, Player.position.value + Vectors.Right * 3f, Vector3.Zero)!;
        _range.RunUntil(() => !pickup.IsEnabled);
    }
}
