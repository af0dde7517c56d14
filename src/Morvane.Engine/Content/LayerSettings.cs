namespace Morvane.Engine;

/// <summary>The names by which content and code refer to layers.</summary>
public sealed class LayerSettings : DataAsset
{
    private const int MaxLayers = 32;

    /// <summary>A layer's index is its place in this list. Objects are on the first unless they say otherwise.</summary>
    public List<string> names = [];

    /// <exception cref="ArgumentException">No layer has that name.</exception>
    public int IndexOf(string name) =>
        names.IndexOf(name) is >= 0 and var index
            ? index
            : throw new ArgumentException(
                $"No layer is called '{name}'; add it to {Keywords.LayersPath}.",
                nameof(name)
            );

    public LayerMask MaskOf(params string[] layers) =>
        layers.Aggregate(LayerMask.None, (mask, name) => mask | LayerMask.Of(IndexOf(name)));

    public override void Validate(ContentReport report)
    {
        report.Require(names.Count is > 0 and <= MaxLayers, $"expected 1 to {MaxLayers} layers");
        report.RequireDistinct(names);
    }
}
