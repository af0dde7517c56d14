/*
 * Turns content entries into live assets and trees, making each entry's object once and handing
 * the same one to whoever asks again. Build runs Create with the entry as the queue's Current, and
 * Create either builds a tree or makes an empty asset whose filling is deferred. That filling
 * reads members through Values, which comes back here through Follow, AssetInPlace or
 * TemplateInPlace, so one load step can start others. Assets are therefore incomplete until
 * LoadQueue.Finish has drained the queue.
 */
namespace Morvane.Engine;

/// <summary>Makes the objects that entries describe, each of them once.</summary>
internal sealed class ContentBuilder
{
    private readonly Dictionary<ContentEntry, object> _built = [];
    private readonly Dictionary<(ContentValue, Type), DataAsset> _assetsInPlace = [];
    private readonly HashSet<ContentEntry> _referenced = [];
    private readonly TreeBuilder _trees;

    /// <summary>
    /// The order matters: ValueReader takes Files and Queue from this half-made builder in its own
    /// constructor, and RecordReader needs Values. Queue has an initialiser, so it exists before
    /// the first line here runs.
    /// </summary>
    public ContentBuilder(ContentFiles files, TypeCatalogue types)
    {
        Files = files;
        Types = types;
        Bases = new BaseResolver(files);
        Validator = new ContentValidator(Queue.Errors);
        Values = new ValueReader(this);
        Records = new RecordReader(Values, Queue, Validator);
        _trees = new TreeBuilder(this);
    }

    public ContentFiles Files { get; }
    public TypeCatalogue Types { get; }
    public LoadQueue Queue { get; } = new();
    public BaseResolver Bases { get; }
    public ContentValidator Validator { get; }
    public ValueReader Values { get; }
    public RecordReader Records { get; }

    public bool IsUsed(ContentEntry entry) => _referenced.Contains(entry) || Bases.IsBase(entry);

    /// <summary>Whether an entry only serves as a base or is only placed, and so need not be complete.</summary>
    public bool IsOnlyABase(ContentEntry entry) => Bases.IsBase(entry) && !_referenced.Contains(entry);

    /// <summary>
    /// The last layer is the value as written, and its bases come before it. If that value has no
    /// tag of its own, an error about an inherited tag still points at the value, not at the base.
    /// </summary>
    public Type TypeOf(List<ContentValue> layers, Type wanted) =>
        BaseResolver.TypedLayer(layers) is { } typed
            ? Types.Find(typed.TypeName!, wanted, layers[^1].TypeName is null ? layers[^1] : typed)
            : wanted;

    /// <summary>What a reference to an entry means to a member of the wanted type.</summary>
    public object Follow(ContentEntry entry, Type wanted, string? behaviourKey, ContentValue at)
    {
        // The order of the cases carries meaning. Template is itself a DataAsset, so it has to be
        // matched before the case that refuses a tree where a DataAsset is wanted.
        return BuildReferenced(entry) switch
        {
            BuiltTree { IsScene: true } => throw at.Fault(
                $"expected a {wanted.Name}, but '{entry.Path}' is a scene"
            ),
            BuiltTree tree when wanted == typeof(Template) => tree.Template,
            BuiltTree when wanted.IsAssignableTo(typeof(DataAsset)) => throw at.Fault(
                $"expected a {wanted.Name}, but '{entry.Path}' is a template"
            ),
            BuiltTree tree => tree.Root.Part(wanted, behaviourKey, at),
            var asset when wanted.IsInstanceOfType(asset) => asset,
            var asset => throw at.Fault(
                $"expected a {wanted.Name}, but '{entry.Path}' is a {asset.GetType().Name}"
            ),
        };
    }

    /// <summary>The asset or tree of an entry. Its members are set once the queue has finished.</summary>
    public object Build(ContentEntry entry)
    {
        // The object is stored only after Create returns, so an entry that fails is tried again,
        // and fails again, at the next request.
        if (!_built.TryGetValue(entry, out var built))
            _built[entry] = built = Queue.Within(entry, () => Create(entry));
        return built;
    }

    public object BuildReferenced(ContentEntry entry)
    {
        // Marked before building, so that the entry counts as referenced even if Build throws.
        _referenced.Add(entry);
        return Build(entry);
    }

    /// <summary>An asset written inside another. Those who inherit it unchanged share it.</summary>
    public DataAsset AssetInPlace(ContentValue value, Type type, List<ContentValue> layers)
    {
        // The type is part of the key because one written value may be read for members of
        // different types, and each needs its own object.
        if (!_assetsInPlace.TryGetValue((value, type), out var asset))
            _assetsInPlace[(value, type)] = asset = CreateAsset(
                type,
                layers,
                $"{Queue.Current.Name} ({type.Name})"
            );
        return asset;
    }

    public Template TemplateInPlace(ContentValue value)
    {
        if (!_assetsInPlace.TryGetValue((value, typeof(Template)), out var template))
            _assetsInPlace[(value, typeof(Template))] = template = _trees
                .Build(value, Queue.Current.Name, isScene: false)
                .Template;
        return (Template)template;
    }

    private object Create(ContentEntry entry)
    {
        var kind = Bases.KindOf(entry);
        if (kind is Keywords.Template or Keywords.Scene)
            return _trees.Build(entry.Value, entry.Name, kind == Keywords.Scene);

        var layers = Bases.LayersOf(entry.Value, namesArePaths: false);
        return CreateAsset(TypeOf(layers, typeof(DataAsset)), layers, entry.Name);
    }

    private DataAsset CreateAsset(Type type, List<ContentValue> layers, string name)
    {
        var asset = (DataAsset)RecordReader.Create(type, layers[^1]);
        asset.Name = name;
        // Members are not read here, so two assets that refer to each other can both be made
        // first. Defer remembers the current entry and restores it when the filling runs.
        Queue.Defer(() => Records.Fill(asset, layers, holder: null));
        return asset;
    }
}
