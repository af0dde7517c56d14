/*
 * Stores the player's unlocked and current zone and level numbers as they change. The base class
 * collects changed entities on the meta context, asks its subclass for a key and number for each,
 * and then raises one save request for the batch. Subclasses supply the matcher and the entry, and
 * those for the current zone and level also filter out test mode.
 */
namespace Morvane;

/// <summary>Writes one number of the player's progress to the store whenever it changes, and asks for a save.</summary>
public abstract class SaveLevelProgressSystem(Contexts contexts, Matcher<MetaEntity> changed)
    : ReactiveSystem<MetaEntity>(contexts.meta)
{
    [Inject]
    private IStorageService _storage = null!;

    /// <summary>A test arena borrows the current zone and level, which must not replace the player's.</summary>
    protected bool IsInTestMode => contexts.meta.gameModeEntity?.gameMode.current == GameMode.Test;

    protected abstract (string Key, int Number) EntryOf(MetaEntity entity);

    protected sealed override Collector<MetaEntity> GetTrigger(Context<MetaEntity> context) =>
        context.CreateCollector(changed);

    protected sealed override void Execute(List<MetaEntity> entities)
    {
        foreach (var entity in entities)
        {
            var (key, number) = EntryOf(entity);
            _storage.SetInt(key, number);
        }

        // Raised after the loop, so the numbers are already in the store when the request is seen,
        // and one request covers the batch.
        contexts.meta.flagSaveRequest = true;
    }
}

public sealed class SaveMaxUnlockedLevelSystem(Contexts contexts)
    : SaveLevelProgressSystem(contexts, MetaMatcher.MaxUnlockedLevel)
{
    /// <summary>
    /// The key is built from mode and zone, so the changed entity must carry levelGameMode and zone
    /// beside maxUnlockedLevel.
    /// </summary>
    protected override (string, int) EntryOf(MetaEntity entity) =>
        (
            SaveKeys.GetZoneProgressKey(entity.levelGameMode.value, entity.zone.number),
            entity.maxUnlockedLevel.number
        );
}

public sealed class SaveMaxUnlockedZoneSystem(Contexts contexts)
    : SaveLevelProgressSystem(contexts, MetaMatcher.MaxUnlockedZone)
{
    protected override (string, int) EntryOf(MetaEntity entity) =>
        (SaveKeys.GetGameModeProgressKey(entity.maxUnlockedZone.gameMode), entity.maxUnlockedZone.number);
}

public sealed class SaveCurrentZoneSystem(Contexts contexts)
    : SaveLevelProgressSystem(contexts, MetaMatcher.CurrentZone)
{
    /// <summary>
    /// In test mode the change is dropped, not postponed, so the stored zone stays as it was.
    /// </summary>
    protected override bool Filter(MetaEntity entity) => !IsInTestMode;

    protected override (string, int) EntryOf(MetaEntity entity) => (SaveKeys.zone, entity.currentZone.number);
}

public sealed class SaveCurrentLevelSystem(Contexts contexts)
    : SaveLevelProgressSystem(contexts, MetaMatcher.CurrentLevel)
{
    protected override bool Filter(MetaEntity entity) => !IsInTestMode;

    protected override (string, int) EntryOf(MetaEntity entity) =>
        (SaveKeys.level, entity.currentLevel.number);
}
