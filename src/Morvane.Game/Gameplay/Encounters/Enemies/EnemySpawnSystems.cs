/*
 * Holds the first and last steps of spawning a group. A request on the wave marks its zones for
 * filling, PrepareEnemySpawnWithSpawnIndicatorSystem places indicators in them, and each indicator
 * that is flagged for destruction becomes an enemy here. New enemies then get their speeds from
 * their base speed.
 */
namespace Morvane;

/// <summary>Starts a group: every zone of the wave is to be topped up.</summary>
public sealed class AddWaveEnemiesGroupToSpawnSystem(Contexts contexts)
    : EachMatchSystem(contexts, GameMatcher.AllOf(GameMatcher.SpawnWaveEnemiesGroupRequest, GameMatcher.Wave))
{
    protected override void Execute(GameEntity wave)
    {
        wave.ReplaceLastGroupSpawnIndex(wave.waveNumber.value);
        wave.ReplaceLastGroupSpawnTime(wave.time.value);
        wave.ReplaceSpawnZonesToSpawn(wave.spawnZones.value);
        // The request is used up, so that the wave can be asked for another group later.
        wave.isSpawnWaveEnemiesGroupRequest = false;
    }
}

/// <summary>Puts an enemy where an indicator has run out.</summary>
public sealed class SpawnEnemySystem(Contexts contexts)
    : EachMatchSystem(contexts, GameMatcher.AllOf(GameMatcher.SpawnIndicator, GameMatcher.Destroy))
{
    [Inject]
    private EnemiesConfig _config = null!;

    protected override void Execute(GameEntity indicator)
    {
        // Indicators cleared away on entering PreGameplay carry Destroy too and also match, so an
        // enemy appears only while there is a wave and the stage has a current one.
        if (
            Game.waveEntity is not { } wave
            || Game.stageEntity is not { hasCurrentWave: true }
            || !indicator.hasPosition
        )
            return;

        var spawned = wave.hasSpawnedEnemies ? wave.spawnedEnemies.value : [];
        spawned.Add(
            indicator.enemyToSpawn.value.Spawn(
                Contexts,
                _config,
                indicator.position.value,
                indicator.spawnZone.value
            )
        );
        // The set is changed in place, so putting it back is what announces the change.
        wave.ReplaceSpawnedEnemies(spawned);
    }
}

public sealed class SetEnemiesSpeedSystem(Contexts contexts)
    : EachMatchSystem(contexts, GameMatcher.AllOf(GameMatcher.Enemy, GameMatcher.BaseSpeed))
{
    protected override void Execute(GameEntity enemy)
    {
        enemy.ReplaceMaxSpeed(enemy.baseSpeed.value);
        enemy.ReplaceSpeed(enemy.baseSpeed.value);
    }
}
