namespace Morvane.Tilemaps;

/// <summary>One grid of tiles, which is stored as a flat list.</summary>
public sealed class TilemapLayer
{
    /// <summary>The kind of layer.</summary>
    public TilemapLayerType? layerType;

    /// <summary>The side of a cell, in world units.</summary>
    public int cellSize;

    /// <summary>The tiles, row after row.</summary>
    public Tile?[] oneDimensionTiles = [];

    /// <summary>Cells in a row.</summary>
    public int arrayFirstDimensionLength;

    /// <summary>Rows.</summary>
    public int arraySecondDimensionLength;

    private Tile?[,]? _tiles;

    public TilemapLayer() { }

    public TilemapLayer(Tile?[,] tiles, TilemapLayerType layerType, int cellSize)
    {
        this.layerType = layerType;
        this.cellSize = cellSize;
        _tiles = tiles;
        arrayFirstDimensionLength = tiles.GetLength(0);
        arraySecondDimensionLength = tiles.GetLength(1);
        oneDimensionTiles = new Tile?[tiles.Length];
        for (var index = 0; index < tiles.Length; index++)
            oneDimensionTiles[index] = CellAt(tiles, index);
    }

    public Tile?[,] Tiles => _tiles is { Length: > 0 } ? _tiles : _tiles = RebuildGrid();

    public void SetTiles(Tile?[,] tiles) => _tiles = tiles;

    public void RemoveTile(int x, int y) => Tiles[x, y] = null;

    private static ref Tile? CellAt(Tile?[,] grid, int index) =>
        ref grid[index % grid.GetLength(0), index / grid.GetLength(0)];

    private Tile?[,] RebuildGrid()
    {
        var grid = new Tile?[arrayFirstDimensionLength, arraySecondDimensionLength];
        for (var index = 0; index < Math.Min(grid.Length, oneDimensionTiles.Length); index++)
            CellAt(grid, index) = oneDimensionTiles[index];
        return grid;
    }
}
