namespace Morvane;

/// <summary>The settings of one test cohort. The asset's name is the cohort's name.</summary>
public sealed class ConfigVariant : DataAsset
{
    /// <summary>Each replaces the default configuration of exactly its type.</summary>
    public List<DataAsset?> overrides = [];
}
