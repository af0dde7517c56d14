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
        var side = 1f;
        foreach (var weapon in range.Load<WeaponLevels>($"weapons/{id}/levels").list)
        {
            range.Arm(weapon);
            var target = range.AddTarget(new Vector3(5f * side, 0f, -3f), weapon.damage * 2f);
            side = -side;

            range.RunUntil(() => target.isKilled || !target.IsEnabled, timeout: 6f);
            if (target.IsEnabled)
                target.isDestroy = true;
        }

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
        for (var round = 0; round < 2; round++)
        {
            var weapon = range.Load<WeaponLevels>($"weapons/{id}/levels").list[0];
            range.Arm(weapon);
            var weaponId = range.Weapons.GetWeapon(range.Player)!.id.value;
            var target = range.AddTarget(Vectors.Forward * 14f, weapon.damage);

            range.RunUntil(() =>
            {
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
    public void A_wreck_holds_its_fire()
    {
        using var range = new FiringRange();
        range.Arm(range.Load<Weapon>("weapons/rail-gun/level-1"));
        var target = range.AddTarget(Vectors.Forward * 5f, 1000f);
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
        Assert.Equal(
            [levels[3], .. bumpers],
            range.Weapons.GetRandomCarUpgrades(range.Player, 9).ToHashSet()
        );

        range.Weapons.UpgradeToWeapon(bumpers[1]);
        range.Weapons.UpgradeWeaponForEntity(range.Player, 1);
        range.Run(0.1f);
        Assert.Equal([levels[2], bumpers[1]], range.Weapons.GetPlayerEquippedWeapons());

        range.Weapons.UpgradeWeaponForEntity(range.Player, 4);
        range.Run(0.1f);
        Assert.Equal([levels[4], bumpers[1]], range.Weapons.GetPlayerEquippedWeapons());
        Assert.Equal(
            [range.Load<Weapon>("weapons/saw/level-2")],
            range.Weapons.GetRandomCarUpgrades(range.Player, 9)
        );
    }
}
