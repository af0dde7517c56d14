/*
 * Tests weapons from the bare arithmetic of a shot's angles up to whole rounds fought with loaded
 * weapon content. Each test that needs a round makes its own FiringRange, arms the player, sets
 * targets and runs until something dies or vanishes. The checks cover hits, leftovers, walls and
 * which upgrades are offered. The same WeaponsService that Arm uses also makes the upgrades and
 * lists the offers.
 */
using System.Numerics;
using Morvane.Engine;

namespace Morvane.Tests;

public sealed class WeaponTests
{
    [Theory]
    [InlineData(1, 30f, new[] { 0f })]
    [InlineData(2, 0f, new[] { 0f, 0f })]
    [InlineData(3, 30f, new[] { -15f, 0f, 15f })]
    public void Shots_fan_out_evenly_around_the_muzzle(int bullets, float spread, float[] yaws)
    {
        var weapon = new RangedWeapon { bulletsPerShoot = bullets, bulletsAngleSpread = spread };

        // Three bullets over 30 degrees lie 15 apart, from -15 to 15. A single bullet has no gap
        // to share out and flies straight, whatever the spread.
        Assert.Equal(yaws, Enumerable.Range(0, bullets).Select(weapon.GetBulletAngle));
    }

    [Theory]
    [InlineData("machine-gun")]
    [InlineData("shotgun")]
    [InlineData("rockets")]
    [InlineData("rail-gun")]
    public void Every_level_of_a_gun_turns_to_a_target_and_kills_it_and_leaves_nothing_behind(string id)
    {
        using var range = new FiringRange();
        // Changing sides with each level puts the next target across from the last one, and the -3
        // puts it behind the player, so the gun has to turn each time.
        var side = 1f;
        foreach (var weapon in range.Load<WeaponLevels>($"weapons/{id}/levels").list)
        {
            range.Arm(weapon);
            // Twice the weapon's damage, so that one hit of that amount is not enough to kill.
            var target = range.AddTarget(new Vector3(5f * side, 0f, -3f), weapon.damage * 2f);
            side = -side;

            // A killed target may already have been removed when the condition is checked, so a
            // disabled entity counts as a kill too.
            range.RunUntil(() => target.isKilled || !target.IsEnabled, timeout: 6f);
            if (target.IsEnabled)
                target.isDestroy = true;
        }

        // Gives the last shots, blasts, slowdowns, damage numbers and trails time to run out
        // before the search for leftovers.
        range.Run(1.5f);
        Assert.DoesNotContain(
            range.Context.Entities,
            entity =>
                entity.hasProjectile
                || entity.isExplosion
                || entity.hasSpeedPenalty
                || entity.hasDealDamageRequest
        );
        Assert.Empty(range.Game.Runtime.Scenes.FindAll<DamageDealtLabel>());
        Assert.Empty(range.Game.Runtime.Scenes.FindAll<TrailViewBehaviour>());
    }

    [Theory]
    [InlineData("flamer")]
    [InlineData("saw")]
    public void A_bumper_weapon_kills_what_the_car_drives_at_in_every_round(string id)
    {
        using var range = new FiringRange();
        // The second pass arms a new player in the same game, so anything the weapon carried over
        // from the first round would show.
        for (var round = 0; round < 2; round++)
        {
            var weapon = range.Load<WeaponLevels>($"weapons/{id}/levels").list[0];
            range.Arm(weapon);
            // Read before the drive, to be compared with the weapon that the target names as its
            // last source of damage.
            var weaponId = range.Weapons.GetWeapon(range.Player)!.id.value;
            var target = range.AddTarget(Vectors.Forward * 14f, weapon.damage);

            range.RunUntil(() =>
            {
                // Set again at each check, so that the car keeps driving straight at the target,
                // 14 units ahead.
                range.Player.movementDirection.value = Vectors.Forward;
                return target.hasLastDamageSourceWeaponEntityId;
            });

            Assert.True(target.isKilled);
            Assert.Equal(weaponId, target.lastDamageSourceWeaponEntityId.value);
            range.Game.ReturnToMenu();
            range.StartRound();
        }
    }

    [Fact]
    public void A_shot_ends_at_the_first_wall_of_the_arena_and_spares_what_is_behind_it()
    {
        using var range = new FiringRange();
        range.Arm(null);
        var muzzle = range.Player.position.value with { Y = 1f };
        var walls = range.Game.Runtime.Content.Layers.MaskOf(MapSystem.ObstacleLayer);
        // Casts 16 rays, 22.5 degrees apart, which make a full circle, and keeps the nearest hit.
        // A ray that meets nothing yields a default without a collider and is filtered out. With
        // no hit at all, MinBy throws on the empty sequence.
        var wall = Enumerable
            .Range(0, 16)
            .Select(i => Rotations.Euler(0f, i * 22.5f, 0f).Rotate(Vectors.Forward))
            .Select(direction =>
                range.Game.Runtime.Physics.CastRay(muzzle, direction, 60f, walls, out var hit)
                    ? (Direction: direction, Hit: hit)
                    : default
            )
            .Where(found => found.Hit.Collider is not null)
            .MinBy(found => found.Hit.Distance);
        // AddTarget adds the player's position to the offset, so it is subtracted here to land 4
        // units beyond the wall.
        var hidden = range.AddTarget(wall.Hit.Point - range.Player.position.value + wall.Direction * 4f, 1f);
        var gun = range.Load<RangedWeapon>("weapons/machine-gun/level-1");
        var shot = gun.projectile!.Create(
            range.Game.Contexts,
            gun.projectileSpeed,
            range.Player.id.value,
            range.Player.team.value,
            gun.damage,
            muzzle,
            wall.Direction,
            wall.Hit.Distance + 20f
        );
        // A bullet gives out a little past its gun's reach, which would hide whether the wall stopped it.
        shot.ReplaceDestroyAfterDistance(wall.Hit.Distance + 20f);

        var farthest = 0f;
        range.RunUntil(() =>
        {
            // The entity can lose its position before the loop ends, so the greatest distance seen
            // so far is kept. Height is levelled to the muzzle's 1, which leaves the distance
            // along the ground.
            if (shot.hasPosition)
                farthest = MathF.Max(farthest, Vector3.Distance(muzzle, shot.position.value with { Y = 1f }));
            return !shot.IsEnabled;
        });

        // The position is sampled at each check, so the last one seen may lie short of the wall: 2
        // units before it and 0.5 past it are allowed.
        Assert.InRange(farthest, wall.Hit.Distance - 2f, wall.Hit.Distance + 0.5f);
        range.Run(0.5f);
        Assert.Equal(1f, hidden.health.value);
    }

    [Fact]
    public void A_wreck_holds_its_fire()
    {
        using var range = new FiringRange();
        range.Arm(range.Load<Weapon>("weapons/rail-gun/level-1"));
        var target = range.AddTarget(Vectors.Forward * 5f, 1000f);
        // Killed before any time passes with the target in place, so that the gun gets no chance
        // to fire at it earlier.
        range.Player.isKilled = true;

        range.Run(0.2f);

        Assert.Equal(1000f, target.health.value);
    }

    [Fact]
    public void Upgrades_offer_the_next_level_and_the_free_slot_and_never_go_back()
    {
        using var range = new FiringRange();
        var levels = range.Load<WeaponLevels>("weapons/shotgun/levels").list;
        Weapon[] bumpers =
        [
            range.Load<Weapon>("weapons/flamer/level-1"),
            range.Load<Weapon>("weapons/saw/level-1"),
        ];
        range.Arm(levels[2]);
        // Asking for 9, more than there are, brings out the whole offer, and the set makes the
        // random order harmless. With levels[2] held, that is levels[3] and both bumper weapons,
        // as no bumper is fitted yet.
        Assert.Equal(
            [levels[3], .. bumpers],
            range.Weapons.GetRandomCarUpgrades(range.Player, 9).ToHashSet()
        );

        range.Weapons.UpgradeToWeapon(bumpers[1]);
        // A request for 1 lies below the held levels[2] and changes nothing. The later request for
        // 4 skips levels[3] and gives levels[4].
        range.Weapons.UpgradeWeaponForEntity(range.Player, 1);
        range.Run(0.1f);
        Assert.Equal([levels[2], bumpers[1]], range.Weapons.GetPlayerEquippedWeapons());

        range.Weapons.UpgradeWeaponForEntity(range.Player, 4);
        range.Run(0.1f);
        Assert.Equal([levels[4], bumpers[1]], range.Weapons.GetPlayerEquippedWeapons());
        // The saw has taken the place that the flamer was offered for and the shotgun has no
        // further level to offer, so the saw's next level is all that remains.
        Assert.Equal(
            [range.Load<Weapon>("weapons/saw/level-2")],
            range.Weapons.GetRandomCarUpgrades(range.Player, 9)
        );
    }
}
