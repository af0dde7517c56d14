namespace Morvane;

/// <summary>Knows how far the player has come through the zones, and loads the scene of each game state.</summary>
public sealed partial class LevelService(Contexts contexts, ZoneList zoneList, IStorageService storage)
{
    /// <summary>The highest unlocked level of a zone that is not open yet.</summary>
    public const int Locked = -1;

    private readonly MetaContext _meta = contexts.meta;
    private readonly Group<MetaEntity> _zones = contexts.meta.GetGroup(
        MetaMatcher.AllOf(MetaMatcher.LevelGameMode, MetaMatcher.Zone, MetaMatcher.MaxUnlockedLevel)
    );

    public int CurrentLevel => _meta.currentLevelEntity?.currentLevel.number ?? 0;

    public int CurrentZone => _meta.currentZoneEntity?.currentZone.number ?? 0;

    /// <summary>The entity that keeps a zone's progress.</summary>
    public MetaEntity? GetZoneEntity(int zone, GameMode mode)
    {
        foreach (var entity in _zones)
        {
            if (entity.levelGameMode.value == mode && entity.zone.number == zone)
                return entity;
        }

        return null;
    }

    public MetaEntity? GetCurrentZoneEntity() =>
        _meta.hasGameMode ? GetZoneEntity(CurrentZone, _meta.gameMode.current) : null;

    public List<MetaEntity> GetZonesEntities(GameMode mode) =>
        [.. _zones.Where(entity => entity.levelGameMode.value == mode)];

    public List<MetaEntity> GetSortedZonesEntities(GameMode mode) =>
        [.. GetZonesEntities(mode).OrderBy(entity => entity.zone.number)];

    /// <summary>The current level counted through all zones, from 0.</summary>
    public int GetCurrentLevelAbsolut(GameMode mode) =>
        GetZonesEntities(mode).Where(entity => entity.zone.number < CurrentZone).Sum(LevelCountOf)
        + CurrentLevel;

    public bool IsLevelUnlocked(GameMode mode, int zone, int level) =>
        GetZoneEntity(zone, mode)?.maxUnlockedLevel.number >= level;

    public bool IsLevelCompleted(GameMode mode, int zone, int level) =>
        GetZoneEntity(zone, mode)?.maxUnlockedLevel.number > level;

    public bool HasAnyCompletedLevel() => _zones.Any(entity => entity.maxUnlockedLevel.number > 0);

    public bool IsLevelSelected(int zone, int level) => zone == CurrentZone && level == CurrentLevel;

    /// <summary>Whether the zone's last level is unlocked.</summary>
    public bool IsZoneCompleted(int zone, GameMode mode) =>
        GetZoneEntity(zone, mode) is { } entity && entity.maxUnlockedLevel.number + 1 >= LevelCountOf(entity);

    /// <summary>The last unlocked level of the last open zone.</summary>
    public void GetMaxUnlockedLevel(out int zone, out int level, GameMode mode)
    {
        var furthest = GetSortedZonesEntities(mode).FindLast(entity => entity.maxUnlockedLevel.number >= 0);
        (zone, level) = furthest is null
            ? (0, 0)
            : (furthest.zone.number, Math.Min(furthest.maxUnlockedLevel.number, LevelCountOf(furthest) - 1));
    }

    /// <summary>The level after the last unlocked one, or that one itself at the end of the game.</summary>
    public void GetNextLevel(out int zone, out int level, GameMode mode)
    {
        GetMaxUnlockedLevel(out zone, out level, mode);
        if (GetZoneEntity(zone, mode) is null)
            return;

        if (!IsZoneCompleted(zone, mode))
            level++;
        else if (GetZoneEntity(zone + 1, mode) is not null)
            (zone, level) = (zone + 1, 0);
    }

    public ZoneConfig? GetZoneConfig(int zone, GameMode mode) => zoneList.GetZoneConfig(mode, zone);

    public LevelConfig GetLevelConfig(int zone, int level, GameMode mode) =>
        (GetZoneEntity(zone, mode)?.zoneConfig.config ?? GetZoneConfig(zone, mode))?.GetArenaConfig(level)
        ?? throw NoZones(mode);

    public LevelConfig GetCurrentLevelConfig() =>
        GetLevelConfig(CurrentZone, CurrentLevel, GameMode.Domination);

    public MetaEntity SetMaxUnlockedZone(int number, GameMode mode)
    {
        var entity = _meta.GetEntityWithMaxUnlockedZone(mode) ?? _meta.CreateEntity();
        entity.ReplaceMaxUnlockedZone(mode, number);
        return entity;
    }

    public int GetMaxUnlockedZone(GameMode mode) =>
        _meta.GetEntityWithMaxUnlockedZone(mode)?.maxUnlockedZone.number ?? 0;

    /// <summary>Makes a zone's entity from the saved progress. Without any, only the first zone is open.</summary>
    public MetaEntity InitZoneEntity(GameMode mode, int zoneIndex, ZoneConfig config)
    {
        var entity = _meta.CreateEntity();
        entity.AddLevelGameMode(mode);
        entity.AddMaxUnlockedLevel(
            storage.GetInt(SaveKeys.GetZoneProgressKey(mode, zoneIndex), zoneIndex == 0 ? 0 : Locked)
        );
        entity.AddZone(zoneIndex);
        entity.AddZoneConfig(config);
        return entity;
    }

    public bool HasLevel(GameMode mode) => zoneList.GetGameModeConfig(mode) is not null;

    private static int LevelCountOf(MetaEntity zone) => zone.zoneConfig.config.levels.Count;

    private static InvalidOperationException NoZones(GameMode mode) =>
        new($"The zone list has no zones for the {mode} mode.");
}
