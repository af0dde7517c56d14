/*
 * Sends both ids to HandleProjectileCollisionSystem, unless the collider has no EntityReference or
 * the projectile's own entity is already gone.
 */
namespace Morvane;

/// <summary>Reports whatever entity its projectile touches.</summary>
public sealed class ProjectileTriggerBehaviour : TriggerBehaviour
{
    public override void OnTriggerEntered(Collider other)
    {
        if (FindOn<EntityReference>(other) is { } touched && Entity is { } projectile)
            Contexts.game.CreateEntity().AddProjectileCollision(projectile.id.value, touched.EntityId);
    }
}
