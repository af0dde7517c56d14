namespace Morvane.Engine;

/// <summary>What content says about one object and its descendants, with all bases and overrides applied.</summary>
internal sealed class ObjectDefinition
{
    /// <summary>The object's own keys, such as its position.</summary>
    public Dictionary<string, ContentValue> Properties { get; private init; } = [];

    /// <summary>By type name, with its suffix if it has one.</summary>
    public OrderedDictionary<string, (ContentValue Key, ContentValue Fields)> Behaviours
    {
        get;
        private init;
    } = [];

    public OrderedDictionary<string, ObjectDefinition> Children { get; private init; } = [];

    /// <summary>The files in which this object is the root, and so what "/" means.</summary>
    public HashSet<SyntaxNode> Scopes { get; private init; } = [];

    public ObjectDefinition Copy() =>
        new()
        {
            Properties = new(Properties),
            Behaviours = new(Behaviours),
            Children = new(Children.Select(child => KeyValuePair.Create(child.Key, child.Value.Copy()))),
            Scopes = [.. Scopes],
        };
}
