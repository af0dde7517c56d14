namespace Morvane.Engine;

/// <summary>A built object with the names by which content refers to it and to its parts.</summary>
internal sealed class PlacedObject(
    SceneObject sceneObject,
    PlacedObject? parent,
    IReadOnlySet<SyntaxNode> scopes
)
{
    private static readonly TreePath<PlacedObject> Paths = new(
        placed => placed.Children,
        placed => placed._parent
    );

    private readonly PlacedObject? _parent = parent;
    private readonly IReadOnlySet<SyntaxNode> _scopes = scopes;

    public SceneObject Object => sceneObject;
    public List<KeyValuePair<string, PlacedObject>> Children { get; } = [];
    public OrderedDictionary<string, SceneBehaviour> Behaviours { get; } = [];

    public static bool IsTreePath(ContentValue value) => value.IsName && value.Text is ['.' or '/', ..];

    /// <summary>The object that a path written on one of this object's behaviours leads to.</summary>
    public PlacedObject Follow(string path, ContentValue at)
    {
        var start = this;
        while (path.StartsWith('/') && !start._scopes.Contains(at.Scope) && start._parent is not null)
            start = start._parent;
        return Paths.Follow(start, path, at);
    }

    /// <summary>This object, its transform or one of its behaviours, whichever is of the wanted type.</summary>
    public object Part(Type wanted, string? behaviourKey, ContentValue at)
    {
        if (behaviourKey is not null)
        {
            if (!Behaviours.TryGetValue(behaviourKey, out var named))
                throw at.Fault(
                    $"'{Object.Name}' has no {behaviourKey}{Spelling.Hint(behaviourKey, Behaviours.Keys)}"
                );
            return wanted.IsInstanceOfType(named)
                ? named
                : throw at.Fault($"expected a {wanted.Name}, found a {behaviourKey}");
        }

        if (wanted.IsInstanceOfType(Object))
            return Object;
        if (wanted.IsInstanceOfType(Object.Transform))
            return Object.Transform;
        return Behaviours.Values.FirstOrDefault(wanted.IsInstanceOfType)
            ?? throw at.Fault($"'{Object.Name}' has no {wanted.Name}");
    }
}
