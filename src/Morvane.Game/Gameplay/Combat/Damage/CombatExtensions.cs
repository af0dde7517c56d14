namespace Morvane;

/// <summary>What every source of damage needs to know and to say.</summary>
public static class CombatExtensions
{
    /// <summary>Asks for a hit. The caller may add to the request what else is known of it.</summary>
    public static GameEntity RequestDamage(
        this GameContext game,
        int attackerId,
        int defenderId,
        float damage
    )
    {
        var request = game.CreateEntity();
        request.AddDealDamageRequest(attackerId, defenderId);
        request.AddDamage(damage);
        return request;
    }

    /// <summary>The entity's current target; null when it has none, or the target is gone.</summary>
    public static GameEntity? TargetDefenderOf(this GameContext game, GameEntity entity) =>
        entity.hasTargetDefenderEntityId ? game.GetEntityWithId(entity.targetDefenderEntityId.value) : null;

    /// <summary>Whose weapon, projectile or explosion the entity is; null when the owner is gone.</summary>
    public static GameEntity? OwnerOf(this GameContext game, GameEntity entity) =>
        entity.hasOwnerEntityId ? game.GetEntityWithId(entity.ownerEntityId.value) : null;

    /// <summary>Adds to the entity's knockback, or starts one.</summary>
    public static void Push(this GameEntity entity, Vector3 push) =>
        entity.ReplaceKnockback(entity.hasKnockback ? entity.knockback.value + push : push);

    public static bool IsStageGoingOn(this GameContext game) =>
        game.stageEntity is { hasStageState: true, stageState.value: StageState.GoingOn };

    public static bool IsTeammateOf(this GameEntity entity, GameEntity other) =>
        entity.hasTeam && other.hasTeam && entity.team.value == other.team.value;

    public static float DistanceTo(this GameEntity entity, GameEntity other) =>
        Vector3.Distance(entity.position.value, other.position.value);

    /// <summary>The nearest member within the radius; of equally near ones, the one that joined first.</summary>
    public static GameEntity? FindClosest(
        this Group<GameEntity> group,
        Vector3 point,
        float radius = float.PositiveInfinity
    )
    {
        GameEntity? closest = null;
        var smallest = float.PositiveInfinity;
        foreach (var candidate in group)
        {
            var distance = Vector3.Distance(point, candidate.position.value);
            if (distance <= radius && distance < smallest)
                (closest, smallest) = (candidate, distance);
        }

        return closest;
    }
}
