namespace Morvane;

/// <summary>Acts when the round being played gets its result. A lost round counts like a won one.</summary>
public abstract class RoundDecidedSystem(Contexts contexts) : ReactiveSystem<MetaEntity>(contexts.meta)
{
    protected readonly MetaContext _meta = contexts.meta;

    [Inject]
    protected LevelService _levelService = null!;

    protected sealed override Collector<MetaEntity> GetTrigger(Context<MetaEntity> context) =>
        context.CreateCollector(MetaMatcher.GameResult);

    protected sealed override bool Filter(MetaEntity entity) =>
        entity is { hasGameResult: true, gameResult.value: not GameResult.None }
        && _meta.gameState.current == GameState.Gameplay;
}

public sealed class NextLevelSystem(Contexts contexts) : RoundDecidedSystem(contexts)
{
    protected override void Execute(List<MetaEntity> entities) =>
        _meta.ReplaceCurrentLevel(_levelService.CurrentLevel + 1);
}

/// <summary>Unlocks the level that the player has just moved on to.</summary>
public sealed class SetMaxUnlocedLevelSystem(Contexts contexts) : RoundDecidedSystem(contexts)
{
    protected override void Execute(List<MetaEntity> entities)
    {
        if (_levelService.GetCurrentZoneEntity() is { } zone)
            zone.ReplaceMaxUnlockedLevel(Math.Max(zone.maxUnlockedLevel.number, _levelService.CurrentLevel));
    }
}

/// <summary>Opens and records the successor of a finished zone that lies beyond the recorded maximum.</summary>
public sealed class UnlockNextZoneSystem(Contexts contexts) : ReactiveSystem<MetaEntity>(contexts.meta)
{
    [Inject]
    private LevelService _levelService = null!;

    protected override Collector<MetaEntity> GetTrigger(Context<MetaEntity> context) =>
        context.CreateCollector(MetaMatcher.MaxUnlockedLevel);

    protected override bool Filter(MetaEntity entity) =>
        entity is { hasLevelGameMode: true, hasZone: true, hasZoneConfig: true }
        && entity.maxUnlockedLevel.number >= entity.zoneConfig.config.levels.Count;

    protected override void Execute(List<MetaEntity> entities)
    {
        foreach (var finished in entities)
        {
            var (mode, zone) = (finished.levelGameMode.value, finished.zone.number);
            if (_levelService.GetMaxUnlockedZone(mode) >= zone)
                continue;

            if (_levelService.GetZoneEntity(zone + 1, mode) is { maxUnlockedLevel.number: < 0 } next)
            {
                next.ReplaceMaxUnlockedLevel(0);
                _levelService.SetMaxUnlockedZone(zone + 1, mode);
            }
        }
    }
}

/// <summary>Past a zone's last level, moves into the next zone. The last zone starts over.</summary>
public sealed class NextZoneSystem(Contexts contexts) : ReactiveSystem<MetaEntity>(contexts.meta)
{
    [Inject]
    private LevelService _levelService = null!;

    [Inject]
    private GameModeService _gameModeService = null!;

    protected override Collector<MetaEntity> GetTrigger(Context<MetaEntity> context) =>
        context.CreateCollector(MetaMatcher.CurrentLevel);

    // A test arena's number is no level of the player's: moving on from it would open the next zone for good.
    protected override bool Filter(MetaEntity entity) => _gameModeService.CurrentGameMode != GameMode.Test;

    protected override void Execute(List<MetaEntity> entities)
    {
        var zone = _levelService.GetZoneEntity(_levelService.CurrentZone, GameMode.Domination);
        if (zone is null || _levelService.CurrentLevel < zone.zoneConfig.config.levels.Count)
            return;

        contexts.meta.ReplaceCurrentLevel(0);
        if (_levelService.GetZoneEntity(zone.zone.number + 1, GameMode.Domination) is not { } next)
            return;

        contexts.meta.ReplaceCurrentZone(next.zone.number);
        if (next.maxUnlockedLevel.number < 0)
            next.ReplaceMaxUnlockedLevel(0);
    }
}

/// <summary>Has no effect: levels stay unlocked when the player returns to the menu.</summary>
public sealed class ResetMaxUnlockedLevelSystem(Contexts contexts)
    : EnterGameStateSystem(contexts, GameState.MainMenu)
{
    protected override void OnEnter(GameState previous) { }
}
