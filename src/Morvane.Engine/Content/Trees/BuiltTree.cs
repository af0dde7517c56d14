namespace Morvane.Engine;

/// <summary>The inert objects of a template or a scene.</summary>
internal sealed record BuiltTree(PlacedObject Root, bool IsScene)
{
    public Template Template { get; } = new(Root.Object);
}
