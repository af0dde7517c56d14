namespace Morvane;

/// <summary>Calls for the boss when the stage's time is up. No system answers at present.</summary>
public sealed class AddSpawnBossWaveEnemiesGroupsRequestSystem(Contexts contexts)
    : EachMemberSystem(contexts, GameMatcher.Wave)
{
    protected override void Execute(GameEntity wave)
    {
        if (
            !Game.isBossSpawned
            && Game.stageEntity is { hasTime: true } stage
            && stage.time.value > stage.stage.value.timeForStage
        )
            wave.isSpawnBossEnemyGroupRequest = true;
    }
}

/// <summary>Ends a wave whose boss has been beaten.</summary>
public sealed class FinishWaveSystem(Contexts contexts)
    : EachMemberSystem(contexts, GameMatcher.AllOf(GameMatcher.Wave, GameMatcher.BossWaveCompleted))
{
    protected override void Execute(GameEntity wave)
    {
        wave.isFinished = true;
        wave.isCompleted = true;
        wave.isDestroy = true;
    }
}

public sealed class IncreaseWavesCompletedSystem(Contexts contexts)
    : EachMatchSystem(contexts, GameMatcher.AllOf(GameMatcher.Wave, GameMatcher.Completed))
{
    protected override void Execute(GameEntity wave)
    {
        if (Game.stageEntity is { } stage)
            stage.ReplaceWavesCompleted(stage.wavesCompleted.value + 1);
    }
}

/// <summary>A marker that a scene may carry; it does nothing.</summary>
public sealed class SetWaveNumberSystem : SceneBehaviour;

/// <inheritdoc cref="SetWaveNumberSystem"/>
public sealed class RemoveWaveInfoSystem : SceneBehaviour;
