namespace Morvane;

/// <summary>The zones of one game mode.</summary>
public sealed class GameModeZone
{
    public GameMode gameMode;

    /// <summary>In the order in which they unlock; the place in the list is the zone's number.</summary>
    public List<ZoneConfig> zones = [];

    /// <summary>Numbers past the end give the last zone.</summary>
    public ZoneConfig? GetArenasConfig(int zone) =>
        zones.Count == 0 ? null : zones[Math.Clamp(zone, 0, zones.Count - 1)];

    public LevelConfig? GetArenaByName(string sceneName) =>
        zones.Select(zone => zone.GetArenaByName(sceneName)).FirstOrDefault(level => level is not null);

    public int GetLevelCount() => zones.Sum(zone => zone.levels.Count);
}
