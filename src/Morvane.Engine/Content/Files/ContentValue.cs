namespace Morvane.Engine;

/// <summary>
/// A written value together with what it overrides. The layers are merged only when the value is
/// read, because how they merge depends on the type that is wanted.
/// </summary>
/// <param name="Scope">The root of the asset, template or scene in which the value was written.</param>
/// <param name="Under">What the bases say about the same thing.</param>
internal sealed record ContentValue(SyntaxNode Node, SyntaxNode Scope, ContentValue? Under = null)
{
    public ContentValue(SyntaxNode root)
        : this(root, root) { }

    public string Text => Node.Text;
    public int Count => Node.Items.Count;
    public bool IsMap => Node.Kind == NodeKind.Map;
    public bool IsList => Node.Kind == NodeKind.List;
    public bool IsScalar => Node.Kind == NodeKind.Scalar;

    /// <summary>Nothing was written after the key or the tag.</summary>
    public bool IsBlank => IsScalar && !Node.IsQuoted && Text.Length == 0;

    public bool IsNull => IsScalar && !Node.IsQuoted && Node.Tag is null && Text is "null" or "~";

    /// <summary>A scalar that can only be a name or a path.</summary>
    public bool IsName => IsScalar && !IsBlank && !IsNull && TypeName is null;

    /// <summary>The tag, unless it is one of those that say how to merge.</summary>
    public string? TypeName =>
        Node.Tag is null or Keywords.Append or Keywords.Replace or Keywords.Remove ? null : Node.Tag;

    public ContentValue this[int index] => new(Node.Items[index], Scope);

    public IEnumerable<ContentValue> Items => Node.Items.Select(item => new ContentValue(item, Scope));

    public IEnumerable<(ContentValue Key, ContentValue Value)> Entries =>
        Node.Keys.Select((key, index) => (new ContentValue(key, Scope), this[index]));

    public bool HasTag(string tag) => Node.Tag == tag;

    public ContentValue? Find(string key)
    {
        for (var i = 0; i < Node.Keys.Count; i++)
        {
            if (Node.Keys[i].Text == key)
                return this[i];
        }
        return null;
    }

    /// <summary>This value, with all its layers, laid over another.</summary>
    public ContentValue Over(ContentValue? under) =>
        under is null ? this : this with { Under = Under?.Over(under) ?? under };

    /// <summary>This layer alone, without the tag that chose the type of the record it stands for.</summary>
    public ContentValue Untagged() => new(TypeName is null ? Node : Node.WithoutTag(), Scope);

    public ContentError Error(string message) => new(Node.File.Name, Node.Line, message);

    public ContentException Fault(string message) => new(Error(message));

    public ContentException Expected(string what) => Fault($"expected {what}, found {Describe()}");

    private string Describe() =>
        Node.Kind switch
        {
            NodeKind.List => $"a list of {Count}",
            NodeKind.Map => "a set of fields",
            _ => IsBlank ? "nothing" : $"'{Text}'",
        };
}
