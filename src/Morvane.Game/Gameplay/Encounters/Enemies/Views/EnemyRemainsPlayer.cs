namespace Morvane;

/// <summary>Plays each killed enemy's remains where it fell. One listens for the whole horde.</summary>
public sealed class EnemyRemainsPlayer : VFXPlayer, IAnyKilledListener
{
    public void OnAnyKilled(GameEntity entity)
    {
        if (
            entity is { isEnemy: true, hasDestructionTemplate: true, destructionTemplate.normal: { } remains }
        )
            SpawnVFX(entity.position.value with { Y = 0f }, remains);
    }

    protected override void CreateListenersOnInitialize() =>
        Contexts.Listen(this).ToGame(entity => entity.AddAnyKilledListener(this));
}
