namespace Morvane;

/// <summary>Wakes an enemy that has its target in sight and near enough.</summary>
public sealed class HandleIdleAIState(Contexts contexts) : AIStateSystem(contexts, AIState.Idle)
{
    protected override void Execute(GameEntity enemy, GameEntity target)
    {
        if (
            enemy.DistanceTo(target) <= enemy.aggroDistance.value
            && !Ai.IsViewObstructed(enemy.position.value, target.position.value)
        )
            TryToApproach(enemy);
    }
}

/// <summary>Leads an enemy to its approach point, and stops it there or at a good distance.</summary>
public sealed class HandleApproachingAIState(Contexts contexts) : AIStateSystem(contexts, AIState.Approaching)
{
    private const float SpeedTolerance = 0.01f;

    [Inject]
    private EnemiesConfig _config = null!;

    [Inject]
    private EngineTime _time = null!;

    protected override void Execute(GameEntity enemy, GameEntity target)
    {
        if (enemy.isBehaviourTreeAI || !enemy.hasMaxSpeed)
            return;

        var distance = enemy.DistanceTo(target);
        var isInBand =
            enemy.minDistanceToDefender.value < distance && distance < enemy.optimalDistanceToDefender.value;
        if (isInBand || Ai.HasReachedApproachPosition(enemy))
            Stop(enemy);
        else if (IsDestinationStale(enemy))
            HeadFor(enemy, target.position.value + enemy.approachPlayerOffset.value);
    }

    private static void Stop(GameEntity enemy)
    {
        enemy.ReplaceAIState(AIState.Attacking);
        enemy.ReplaceDestination(enemy.position.value);
        enemy.ReplaceSpeed(0f);
    }

    private bool IsDestinationStale(GameEntity enemy) =>
        !enemy.hasLastApproachingAIDestinationUpdateTime
        || _time.RealTime
            >= enemy.lastApproachingAIDestinationUpdateTime.value
                + _config.updateApproachingAIDestinationInterval;

    private void HeadFor(GameEntity enemy, Vector3 point)
    {
        enemy.ReplaceDestination(point);
        if (MathF.Abs(enemy.speed.value - enemy.maxSpeed.value) > SpeedTolerance)
            enemy.ReplaceSpeed(enemy.maxSpeed.value);
        enemy.ReplaceLastApproachingAIDestinationUpdateTime(_time.RealTime);
    }
}

/// <summary>Sets an enemy moving again when its target is too far, too near or hidden.</summary>
public sealed class HandleAttackingAIState(Contexts contexts) : AIStateSystem(contexts, AIState.Attacking)
{
    protected override void Execute(GameEntity enemy, GameEntity target)
    {
        // Without a single weapon it has no reach, and so keeps following its target.
        var range = enemy.hasEquippedWeapon ? enemy.equippedWeapon.value.weapon.value.attackRange : 0f;
        var distance = enemy.DistanceTo(target);
        if (
            distance > range
            || distance < enemy.optimalDistanceToDefender.value
            || Ai.IsViewObstructed(MuzzleOf(enemy), target.position.value)
        )
            TryToApproach(enemy);
    }

    private static Vector3 MuzzleOf(GameEntity enemy) =>
        enemy.hasProjectileStartPoint ? enemy.projectileStartPoint.value.Position : enemy.position.value;
}
