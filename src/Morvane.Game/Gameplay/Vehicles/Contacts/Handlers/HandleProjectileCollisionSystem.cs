/*
 * Looks up both ids of a projectile contact and lets Hit decide what the other entity means for
 * the projectile. Damage is only requested here, as a separate entity. Without a projectile entity
 * the message has no effect.
 */
namespace Morvane;

/// <summary>A projectile hurts an opponent, stops at a wall, and passes through teammates and the dead.</summary>
public sealed class HandleProjectileCollisionSystem(Contexts contexts)
    : ContactHandlerSystem(contexts, GameMatcher.ProjectileCollision)
{
    [Inject]
    private AudioService _audioService = null!;

    protected override void Handle(GameEntity message)
    {
        var contact = message.projectileCollision;
        if (Game.GetEntityWithId(contact.projectileEntityId) is not { } projectile)
            return;

        if (Game.GetEntityWithId(contact.otherEntityId) is { isKilled: false } other)
            Hit(projectile, other);

        if (projectile.hasProjectile && projectile.hasTransform)
            _audioService.Play(projectile.projectile.value.onHitSFX, projectile.transform.instance.Position);
    }

    private void Hit(GameEntity projectile, GameEntity other)
    {
        // Leaving before isDestroy is set is what lets the projectile fly on through a teammate.
        if (other.IsTeammateOf(projectile))
            return;

        // An entity without a team, such as a wall, takes no damage but still shows the effect and
        // stops the projectile.
        if (other.hasTeam)
        {
            var request = Game.RequestDamage(
                projectile.ownerEntityId.value,
                other.id.value,
                projectile.damage.value
            );
            if (projectile.hasWeapon)
                request.AddWeapon(projectile.weapon.value);
        }

        if (projectile.projectile.value.hitVFXTemplate is { } effect)
            Game.CreateEntity().AddHitVFXRequest(effect, projectile.position.value);
        // Marked, not removed at once, so Handle can still read its components afterwards.
        projectile.isDestroy = true;
    }
}
