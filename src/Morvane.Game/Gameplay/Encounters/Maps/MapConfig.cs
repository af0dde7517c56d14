namespace Morvane;

/// <summary>A catalogue of maps. Levels name their scenes themselves, so nothing reads it.</summary>
public sealed class MapConfig : DataAsset
{
    /// <summary>The maps.</summary>
    public MapScene[] maps = [];
}

public sealed class MapScene : DataAsset
{
    /// <summary>The scene that holds the map.</summary>
    public string sceneName = "";

    /// <summary>Its extent along x.</summary>
    public float width;

    /// <summary>Its extent along z.</summary>
    public float height;
}

public sealed class MapInstaller : AssetInstaller
{
    public MapConfig config = null!;

    public override void InstallBindings(Container container) => container.BindConfiguration(config);
}
