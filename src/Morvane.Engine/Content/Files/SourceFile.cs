namespace Morvane.Engine;

/// <summary>One file under the content folder.</summary>
/// <param name="name">Its place under that folder, with forward slashes and its extension.</param>
internal sealed class SourceFile(string name)
{
    public string Name => name;

    /// <summary>What other files call it.</summary>
    public string Path { get; } = name[..name.LastIndexOf('.')];
}
