namespace Morvane.Tilemaps;

/// <summary>A level laid out as layers of tiles.</summary>
public sealed class Tilemap : DataAsset
{
    public TilemapLayers tilemapLayers = new();

    /// <summary>The highest cell index of any layer, along each axis.</summary>
    public Vector2 GetMaxLayerSize() =>
        tilemapLayers.layers.Aggregate(
            Vector2.Zero,
            (size, layer) =>
                Vector2.Max(size, new(layer.Tiles.GetUpperBound(0), layer.Tiles.GetUpperBound(1)))
        );
}

public sealed class TilemapLayers
{
    public List<TilemapLayer> layers = [];
}
