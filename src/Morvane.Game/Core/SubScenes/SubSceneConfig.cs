namespace Morvane;

/// <summary>Where the sub-scenes of each layer are kept.</summary>
public sealed class SubSceneConfig : DataAsset
{
    /// <summary>The first layer with a name counts.</summary>
    [Authored]
    private List<SubSceneLayer> _layers = [];

    public IReadOnlyList<SubSceneLayer> Layers => _layers;

    public string? LayerFolderPath(string layerName) =>
        _layers.Find(layer => layer.name == layerName)?.sceneFolderPath;
}

public sealed class SubSceneLayer
{
    /// <summary>What the layer is called.</summary>
    public string name = "";

    /// <summary>The folder of its scenes.</summary>
    public string sceneFolderPath = "";
}
