namespace Morvane.Engine;

internal enum NodeKind
{
    Scalar,
    List,
    Map,
}

/// <summary>A piece of YAML as it was written. Never changes, so libraries can share it.</summary>
internal sealed class SyntaxNode(NodeKind kind, SourceFile file, int line, string? tag)
{
    public NodeKind Kind => kind;
    public SourceFile File => file;
    public int Line => line;

    /// <summary>The tag without its exclamation mark.</summary>
    public string? Tag => tag;

    public string Text { get; init; } = "";

    /// <summary>A quoted scalar is always text, even if it is empty or reads "null".</summary>
    public bool IsQuoted { get; init; }

    /// <summary>The elements of a list, or the values of a map.</summary>
    public IReadOnlyList<SyntaxNode> Items { get; init; } = [];

    /// <summary>The keys of a map, in step with <see cref="Items"/>.</summary>
    public IReadOnlyList<SyntaxNode> Keys { get; init; } = [];

    public SyntaxNode WithoutTag() =>
        new(kind, file, line, null)
        {
            Text = Text,
            IsQuoted = IsQuoted,
            Items = Items,
            Keys = Keys,
        };
}
