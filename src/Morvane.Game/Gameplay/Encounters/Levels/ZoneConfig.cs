namespace Morvane;

/// <summary>A group of levels that share a setting. Analytics know the zone by the asset's name.</summary>
public sealed class ZoneConfig : DataAsset, ICrossChecked
{
    /// <summary>Not read.</summary>
    public string zoneName = "";

    /// <summary>Not read.</summary>
    public Sprite? background;

    /// <summary>Names the menu scene shown while this zone is current.</summary>
    public LevelConfig sagaMap = null!;

    /// <summary>The levels, in the order in which they unlock.</summary>
    public List<LevelConfig> levels = [];

    /// <summary>Numbers past the end wrap around.</summary>
    public LevelConfig? GetArenaConfig(int level) =>
        levels.Count == 0 ? null : levels[Math.Max(level, 0) % levels.Count];

    public LevelConfig? GetArenaByName(string sceneName) =>
        levels.Find(level => level.sceneName == sceneName);

    public LevelConfig GetRandomArena(RandomSource random) => levels[random.Range(0, levels.Count)];

    public override void Validate(ContentReport report)
    {
        report.RequireNotEmpty(levels);
        report.Require(levels.All(level => level.stageConfig is not null), "every level needs a stageConfig");
    }

    public void CrossCheck(ContentLibrary library, ContentReport report)
    {
        foreach (var played in levels.GroupBy(level => level.sceneName))
        {
            if (library.FindScene(played.Key) is not { } arena)
                continue;
            foreach (var fault in ArenaSurvey.FindFaults(arena, played))
                report.Require(false, $"in '{played.Key}', {fault}", nameof(levels));
        }
    }
}
