namespace Morvane;

/// <summary>A spawn point starts waiting again when its pickup is gone.</summary>
public sealed class StartPickupSpawnPointCooldownSystem(Contexts contexts)
    : EachMatchSystem(
        contexts,
        GameMatcher.AllOf(GameMatcher.Destroy, GameMatcher.Pickup, GameMatcher.SpawnPointParentEntityId)
    )
{
    protected override void Execute(GameEntity pickup)
    {
        if (
            Game.GetEntityWithId(pickup.spawnPointParentEntityId.value)
            is not { hasSpawnedPickupEntityId: true } point
        )
            return;

        point.ReplaceCooldownLeft(point.cooldown.value);
        point.RemoveSpawnedPickupEntityId();
    }
}

/// <summary>Counts the waits of spawn points down, in real time.</summary>
public sealed class DecreasePickupSpawnPointCooldownLeftSystem(Contexts contexts)
    : EachMemberSystem(contexts, GameMatcher.AllOf(GameMatcher.PickupSpawnPoint, GameMatcher.CooldownLeft))
{
    [Inject]
    private EngineTime _time = null!;

    protected override void Execute(GameEntity point) =>
        point.ReplaceCooldownLeft(point.cooldownLeft.value - _time.FixedStep);
}

/// <summary>Puts a pickup on each spawn point whose wait is over.</summary>
public sealed class SpawnPickupsOnPickupSpawnPointsSystem(Contexts contexts)
    : EachMemberSystem(contexts, GameMatcher.AllOf(GameMatcher.PickupSpawnPoint, GameMatcher.CooldownLeft))
{
    [Inject]
    private PickupsConfig _config = null!;

    protected override void Execute(GameEntity point)
    {
        if (point.cooldownLeft.value > 0f)
            return;

        if (point.isIsFirstCooldown)
            point.ReplaceCooldown(_config.spawnerCooldown);

        if (
            point.pickupSpawnPoint.pickup.Create(Contexts, point.transform.instance.Position, Vector3.Zero)
            is not { } pickup
        )
        {
            // An automatic pickup is gone at once.
            point.ReplaceCooldownLeft(point.cooldown.value);
            return;
        }

        point.RemoveCooldownLeft();
        point.ReplaceSpawnedPickupEntityId(pickup.id.value);
        pickup.AddSpawnPointParentEntityId(point.id.value);
    }
}
