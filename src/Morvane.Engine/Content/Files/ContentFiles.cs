namespace Morvane.Engine;

/// <summary>
/// The parsed files of a content folder, by path. Nothing changes it once it is read, so any number
/// of libraries can be opened on it, also from several threads.
/// </summary>
public sealed class ContentFiles
{
    private const string YamlExtension = ".yaml";
    private const string SvgExtension = ".svg";

    private static readonly Lazy<ContentFiles> DefaultFiles = new(() => Read(DefaultDirectory));

    private readonly Dictionary<string, ContentEntry> _entries = [];
    private readonly HashSet<SourceFile> _folderFiles = [];
    private readonly Dictionary<string, ContentError> _unreadable = [];
    private readonly List<ContentError> _errors = [];

    private ContentFiles(IEnumerable<string> names, Func<string, string> readText)
    {
        // In name order a picture comes before the YAML file that adds to it.
        var files = names
            .Where(IsContent)
            .Order(StringComparer.Ordinal)
            .Select(name => new SourceFile(name))
            .ToArray();
        var results = new (SyntaxNode? Root, ContentError? Error)[files.Length];
        Parallel.For(0, files.Length, i => results[i] = Parse(files[i], readText));

        foreach (var (file, (root, error)) in files.Zip(results))
        {
            if (root is not null)
                AddFile(file, new ContentValue(root));
            else
                _errors.Add(_unreadable[file.Path] = error!);
        }
    }

    /// <summary>The folder that the build puts beside the executable.</summary>
    public static string DefaultDirectory => Path.Combine(AppContext.BaseDirectory, "content");

    /// <summary>The files of <see cref="DefaultDirectory"/>, read once per process.</summary>
    public static ContentFiles Default => DefaultFiles.Value;

    internal IReadOnlyCollection<ContentEntry> Entries => _entries.Values;

    /// <summary>Files that are not well-formed, and paths that are claimed twice.</summary>
    internal IReadOnlyList<ContentError> Errors => _errors;

    /// <exception cref="ContentException">There is no such folder.</exception>
    public static ContentFiles Read(string directory)
    {
        if (!Directory.Exists(directory))
            throw new ContentException(new ContentError(directory, 0, "the content folder does not exist"));

        var names = Directory
            .EnumerateFiles(directory, "*", SearchOption.AllDirectories)
            .Select(file => Path.GetRelativePath(directory, file).Replace('\\', '/'));
        return new ContentFiles(names, name => File.ReadAllText(Path.Combine(directory, name)));
    }

    /// <summary>Reads files that are held in memory, by names such as "cars/van.yaml".</summary>
    public static ContentFiles FromText(params (string Name, string Text)[] files)
    {
        var texts = files.ToDictionary();
        return new ContentFiles(texts.Keys, name => texts[name]);
    }

    /// <exception cref="ContentException">The path belongs to a file that could not be parsed.</exception>
    internal ContentEntry? Find(string path)
    {
        if (_entries.TryGetValue(path, out var entry))
            return entry;
        if (
            _unreadable.TryGetValue(path, out var error) || _unreadable.TryGetValue(FolderOf(path), out error)
        )
            throw new ContentException(error);
        return null;
    }

    /// <summary>What a path written in a file refers to: a neighbour if there is one, or else a path from the top.</summary>
    internal ContentEntry Resolve(ContentValue reference, string path)
    {
        var file = reference.Node.File;
        return (_folderFiles.Contains(file) ? Find($"{file.Path}/{path}") : null)
            ?? Find($"{FolderOf(file.Path)}/{path}")
            ?? Find(path)
            ?? throw reference.Fault($"nothing has the path '{path}'{HintFor(path)}");
    }

    /// <summary>The paths that "folder/*" stands for, in order of name. Any other value stands for itself.</summary>
    internal IEnumerable<ContentValue> ExpandFolder(ContentValue value)
    {
        if (!value.IsName || value.Node.IsQuoted || !value.Text.EndsWith("/*", StringComparison.Ordinal))
            return [value];

        var folder = FolderOf(value.Text);
        var paths = _entries.Keys.Concat(_unreadable.Keys).Where(path => FolderOf(path) == folder).ToList();
        if (paths.Count == 0)
            throw value.Fault($"there is nothing in the folder '{folder}'");

        return paths
            .Order(StringComparer.Ordinal)
            .Select(path => new ContentValue(
                new SyntaxNode(NodeKind.Scalar, value.Node.File, value.Node.Line, tag: null) { Text = path },
                value.Scope
            ));
    }

    internal string HintFor(string path)
    {
        var name = path[(path.LastIndexOf('/') + 1)..];
        var namesake = _entries.Values.FirstOrDefault(entry => entry.Name == name);
        return namesake is null ? Spelling.Hint(path, _entries.Keys) : $"; did you mean '{namesake.Path}'?";
    }

    private static string FolderOf(string path) => path[..Math.Max(path.LastIndexOf('/'), 0)];

    private static bool IsContent(string name) => Path.GetExtension(name) is YamlExtension or SvgExtension;

    private static bool IsPicture(SourceFile file) => Path.GetExtension(file.Name) == SvgExtension;

    private static (SyntaxNode?, ContentError?) Parse(SourceFile file, Func<string, string> readText)
    {
        try
        {
            var text = readText(file.Name);
            return (IsPicture(file) ? SpriteOf(file, text) : YamlReader.Read(file, text), null);
        }
        catch (ContentException exception)
        {
            return (null, exception.Errors[0]);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            return (null, new ContentError(file.Name, 1, $"cannot be read: {exception.Message}"));
        }
    }

    /// <summary>A picture stands for a sprite whose <c>svg</c> field is the file's text.</summary>
    private static SyntaxNode SpriteOf(SourceFile file, string svg)
    {
        SyntaxNode Quoted(string text) =>
            new(NodeKind.Scalar, file, 1, null) { Text = text, IsQuoted = true };
        return new SyntaxNode(NodeKind.Map, file, 1, "Sprite")
        {
            Keys = [Quoted("svg")],
            Items = [Quoted(svg)],
        };
    }

    private void AddFile(SourceFile file, ContentValue root)
    {
        if (root.HasTag(Keywords.Folder))
            AddFolder(file, root);
        else if (_entries.TryGetValue(file.Path, out var picture) && IsPicture(picture.Value.Node.File))
            _entries[file.Path] = picture with { Value = root.Over(picture.Value) };
        else
            Add(file.Path, root);
    }

    private void AddFolder(SourceFile file, ContentValue folder)
    {
        _folderFiles.Add(file);
        if (!folder.IsMap)
            _errors.AddRange(folder.Expected("named entries").Errors);

        var each = folder.Find(Keywords.Each) is { } shared ? new ContentValue(shared.Node) : null;
        foreach (var (key, value) in folder.Entries.Where(entry => entry.Key.Text != Keywords.Each))
        {
            var root = new ContentValue(value.Node);
            Add($"{file.Path}/{key.Text}", root.TypeName is null ? root.Over(each) : root);
        }
    }

    private void Add(string path, ContentValue value)
    {
        if (!_entries.TryAdd(path, new ContentEntry(path, value)))
            _errors.Add(
                value.Error($"the path '{path}' is already taken by {_entries[path].Value.Node.File.Name}")
            );
    }
}
