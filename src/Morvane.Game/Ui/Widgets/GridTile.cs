namespace Morvane;

/// <summary>Describes a tile to the tile layout tool. Unused, like the other records of this file.</summary>
public sealed class GridTile : SceneBehaviour
{
    public int size = GridToolConsts.minTileSize;
    public string layerType = "";
    public string category = "";
}

public static class GridToolConsts
{
    public const int minTileSize = 1;
    public const int initTilesLayerSize = 50;
    public const string sceneRootObjectName = "GridTiles";
}

public sealed record Tile(SceneObject sceneObject);

public readonly record struct TileRange(Vector2Int from, Vector2Int to);
