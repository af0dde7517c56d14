// The namespace keeps this tile apart from the one of interface grids.
namespace Morvane.Tilemaps;

/// <summary>Chooses the object that stands in a cell.</summary>
public abstract class Tile : DataAsset
{
    /// <summary>What is shown while painting.</summary>
    public abstract Template? GetPreviewTemplate();

    public abstract Template? GetTemplate(Vector2Int cell, Tile?[,] tiles, out Quaternion rotation);
}

/// <summary>A tile whose object depends on which of its neighbours are the same tile.</summary>
public class RuleTile : Tile
{
    /// <summary>The first rule that fits a cell decides.</summary>
    public List<TilingRule> tilingRules = [];

    /// <summary>Its picture in a palette.</summary>
    public Sprite? defaultSprite;

    /// <summary>Placed where no rule fits.</summary>
    public Template? defaultTemplate;

    /// <summary>Shown while painting, in place of the default.</summary>
    public Template? overrideTemplate;

    public override Template? GetPreviewTemplate() => overrideTemplate ?? defaultTemplate;

    public override Template? GetTemplate(Vector2Int cell, Tile?[,] tiles, out Quaternion rotation)
    {
        var rule = tilingRules.Find(rule => rule.same.All(IsSame) && !rule.different.Any(IsSame));
        rotation = rule?.rotation ?? Quaternion.Identity;
        return rule?.template ?? defaultTemplate;

        bool IsSame(Vector2Int offset)
        {
            var (x, y) = (cell.X + offset.X, cell.Y + offset.Y);
            return x >= 0
                && y >= 0
                && x < tiles.GetLength(0)
                && y < tiles.GetLength(1)
                && tiles[x, y] == this;
        }
    }
}

public sealed class TilingRule
{
    /// <summary>Offsets of the cells that must hold the same tile.</summary>
    public List<Vector2Int> same = [];

    /// <summary>Offsets of the cells that must not.</summary>
    public List<Vector2Int> different = [];

    /// <summary>What is placed then.</summary>
    public Template template = null!;

    /// <summary>How it is turned.</summary>
    public Quaternion rotation = Quaternion.Identity;
}
