namespace Morvane;

/// <summary>Maps the game's own ids to those of a platform's store.</summary>
public abstract class PlatformIdConfig<TDefinition>(string kind) : DataAsset
    where TDefinition : PlatformIdDefinition
{
    /// <summary>The first definition of an id counts.</summary>
    public List<TDefinition> definitions = [];

    private Dictionary<string, string>? _ids;

    /// <summary>An unknown id is logged and gives null.</summary>
    public string? GetPlatformDependentId(string id)
    {
        _ids ??= definitions
            .DistinctBy(each => each.id)
            .ToDictionary(each => each.id, each => each.androidId);
        if (!_ids.TryGetValue(id, out var platformId))
            EngineRuntime.Current.Log.Error($"{kind}: {id} not found in definition!");

        return platformId;
    }
}

public class PlatformIdDefinition
{
    /// <summary>The game's own id.</summary>
    public string id = "";

    /// <summary>The id on iOS.</summary>
    public string iosId = "";

    /// <summary>The id on Android.</summary>
    public string androidId = "";
}

public sealed class LeaderboardDefinition : PlatformIdDefinition
{
    /// <summary>The id on Android in development builds.</summary>
    public string devAndroidId = "";
}

public sealed class AchievementConfig() : PlatformIdConfig<PlatformIdDefinition>("Achievement");

public sealed class LeaderboardConfig() : PlatformIdConfig<LeaderboardDefinition>("Leaderboard");
