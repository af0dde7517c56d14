namespace Morvane.Engine;

/// <summary>What a path refers to: a whole file, or one entry of a folder file.</summary>
internal sealed record ContentEntry(string Path, ContentValue Value)
{
    /// <summary>The last part of the path.</summary>
    public string Name => Path[(Path.LastIndexOf('/') + 1)..];
}
