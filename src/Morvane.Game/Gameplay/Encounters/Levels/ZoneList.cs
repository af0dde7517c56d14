namespace Morvane;

/// <summary>Every zone of every game mode. Look-ups give null when nothing matches.</summary>
public sealed class ZoneList : DataAsset, ICrossChecked
{
    /// <summary>Silences the tutorials that are bound to levels.</summary>
    public bool isDummy;

    /// <summary>The name of the title screen's scene.</summary>
    public string titleSceen = null!;

    /// <summary>One entry per game mode.</summary>
    public List<GameModeZone> gameModes = [];

    public GameModeZone? GetGameModeConfig(GameMode mode) => gameModes.Find(entry => entry.gameMode == mode);

    public ZoneConfig? GetZoneConfig(GameMode mode, int zone) =>
        GetGameModeConfig(mode)?.GetArenasConfig(zone);

    public LevelConfig? GetArenaConfig(GameMode mode, int zone, int level) =>
        GetZoneConfig(mode, zone)?.GetArenaConfig(level);

    /// <summary>Finds the first level of a mode that is played in a scene.</summary>
    public bool GetSceneIndex(GameMode mode, string sceneName, out int zone, out int level)
    {
        var zones = GetGameModeConfig(mode)?.zones ?? [];
        for (zone = 0; zone < zones.Count; zone++)
        {
            level = zones[zone].levels.FindIndex(config => config.sceneName == sceneName);
            if (level >= 0)
                return true;
        }

        zone = level = 0;
        return false;
    }

    public int GetLevelCount() => gameModes.Sum(entry => entry.GetLevelCount());

    public override void Validate(ContentReport report) =>
        report.Require(GetZoneConfig(GameMode.Domination, 0) is not null, "the Domination mode needs a zone");

    public void CrossCheck(ContentLibrary library, ContentReport report) =>
        report.Require(
            library.SceneNames.Contains(titleSceen),
            $"no scene is called '{titleSceen}'",
            nameof(titleSceen)
        );
}

public sealed class ZoneListInstaller : AssetInstaller
{
    public ZoneList zoneList = null!;

    public override void InstallBindings(Container container) => container.BindConfiguration(zoneList);
}
