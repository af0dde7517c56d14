namespace Morvane.Engine;

/// <summary>Follows bases and overrides to find everything that is said about a value.</summary>
internal sealed class BaseResolver(ContentFiles files)
{
    private readonly HashSet<ContentEntry> _bases = [];

    /// <summary>Whether something else has so far been built on an entry.</summary>
    public bool IsBase(ContentEntry entry) => _bases.Contains(entry);

    /// <summary>The tag that an entry has or inherits.</summary>
    public string KindOf(ContentEntry entry) =>
        TypedLayer(LayersOf(entry.Value, namesArePaths: false))?.TypeName
        ?? throw entry.Value.Fault(
            "expected a base, or a tag first: !Template, !Scene, !Folder or the type of an asset"
        );

    /// <summary>The layers of a value, from its deepest base to the value itself.</summary>
    /// <param name="namesArePaths">Whether a layer that is a lone name stands for the file of that path.</param>
    public List<ContentValue> LayersOf(ContentValue value, bool namesArePaths)
    {
        List<ContentValue> layers = [];
        Collect(value, namesArePaths, layers, []);
        return layers;
    }

    /// <summary>The topmost layer that names a type.</summary>
    public static ContentValue? TypedLayer(List<ContentValue> layers) =>
        layers.FindLast(layer => layer.TypeName is not null);

    /// <summary>Whether a layer sets aside what it was laid over.</summary>
    public static bool StartsAfresh(ContentValue layer) =>
        layer.HasTag(Keywords.Replace) || layer.Find(Keywords.Base) is not null;

    private void Collect(
        ContentValue value,
        bool namesArePaths,
        List<ContentValue> layers,
        List<ContentEntry> trail
    )
    {
        // The root of an entry is never a path, so that a folder can list short forms.
        if (namesArePaths && value.IsName && value.Node != value.Scope)
        {
            CollectFile(value, layers, trail);
            return;
        }

        if (value.Find(Keywords.Base) is { } baseValue)
        {
            if (!baseValue.IsName && !baseValue.IsMap)
                throw baseValue.Expected("the path of a base");

            // An alias stands for what was written at its anchor, which leaves out the folder's defaults.
            var defaults = value.Node == value.Scope ? value.Under : null;
            Collect(baseValue.Over(defaults), namesArePaths: true, layers, trail);
        }
        else if (
            value.Under is { IsNull: false } under
            && !StartsAfresh(value)
            && !under.HasTag(Keywords.Remove)
        )
        {
            Collect(under, namesArePaths, layers, trail);
            if (value.TypeName is { } name && TypedLayer(layers) is { } typed && typed.TypeName != name)
                layers.Clear();
        }
        layers.Add(value);
    }

    private void CollectFile(ContentValue path, List<ContentValue> layers, List<ContentEntry> trail)
    {
        var entry = files.Resolve(path, path.Text);
        if (trail.Contains(entry))
            throw path.Fault(
                $"the bases go round in a circle: {string.Join(" > ", trail.Append(entry).Select(step => step.Path))}"
            );

        _bases.Add(entry);
        trail.Add(entry);
        Collect(entry.Value, namesArePaths: false, layers, trail);
    }
}
