namespace Morvane;

/// <summary>The game-wide settings that a test cohort can replace.</summary>
public sealed class GameConfiguration : DataAsset
{
    /// <summary>Each is bound under its own type, so systems receive it by injection.</summary>
    public List<DataAsset> configs = [];

    public T? GetConfig<T>()
        where T : DataAsset => configs.OfType<T>().FirstOrDefault();

    public void SetConfig<T>(T config)
        where T : DataAsset
    {
        var index = configs.FindIndex(entry => entry is T);
        if (index < 0)
            configs.Add(config);
        else
            configs[index] = config;
    }

    public override void Validate(ContentReport report) =>
        report.Require(
            configs.DistinctBy(config => config.GetType()).Count() == configs.Count,
            "configs must not hold two assets of one type"
        );
}
