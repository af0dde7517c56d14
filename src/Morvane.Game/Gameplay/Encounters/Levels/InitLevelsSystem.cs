namespace Morvane;

/// <summary>Rebuilds the zones' progress and the current level from the store.</summary>
public sealed class InitLevelsSystem(Contexts contexts) : IInitializeSystem
{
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

        // A damaged save may point before the first zone or level, where nothing can be played.
        contexts.meta.ReplaceCurrentZone(Math.Max(0, _storage.GetInt(SaveKeys.zone)));
        contexts.meta.ReplaceCurrentLevel(Math.Max(0, _storage.GetInt(SaveKeys.level)));
    }

    private void InitMode(GameMode mode, List<ZoneConfig> zones)
    {
        var maxUnlockedZone = _storage.GetInt(SaveKeys.GetGameModeProgressKey(mode));
        _levelService.SetMaxUnlockedZone(maxUnlockedZone, mode);
        if (zones.Count == 0)
            return;

        // A save may have come further than the list goes; the zones then repeat.
        for (var zone = 0; zone <= Math.Max(zones.Count - 1, maxUnlockedZone); zone++)
            _levelService.InitZoneEntity(mode, zone, zones[zone % zones.Count]);
    }
}
