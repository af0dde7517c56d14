/*
 * Keeps two records in storage, the highest level won and the highest level played. The first is
 * loaded into the meta context at initialization and raised when the stage enters Finished. The
 * second is read from storage at each check, and the two systems built on NewStageLevelSystem
 * share that check.
 */
namespace Morvane;

public sealed class InitMaxStageLevelCompletedSystem(Contexts contexts) : IInitializeSystem
{
    [Inject]
    private IStorageService _storage = null!;

    public void Initialize() =>
        contexts.meta.ReplaceMaxStageLevelCompleted(_storage.GetInt(SaveKeys.maxStageLevelCompleted));
}

public sealed class IncreaseMaxStageLevelCompletedSystem(Contexts contexts)
    : EnterStageStateSystem(contexts, StageState.Finished)
{
    [Inject]
    private IStorageService _storage = null!;

    protected override void OnEnter(GameEntity stage)
    {
        // With a record of 5, winning level 3 or 5 again changes nothing, while winning level 6
        // stores 6.
        if (stage.level.value <= Contexts.meta.maxStageLevelCompleted.value)
            return;

        Contexts.meta.ReplaceMaxStageLevelCompleted(stage.level.value);
        _storage.SetInt(SaveKeys.maxStageLevelCompleted, stage.level.value);
    }
}

/// <summary>Acts on a stage whose level number is higher than any played before.</summary>
public abstract class NewStageLevelSystem(Contexts contexts)
    : EachMatchSystem(contexts, GameMatcher.AllOf(GameMatcher.Stage, GameMatcher.Level))
{
    [Inject]
    private IStorageService _storage = null!;

    protected IStorageService Storage => _storage;

    /// <summary>
    /// The record is read afresh each time, so a level stops passing as soon as it has been stored.
    /// </summary>
    protected override bool Filter(GameEntity stage) =>
        base.Filter(stage) && stage.level.value > Storage.GetInt(SaveKeys.highestPlayedLevel);
}

/// <summary>
/// Has to run before the level is stored, or the filter would reject the stage and the mark would
/// not be set.
/// </summary>
public sealed class SetFirstTimePlayedStageLevelSystem(Contexts contexts) : NewStageLevelSystem(contexts)
{
    protected override void Execute(GameEntity stage) => stage.isIsFirstTimePlayed = true;
}

public sealed class SaveHighestPlayedStageLevelSystem(Contexts contexts) : NewStageLevelSystem(contexts)
{
    protected override void Execute(GameEntity stage) =>
        Storage.SetInt(SaveKeys.highestPlayedLevel, stage.level.value);
}
