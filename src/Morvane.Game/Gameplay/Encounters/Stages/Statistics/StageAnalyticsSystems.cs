/*
 * Reports the start, the win and the loss of a round to analytics. The base class reacts to
 * changes of the stage state, notes the zone's name early in the round, and calls Report when the
 * state is the one its subclass passed in. The subclasses differ in that state and in the event
 * they send.
 */
namespace Morvane;

/// <summary>Reports that the stage has entered one state.</summary>
public abstract class StageAnalyticsSystem(Contexts contexts, StageState state)
    : EachMatchSystem(contexts, GameMatcher.StageState)
{
    [Inject]
    private LevelService _levelService = null!;

    [Inject]
    private AnalyticsService _analytics = null!;

    protected AnalyticsService Analytics => _analytics;

    /// <summary>Noted before the end, since a win moves the current zone on before it is reported.</summary>
    protected string ZoneName { get; private set; } = "";

    /// <summary>
    /// Includes the present round only once IncreaseTotalGamesStartedCountSystem has run for it.
    /// </summary>
    protected int GamesStarted => Contexts.meta.totalGamesStartedCount.value;

    protected abstract void Report(GameEntity stage);

    protected sealed override void Execute(GameEntity stage)
    {
        // Each system holds its own ZoneName, so even those that report an end must see these
        // earlier states. The name is noted before the check below, so a report on GoingOn carries
        // the current zone.
        if (stage.stageState.value is StageState.Preparation or StageState.GoingOn)
            ZoneName =
                _levelService.GetZoneConfig(_levelService.CurrentZone, GameMode.Domination)?.Name ?? "";
        if (stage.stageState.value == state)
            Report(stage);
    }
}

public sealed class LogStageStartedAnalyticsSystem(Contexts contexts)
    : StageAnalyticsSystem(contexts, StageState.GoingOn)
{
    protected override void Report(GameEntity stage) =>
        Analytics.LogLevelStartedEvent(ZoneName, stage.level.value, GamesStarted);
}

public sealed class LogStageCompleteAnalyticsSystem(Contexts contexts)
    : StageAnalyticsSystem(contexts, StageState.Finished)
{
    protected override void Report(GameEntity stage)
    {
        var score = Game.playerEntity is { hasVictoryPoints: true } player ? player.victoryPoints.value : 0;
        Analytics.LogLevelCompletedEvent(ZoneName, stage.level.value, GamesStarted, score);
    }
}

public sealed class LogStageFailedAnalyticsSystem(Contexts contexts)
    : StageAnalyticsSystem(contexts, StageState.Failed)
{
    /// <summary>
    /// The cast drops the fraction, so a loss after 59.9 seconds is reported as 59.
    /// </summary>
    protected override void Report(GameEntity stage) =>
        Analytics.LogLevelFailedEvent(
            ZoneName,
            stage.level.value,
            GamesStarted,
            stage.hasTime ? (int)stage.time.value : 0
        );
}
