namespace Morvane;

/// <summary>Decides which settings this run plays with.</summary>
public sealed class ABTestConfigMap : DataAsset
{
    /// <summary>Plays with the default configuration whatever the cohort.</summary>
    public bool forceDefault;

    /// <summary>Applies whatever the cohort.</summary>
    public ConfigVariant? forcedVariant;

    /// <summary>The configuration of everybody who is in no variant.</summary>
    public GameConfiguration defaultConfig = null!;

    /// <summary>The cohorts that can be picked by name.</summary>
    public List<ConfigVariant> variants = [];

    public ConfigVariant? CurrentVariant =>
        forcedVariant
        ?? (
            GetKestrinCohortName() is { Length: > 0 } cohort
                ? variants.Find(variant => variant.Name == cohort)
                : null
        );

    public static bool IsControlGroup(string cohortName) =>
        cohortName.Contains("Control", StringComparison.Ordinal);

    public static string? GetKestrinCohortName() =>
        EngineRuntime.Current.Preferences.GetString(SaveKeys.debugCohort);

    public GameConfiguration GetGameConfig() => forceDefault ? defaultConfig : GetGameConfiguration();

    public GameConfiguration GetGameConfiguration() => MergeVariant(CurrentVariant);

    /// <returns>A copy of the default under the variant's name. The assets in it are shared, not copied.</returns>
    public GameConfiguration MergeVariant(ConfigVariant? variant)
    {
        if (variant is null)
            return defaultConfig;

        var merged = new GameConfiguration { Name = variant.Name, configs = [.. defaultConfig.configs] };
        foreach (var replacement in variant.overrides.OfType<DataAsset>())
        {
            var index = merged.configs.FindIndex(config => config.GetType() == replacement.GetType());
            if (index >= 0)
                merged.configs[index] = replacement;
        }

        return merged;
    }
}
