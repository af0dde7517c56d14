namespace Morvane;

/// <summary>A leaf that acts on its entity, and fails without one.</summary>
public abstract class EntityLeaf : LeafNode, IEntityBound
{
    public GameEntity? Entity { get; set; }

    protected abstract NodeResult Run(GameEntity entity);

    protected sealed override NodeResult Run() =>
        Entity is { IsEnabled: true } ? Run(Entity) : NodeResult.Failure;
}

/// <summary>Climbs onto the target.</summary>
public sealed class AttachToTargetLeaf : EntityLeaf
{
    protected override NodeResult Run(GameEntity entity)
    {
        if (entity is not { hasTarget: true, target.value: { } target })
            return NodeResult.Failure;

        entity.ReplaceAttachedTarget(target);
        return NodeResult.Success;
    }
}

/// <summary>Starts the attack animation, and runs while the entity is marked as attacking. It deals no damage.</summary>
public sealed class AttackLeaf : EntityLeaf
{
    protected override void OnEnter()
    {
        if (Entity is { IsEnabled: true })
            Entity.isAttackRequest = true;
    }

    protected override NodeResult Run(GameEntity entity) =>
        entity.isAttack ? NodeResult.Running : NodeResult.Success;
}

/// <summary>Forgets the target, and gets off it.</summary>
public sealed class ResetTargetLeaf : EntityLeaf
{
    protected override NodeResult Run(GameEntity entity)
    {
        if (entity.hasTarget)
            entity.RemoveTarget();
        if (entity.hasAttachedTarget)
            entity.RemoveAttachedTarget();
        return NodeResult.Success;
    }
}
