namespace Morvane;

/// <summary>A catalogue of stages. A level names its stage itself, so nothing reads it.</summary>
public sealed class StagesConfig : DataAsset
{
    /// <summary>The stages.</summary>
    public List<StageConfig> stagesList = [];
}

public sealed class StagesInstaller : AssetInstaller
{
    public StagesConfig config = null!;

    public override void InstallBindings(Container container) => container.BindConfiguration(config);
}
