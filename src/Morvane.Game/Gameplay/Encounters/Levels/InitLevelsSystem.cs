namespace Morvane;

/// <summary>Rebuilds the zones' progress and the current level from the store.</summary>
public sealed class InitLevelsSystem(Contexts contexts) : IInitializeSystem
{
    /// <summary>Far more zones than a list will have. A damaged save may name billions, each an entity.</summary>
    private const int MostZones = 1000;

    [Inject]
    private ZoneList _zoneList = null!;

    [Inject]
    private LevelService _levelService = null!;

    [Inject]
    private IStorageService _storage = null!;

    [Inject]
    private Log _log = null!;

    public void Initialize()
    {
        foreach (var entry in _zoneList.gameModes)
            InitMode(entry.gameMode, entry.zones);

        // Play never goes below the first zone and level, nor beyond the last that exists.
        var zones = _levelService.GetSortedZonesEntities(GameMode.Domination);
        var zone = ReadWithin(SaveKeys.zone, zones.Count == 0 ? int.MaxValue : zones[^1].zone.number);
        var levels = _levelService.GetZoneEntity(zone, GameMode.Domination)?.zoneConfig.config.levels.Count;
        contexts.meta.ReplaceCurrentZone(zone);
        contexts.meta.ReplaceCurrentLevel(ReadWithin(SaveKeys.level, levels - 1 ?? int.MaxValue));
    }

    private int ReadWithin(string key, int last) =>
        _storage.GetIntWithin(_log, key, 0, last, defaultValue: 0);

    private void InitMode(GameMode mode, List<ZoneConfig> zones)
    {
        var maxUnlockedZone = Math.Min(_storage.GetInt(SaveKeys.GetGameModeProgressKey(mode)), MostZones);
        _levelService.SetMaxUnlockedZone(maxUnlockedZone, mode);
        if (zones.Count == 0)
            return;

        // A save may have come further than the list goes; the zones then repeat.
        for (var zone = 0; zone <= Math.Max(zones.Count - 1, maxUnlockedZone); zone++)
            _levelService.InitZoneEntity(mode, zone, zones[zone % zones.Count]);
    }
}
