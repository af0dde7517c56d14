namespace Morvane;

/// <summary>A weapon that attacks at a steady rate.</summary>
public abstract class IntervalAttacksWeapon : Weapon
{
    /// <summary>Its rate of fire.</summary>
    public float attacksPerSecond;

    public override float GetTargetReachSpeed() => 1f;

    public override void Validate(ContentReport report)
    {
        base.Validate(report);
        report.RequirePositive(attacksPerSecond);
    }

    protected override void AddComponentsToCreatedEntity(GameEntity weaponEntity) =>
        weaponEntity.AddAttacksPerSecond(attacksPerSecond);
}

/// <summary>Fires a fan of projectiles, or strikes its target at once.</summary>
public sealed class RangedWeapon : IntervalAttacksWeapon
{
    /// <summary>What it fires. An instant hit needs none.</summary>
    public Projectile? projectile;

    /// <summary>The streak drawn from the muzzle to the target at each shot.</summary>
    public Template? trail;

    /// <summary>World units per second that its projectiles fly.</summary>
    public float projectileSpeed;

    /// <summary>Projectiles in one shot.</summary>
    public int bulletsPerShoot = 1;

    /// <summary>Degrees between the outermost projectiles of a shot.</summary>
    public float bulletsAngleSpread;

    /// <summary>Whether it hurts its target at once, without a projectile.</summary>
    public bool instantHit;

    public override float GetTargetReachSpeed() => projectileSpeed;

    /// <summary>Degrees by which one projectile of a shot turns away from the muzzle's direction.</summary>
    public float GetBulletAngle(int index) =>
        bulletsPerShoot > 1 && bulletsAngleSpread > 0f
            ? bulletsAngleSpread / (bulletsPerShoot - 1) * index - bulletsAngleSpread / 2f
            : 0f;

    public override void Validate(ContentReport report)
    {
        base.Validate(report);
        report.RequirePositive(bulletsPerShoot);
        report.Require(
            instantHit || projectile is not null,
            "a weapon that does not hit instantly needs a projectile"
        );
    }

    protected override void AddComponentsToCreatedEntity(GameEntity weaponEntity)
    {
        base.AddComponentsToCreatedEntity(weaponEntity);
        weaponEntity.isRangedWeapon = true;
    }
}
