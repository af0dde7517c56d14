/*
 * Chooses the wave in force and paces its groups of enemies. A wave number set on the stage, at
 * the start of a round or when the player's level changes, makes StartWaveSystem set up the one
 * wave entity. AddSpawnWaveEnemiesGroupsRequestSystem then watches that entity's clock and room,
 * and raises a request flag on it when a group is due.
 */
namespace Morvane;

/// <summary>Puts the highest wave that the player's level has reached in force, and restarts the wave's clock.</summary>
public sealed class StartWaveSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    [Inject]
    private EnemiesConfig _config = null!;

    [Inject]
    private Log _log = null!;

    protected override Collector<GameEntity> GetTrigger(Context<GameEntity> context) =>
        context.CreateCollector(GameMatcher.WaveNumber);

    protected override bool Filter(GameEntity entity) => entity.hasWaveNumber && entity.hasStage;

    protected override void Execute(List<GameEntity> entities)
    {
        var stage = entities[0];
        // The player's own level comes first; the stage's number serves only when no player has a
        // level.
        var level = contexts.game.playerEntity is { hasLevel: true } player
            ? player.level.value
            : stage.waveNumber.value;

        var wave = contexts.game.waveEntity ?? contexts.game.CreateEntity();
        wave.isWave = true;
        // This also changes a WaveNumber, but the wave entity has no stage, so the filter drops it
        // and the system does not trigger itself.
        wave.ReplaceWaveNumber(level);
        wave.ReplaceTime(0f);
        // The delay stands in for a last group, so the interval is added to it: with a delay of 1
        // and an interval of 5, the first group is due after 6 seconds.
        wave.ReplaceLastGroupSpawnTime(_config.enemyFirstSpawnDelay);

        // With waves that open at levels 1, 3 and 6, a player at level 4 gets the one for 3.
        var chosen = stage
            .stage.value.waves.Where(candidate => candidate.levelToActivate <= level)
            .OrderBy(candidate => candidate.levelToActivate)
            .LastOrDefault();
        if (chosen is null)
        {
            _log.Error("wave not set for current player level");
            return;
        }

        wave.ReplaceSpawnZones(chosen.spawnZones);
        wave.ReplaceEnemiesInWave(chosen.spawnZones.Sum(zone => zone.amount));
        wave.isBossWaveCompleted = false;
        wave.isSpawnBossEnemyGroupRequest = false;
        stage.ReplaceCurrentWave(wave);
    }
}

/// <summary>Calls for a new choice of wave when the player's level changes.</summary>
public sealed class IncreaseStageWaveNumberSystem(Contexts contexts)
    : EachMatchSystem(contexts, GameMatcher.AllOf(GameMatcher.Player, GameMatcher.Level))
{
    protected override void Execute(GameEntity player)
    {
        // A stage gets its wave number when its round first starts; until then a change of level
        // calls for nothing.
        if (Game.stageEntity is { hasWaveNumber: true } stage)
            stage.ReplaceWaveNumber(player.level.value);
    }
}

/// <summary>Calls for a group of enemies at the stage's interval, while the wave has room.</summary>
public sealed class AddSpawnWaveEnemiesGroupsRequestSystem(Contexts contexts)
    : EachMemberSystem(contexts, GameMatcher.AllOf(GameMatcher.LastGroupSpawnTime, GameMatcher.EnemiesInWave))
{
    private readonly Group<GameEntity> _enemies = contexts.game.GetGroup(GameMatcher.Enemy);
    private readonly Group<GameEntity> _indicators = contexts.game.GetGroup(GameMatcher.SpawnIndicator);

    protected override void Execute(GameEntity wave)
    {
        // Spawn indicators take up room just as enemies do: 18 enemies and 2 indicators fill a
        // wave of 20.
        if (
            Game.stageEntity is not { hasStageState: true, stageState.value: StageState.GoingOn } stage
            || _enemies.Count + _indicators.Count >= wave.enemiesInWave.value
        )
            return;

        // Only the flag is raised here. LastGroupSpawnTime is not moved on, so the condition stays
        // true until that value or the clock is replaced.
        if (
            wave.time.value
            > wave.lastGroupSpawnTime.value + stage.stage.value.intervalBetweenSpawnWithinGroupInStandardWave
        )
            wave.isSpawnWaveEnemiesGroupRequest = true;
    }
}
