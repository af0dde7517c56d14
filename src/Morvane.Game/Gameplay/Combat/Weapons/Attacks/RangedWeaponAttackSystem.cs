/*
 * Goes through the equipped ranged weapons and fires those whose owner is alive and no longer
 * waiting. A shot becomes either a damage request on the target or a fan of projectiles. It then
 * stamps the attack time, from which UpdateWeaponCooldownLeftSystem derives the next cooldown, and
 * clears the aiming countdown so that UpdateAimingTimeLeftSystem can begin another.
 */
namespace Morvane;

/// <summary>Fires every ranged weapon that is ready, while a stage is going on.</summary>
public sealed class RangedWeaponAttackSystem(Contexts contexts)
    : EachMemberSystem(contexts, GameMatcher.AllOf(GameMatcher.RangedWeapon, GameMatcher.Equipped))
{
    [Inject]
    private AIService _aiService = null!;

    [Inject]
    private EngineTime _time = null!;

    /// <summary>
    /// The check guards the whole pass, so that no weapon is even looked at outside a running
    /// stage.
    /// </summary>
    public override void Execute()
    {
        if (
            Contexts.meta is { hasGameState: true, gameState.current: GameState.Gameplay }
            && Game.IsStageGoingOn()
        )
            base.Execute();
    }

    protected override void Execute(GameEntity weaponEntity)
    {
        if (
            Game.OwnerOf(weaponEntity) is not { isKilled: false } attacker
            || IsWaiting(weaponEntity, attacker)
        )
            return;

        // An attacker that has taken aim had a clear shot then, and fires whatever has happened since.
        var weapon = (RangedWeapon)weaponEntity.weapon.value;
        var target = Game.TargetDefenderOf(attacker);
        // Only weapons that require a defender in range are held back here; others may fire with
        // no target at all.
        if (
            weapon.requiresDefenderInRange
            && !attacker.hasAimingTimeLeft
            && !_aiService.CanShoot(attacker, target, weapon)
        )
            return;

        if (target is not null)
            weaponEntity.ReplaceTarget(target);
        // Projectiles need no target. An instant hit without one deals no damage, yet still counts
        // as an attack and starts the cooldown.
        if (!weapon.instantHit)
            CreateProjectiles(weaponEntity, weapon, attacker);
        else if (target is not null)
            Game.RequestDamage(attacker.id.value, target.id.value, weapon.damage).AddWeapon(weapon);

        attacker.ReplaceLastAttackTime(_time.ScaledTime);
        // A countdown left at 0 would let later shots skip both the aiming and the CanShoot check.
        if (attacker.hasAimingTimeLeft)
            attacker.RemoveAimingTimeLeft();
        // The cooldown is worked out from this stamp: at 2 attacks per second, a shot at 10.0
        // makes the weapon ready at 10.5.
        weaponEntity.ReplaceLastAttackTime(_time.ScaledTime);
    }

    /// <summary>
    /// The weapon's own start point gives both position and yaw. Failing that, the attacker's start
    /// point gives only the position, and the yaw comes from the weapon's rotation, then the
    /// attacker's, then 0.
    /// </summary>
    private static (Vector3 Position, float Yaw) GetMuzzle(GameEntity weaponEntity, GameEntity attacker)
    {
        if (weaponEntity.hasProjectileStartPoint)
        {
            var muzzle = weaponEntity.projectileStartPoint.value;
            return (muzzle.Position, muzzle.EulerAngles.Y);
        }

        var position = attacker.hasProjectileStartPoint
            ? attacker.projectileStartPoint.value.Position
            : attacker.position.value;
        var turned = weaponEntity.hasRotation ? weaponEntity : attacker;
        return (position, turned.hasRotation ? turned.rotation.value.Y : 0f);
    }

    /// <summary>
    /// Any one of the three waits is enough to hold fire. An attacker created at 12 with a spawn
    /// delay of 3 cannot shoot before 15.
    /// </summary>
    private bool IsWaiting(GameEntity weaponEntity, GameEntity attacker) =>
        weaponEntity is { hasWeaponCooldownLeft: true, weaponCooldownLeft.value: > 0f }
        || attacker is { hasAimingTimeLeft: true, aimingTimeLeft.value: > 0f }
        || (
            attacker.hasAttackCooldownTimeAfterSpawn
            && _time.ScaledTime < attacker.creationTime.value + attacker.attackCooldownTimeAfterSpawn.value
        );

    private void CreateProjectiles(GameEntity weaponEntity, RangedWeapon weapon, GameEntity attacker)
    {
        var (position, yaw) = GetMuzzle(weaponEntity, attacker);
        for (var i = 0; i < weapon.bulletsPerShoot; i++)
        {
            // Three bullets with a spread of 30 leave at -15, 0 and 15 degrees from the muzzle's
            // yaw.
            var direction = Rotations.Euler(0f, yaw + weapon.GetBulletAngle(i), 0f).Rotate(Vectors.Forward);
            // Validate demands a projectile for weapons that do not hit instantly, which is what
            // the null-forgiving operator relies on.
            var projectile = weapon.projectile!.Create(
                Contexts,
                weapon.projectileSpeed,
                attacker.id.value,
                attacker.team.value,
                weapon.damage,
                position,
                direction,
                weapon.attackRange
            );
            projectile.AddWeapon(weapon);
        }
    }
}
