namespace Morvane;

/// <summary>Lights a fuse within <see cref="Weapon.attackRange"/> of the target, and blows up when its owner dies.</summary>
public sealed class ExplosiveWeapon : Weapon
{
    /// <summary>The radius of the blast.</summary>
    public float explosionRange = 1f;

    /// <summary>Seconds that the fuse burns.</summary>
    public float timeToSuicide = 2f;

    /// <summary>The effect of the blast, in place of the usual one.</summary>
    public Template? explosionTemplate;

    /// <summary>The effect of the burning fuse.</summary>
    public Template? explosionChargeTemplate;

    public override float GetTargetReachSpeed() => 0f;

    public override GameEntity CreateForOwner(Contexts contexts, GameEntity owner, int level)
    {
        var weaponEntity = base.CreateForOwner(contexts, owner, level);
        weaponEntity.ReplaceExplosionTemplate(explosionTemplate);
        weaponEntity.AddExplosionChargeTemplate(explosionChargeTemplate);
        return weaponEntity;
    }

    public override void Validate(ContentReport report)
    {
        base.Validate(report);
        report.RequirePositive(explosionRange);
        report.RequireNotNegative(timeToSuicide);
    }

    protected override void AddComponentsToCreatedEntity(GameEntity weaponEntity)
    {
        weaponEntity.isExplosive = true;
        weaponEntity.AddRangeForExplosiveEnemyTrigger(attackRange);
    }
}
