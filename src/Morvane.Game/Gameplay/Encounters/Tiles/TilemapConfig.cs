namespace Morvane.Tilemaps;

/// <summary>The plane in which a grid of tiles lies.</summary>
public enum TilemapPlane
{
    Notset,
    XZ,
    XY,
}

/// <summary>Settings for laying levels out on a grid. The game's arenas are scenes, and use no tiles.</summary>
public sealed class TilemapConfig : DataAsset
{
    /// <summary>The folder of the tile maps.</summary>
    public string tilemapsPath = "";

    /// <summary>The plane of the grid.</summary>
    public TilemapPlane plane;

    /// <summary>Cells along each side of a new map.</summary>
    public int initTilemapSize = 20;

    /// <summary>The side of a cell, in world units.</summary>
    public int cellSize = 1;

    /// <summary>The folder of the layer types.</summary>
    public string layersPath = "";

    /// <summary>The layers that a map may have.</summary>
    public List<TilemapLayerType> layerTypes = [];

    /// <summary>What it may be painted with.</summary>
    public List<AbstractBrush> brushes = [];

    public bool IsUsingXYPlane => plane == TilemapPlane.XY;
}

/// <summary>A kind of layer. Only its identity counts.</summary>
public sealed class TilemapLayerType : DataAsset;
