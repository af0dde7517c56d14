/*
 * Creates explosion entities when something explosive ends. One system watches projectiles marked
 * for destruction, the other killed enemies; each checks for an explosive kind and passes its
 * figures to the shared method. DealExplosionDamageSystem picks up the resulting entity.
 */
namespace Morvane;

/// <summary>Blows up the entities that come to match. The blast hurts in the next step.</summary>
public abstract class ExplosionSourceSystem(Contexts contexts, Matcher<GameEntity> sources)
    : EachMatchSystem(contexts, sources)
{
    /// <summary>
    /// The source must still have its position and team, as both are copied to the blast.
    /// </summary>
    protected void Explode(GameEntity source, int ownerId, float radius, float damage, Weapon? weapon)
    {
        var explosion = Game.CreateEntity();
        explosion.isExplosion = true;
        explosion.AddPosition(source.position.value);
        explosion.AddRange(radius);
        // Victims are compared with this team, so the blast spares the source's own side.
        explosion.AddTeam(source.team.value);
        explosion.AddOwnerEntityId(ownerId);
        explosion.AddDamage(damage);
        if (weapon is not null)
            explosion.AddWeapon(weapon);
    }
}

/// <summary>An explosive projectile goes off however it ends.</summary>
public sealed class ExplodeExplosiveProjectileOnDestroySystem(Contexts contexts)
    : ExplosionSourceSystem(contexts, GameMatcher.AllOf(GameMatcher.Destroy, GameMatcher.Projectile))
{
    protected override void Execute(GameEntity shot)
    {
        // The radius comes from the kind of projectile, but the damage from the shot itself, which
        // got it at launch.
        if (shot.projectile.value is ExplosiveProjectile kind)
            Explode(
                shot,
                shot.ownerEntityId.value,
                kind.explosionRange,
                shot.damage.value,
                shot.hasWeapon ? shot.weapon.value : null
            );
    }
}

/// <summary>An enemy with an explosive weapon goes off however it dies.</summary>
public sealed class ExplodeExplosiveEnemyOnDestroySystem(Contexts contexts)
    : ExplosionSourceSystem(
        contexts,
        GameMatcher.AllOf(GameMatcher.Killed, GameMatcher.Enemy, GameMatcher.EquippedWeapon)
    )
{
    protected override void Execute(GameEntity enemy)
    {
        // The enemy is its own owner here, and both radius and damage come from the weapon.
        if (enemy.equippedWeapon.value is { isExplosive: true, weapon.value: ExplosiveWeapon weapon })
            Explode(enemy, enemy.id.value, weapon.explosionRange, weapon.damage, weapon);
    }
}
