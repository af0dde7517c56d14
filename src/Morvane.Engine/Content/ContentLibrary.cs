using System.Reflection;

namespace Morvane.Engine;

/// <summary>
/// The assets, templates and scenes of one run. Each is built when it is first asked for, with all
/// that it refers to, and is the same object from then on. Use a library from one thread only.
/// </summary>
public sealed class ContentLibrary : ISceneSource
{
    private readonly ContentBuilder _builder;
    private Dictionary<string, ContentEntry>? _scenes;
    private ContentCheck? _check;

    private ContentLibrary(ContentFiles files, TypeCatalogue types) =>
        _builder = new ContentBuilder(files, types);

    /// <summary>The names of the layers.</summary>
    public LayerSettings Layers => Load<LayerSettings>(Keywords.LayersPath);

    public IEnumerable<string> SceneNames => Scenes.Keys;

    private Dictionary<string, ContentEntry> Scenes => _scenes ??= FindScenes();

    /// <param name="assemblies">Where the types that content names are, besides the engine.</param>
    public static ContentLibrary Open(ContentFiles files, params Assembly[] assemblies) =>
        new(files, new TypeCatalogue([typeof(ContentLibrary).Assembly, .. assemblies]));

    public bool Contains(string path) => _builder.Files.Find(path) is not null;

    /// <summary>The asset at a path, or the <see cref="Template"/> there, or its root object or one of that object's behaviours.</summary>
    /// <exception cref="ContentException">There is no such thing, or it or something it refers to has errors.</exception>
    public T Load<T>(string path)
        where T : class
    {
        var entry =
            _builder.Files.Find(path)
            ?? throw new ContentException(
                new ContentError(path, 0, $"nothing has this path{_builder.Files.HintFor(path)}")
            );
        Build(entry);
        return (T)_builder.Follow(entry, typeof(T), behaviourKey: null, entry.Value);
    }

    public Template LoadTemplate(string path) => Load<Template>(path);

    /// <summary>Loads everything in a folder and below it, and gives the assets of one type.</summary>
    public List<T> LoadFolder<T>(string folder) =>
        [
            .. _builder
                .Files.Entries.Where(entry => entry.Path.StartsWith($"{folder}/", StringComparison.Ordinal))
                .Select(Build)
                .OfType<T>(),
        ];

    /// <exception cref="ContentException">The scene or something it refers to has errors.</exception>
    public SceneObject? FindScene(string name)
    {
        if (Scenes.TryGetValue(name, out var entry))
            return ((BuiltTree)Build(entry)).Root.Object;

        // The scene may be in a file that could not be parsed.
        return _builder.Files.Errors.Count == 0 ? null : throw new ContentException(Check().Errors);
    }

    /// <summary>Whether the scene of that name is the base of another, which it may be rather than be loaded.</summary>
    public bool IsSceneABase(string name) => _builder.Bases.IsBase(Scenes[name]);

    /// <summary>A finding about the scene of that name, told at its file and line.</summary>
    public ContentError SceneError(string name, string message) => Scenes[name].Value.Error(message);

    /// <summary>Every asset, behaviour or record of a type, wherever it is written. Loads everything.</summary>
    public IReadOnlyList<T> All<T>()
    {
        Check();
        return _builder.Validator.All<T>();
    }

    /// <summary>Loads and validates everything, also the rules that span assets. Reports errors instead of throwing them.</summary>
    public ContentCheck Check()
    {
        if (_check is not null)
            return _check;

        var entries = _builder.Files.Entries.Where(entry => entry.Path != Keywords.PalettePath).ToList();
        var queue = _builder.Queue;
        queue.Errors.AddRange(_builder.Files.Errors);
        CheckPalette();

        // What is still unused once the roots are built, no run of the game can reach.
        foreach (var root in Scenes.Values.Concat(entries.Where(IsSetting)))
            queue.Try(() => _builder.BuildReferenced(root));
        queue.Finish();
        var unused = entries.FindAll(entry => !_builder.IsUsed(entry));

        foreach (var entry in entries)
            queue.Try(() => _builder.Build(entry));
        queue.Finish();
        _builder.Validator.Validate(_builder.IsOnlyABase);

        // Set before the cross-checks, since they ask for all assets of a type.
        _check = new ContentCheck(
            [],
            [.. unused.Select(entry => entry.Value.Error($"no scene or setting leads to '{entry.Path}'"))]
        );
        _builder.Validator.CrossCheck(this);
        var errors = queue
            .Errors.Distinct()
            .OrderBy(error => error.File, StringComparer.Ordinal)
            .ThenBy(error => error.Line);
        return _check = _check with { Errors = [.. errors] };
    }

    private static bool IsSetting(ContentEntry entry) =>
        entry.Path.StartsWith(Keywords.SettingsFolder, StringComparison.Ordinal);

    private object Build(ContentEntry entry)
    {
        object? built = null;
        _builder.Queue.Try(() => built = _builder.BuildReferenced(entry));
        _builder.Queue.Finish();
        _builder.Validator.Validate(_builder.IsOnlyABase);

        // Half-filled objects may be shared with anything, so nothing is handed out after an error.
        if (_builder.Queue.Errors.Count > 0)
            throw new ContentException([.. Check().Errors.Union(_builder.Queue.Errors)]);
        return built!;
    }

    private void CheckPalette() =>
        _builder.Queue.Try(() =>
        {
            foreach (var (_, color) in _builder.Files.Find(Keywords.PalettePath)?.Value.Entries ?? [])
                _builder.Queue.Try(() => ColorReader.ReadPaletteEntry(color));
        });

    private Dictionary<string, ContentEntry> FindScenes()
    {
        Dictionary<string, ContentEntry> scenes = [];
        foreach (var entry in _builder.Files.Entries.Where(IsScene))
        {
            if (!scenes.TryAdd(entry.Name, entry))
                _builder.Queue.Errors.Add(
                    entry.Value.Error($"'{scenes[entry.Name].Path}' is a scene of the same name")
                );
        }
        return scenes;
    }

    private bool IsScene(ContentEntry entry)
    {
        try
        {
            return new BaseResolver(_builder.Files).KindOf(entry) == Keywords.Scene;
        }
        catch (ContentException)
        {
            // Reported when the entry is built.
            return false;
        }
    }
}
