/*
 * Assembles the systems that carry a round from set-up to its end. They pass work on through
 * components, so the order of the lines decides whether a change is seen in the same pass or the
 * next. StartWaveSystem, for example, stands before StartStageSystem and so picks up the first
 * wave number one pass later.
 */
namespace Morvane;

/// <summary>A timed round: its start and end, its waves and their enemies, and its statistics.</summary>
public sealed class StagesSystem : InjectableFeature
{
    public StagesSystem(Contexts contexts)
    {
        Add(new InitTotalGamesStartedCountSystem(contexts));
        Add(new InitMaxStageLevelCompletedSystem(contexts));
        Add(new StartWaveSystem(contexts));
        Add(new AddSpawnWaveEnemiesGroupsRequestSystem(contexts));
        Add(new AddSpawnBossWaveEnemiesGroupsRequestSystem(contexts));
        Add(new CreateStageEntitySystem(contexts));
        Add(new StartStageSystem(contexts));
        // Stands before LogStageStartedAnalyticsSystem, so that the reported count includes the
        // round just started.
        Add(new IncreaseTotalGamesStartedCountSystem(contexts));
        Add(new EnemiesSystem(contexts));
        Add(new FinishWaveSystem(contexts));
        Add(new IncreaseWavesCompletedSystem(contexts));
        Add(new SetMaxLevelCompletedUserPropertySystem(contexts));
        Add(new LogStageCompleteAnalyticsSystem(contexts));
        Add(new FinishStageSystem(contexts));
        Add(new IncreaseMaxStageLevelCompletedSystem(contexts));
        Add(new FailStageSystem(contexts));
        Add(new LogStageFailedAnalyticsSystem(contexts));
        Add(new GoToPregameplayOnStageFinishedOrFailed(contexts));
        Add(new IncreaseStageWaveNumberSystem(contexts));
        // Must stay ahead of SaveHighestPlayedStageLevelSystem, which stores the level and so
        // makes it no longer new.
        Add(new SetFirstTimePlayedStageLevelSystem(contexts));
        Add(new SaveHighestPlayedStageLevelSystem(contexts));
        Add(new SaveTotalGamesStartedCountSystem(contexts));
        Add(new LogStageStartedAnalyticsSystem(contexts));
    }
}
