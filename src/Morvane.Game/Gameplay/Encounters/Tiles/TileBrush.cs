/*
 * Pairs a tile with the type of layer it is meant for, and passes requests for a preview or a
 * template on to that tile. Without a tile, both requests give null.
 */
namespace Morvane.Tilemaps;

/// <summary>Paints one tile onto one kind of layer.</summary>
public abstract class AbstractBrush : DataAsset
{
    /// <summary>What it paints.</summary>
    public Tile? tile;

    /// <summary>Where it paints.</summary>
    public TilemapLayerType? targetLayerType;

    public string GetPainterName() => Name;
}

public sealed class TileBrush : AbstractBrush
{
    public string GetName() => Name;

    public Tile? GetPainterTile() => tile;

    public Template? GetPreviewTemplate()
    {
        if (tile is null)
            EngineRuntime.Current.Log.Error($"Null tile in {Name}");
        return tile?.GetPreviewTemplate();
    }

    public Template? GetTemplateToDraw(Vector2Int cell, Tile?[,] tiles, out Quaternion rotation)
    {
        // Set first because the call below is skipped when there is no tile, and the out parameter
        // still needs a value.
        rotation = Quaternion.Identity;
        return tile?.GetTemplate(cell, tiles, out rotation);
    }
}
