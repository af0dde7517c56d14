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

    public void Initialize()
    {
        foreach (var entry in _zoneList.gameModes)
            InitMode(entry.gameMode, entry.zones);

        // Play never goes below the first zone and level; a damaged save starts there.
        contexts.meta.ReplaceCurrentZone(Math.Max(_storage.GetInt(SaveKeys.zone), 0));
        contexts.meta.ReplaceCurrentLevel(Math.Max(_storage.GetInt(SaveKeys.level), 0));
    }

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
