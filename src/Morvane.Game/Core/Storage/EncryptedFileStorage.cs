namespace Morvane;

/// <summary>The store on disk: one file for what belongs to this device, and one for what follows the player.</summary>
public sealed class EncryptedFileStorage : StorageBase, IDisposable
{
    public const string StringListsKey = "__meta_string_lists";
    public const string IntsKey = "__ints";
    public const string cloudFileName = "cloudData.dat";
    public const string localFileName = "localData.dat";

    private readonly HashSet<string> _dontSyncKeys = [];

    // JSON does not tell these kinds from others, so the files list their keys.
    private readonly HashSet<string> _stringLists = [];
    private readonly HashSet<string> _ints = [];

    private readonly IFileStore _files;
    private readonly SaveFile _localFile;
    private readonly SaveFile _cloudFile;
    private readonly EncryptedSaveWorker _saveWorker;
    private readonly SaveSettings _settings;
    private readonly Log _log;
    private readonly bool _readOnly;
    private string[] _keptAside = [];
    private KeptProgress? _keptProgress;

    public EncryptedFileStorage(IFileStore files, SaveSettings settings, Log log)
        : this(files, settings, log, readOnly: false) { }

    private EncryptedFileStorage(IFileStore files, SaveSettings settings, Log log, bool readOnly)
    {
        _files = files;
        _settings = settings;
        _log = log;
        _readOnly = readOnly;
        _localFile = new SaveFile(localFileName, files, settings, log, readOnly);
        _cloudFile = new SaveFile(cloudFileName, files, settings, log, readOnly);
        _saveWorker = new EncryptedSaveWorker(_localFile, _cloudFile, log);
    }

    /// <summary>
    /// Loads the files as the game's start does, but changes nothing on the disk, so that it can look at the
    /// folder of a game that is running. What does not load is told and left where it is; saving is refused.
    /// </summary>
    public static EncryptedFileStorage OpenToRead(IFileStore files, SaveSettings settings, Log log)
    {
        var storage = new EncryptedFileStorage(files, settings, log, readOnly: true);
        storage.Init();
        return storage;
    }

    /// <summary>
    /// This device's own settings alone, such as the language, read as the start reads them and changing nothing,
    /// for what must be told where the progress cannot be read.
    /// </summary>
    public static EncryptedFileStorage OpenDeviceSettingsToRead(
        IFileStore files,
        SaveSettings settings,
        Log log
    )
    {
        var storage = new EncryptedFileStorage(files, settings, log, readOnly: true);
        storage.TakeEntries(storage._localFile.Read());
        storage.Restore(storage._ints, entry => TryConvert<int>(entry, out var number) ? number : entry);
        return storage;
    }

    [Inject]
    public void Init() => Load(isCloudSync: false);

    public override IReadOnlyList<string> KeptAside => _keptAside;

    public override KeptProgress? KeptProgress => _keptProgress;

    public override string? UnreadSettings => _localFile.UnreadAt;

    // As at the start, only the progress is told of.
    public override IReadOnlyList<string> KeptAsideInPlay => _cloudFile.KeptInPlay;

    public override SaveFailure? LastSaveFailure => _saveWorker.Failure;

    public override void SetDontSync(string key) => _dontSyncKeys.Add(key);

    public override void SetInt(string key, int value)
    {
        base.SetInt(key, value);
        _ints.Add(key);
    }

    public override void SetStringList(string key, List<string> value)
    {
        base.SetStringList(key, value);
        _stringLists.Add(key);
    }

    public override void Clear()
    {
        RefuseIfReadOnly();
        _saveWorker.WaitUntilIdle();
        base.Clear();
        _dontSyncKeys.Clear();
        _stringLists.Clear();
        _ints.Clear();
        _localFile.Delete();
        _cloudFile.Delete();
    }

    public override void Load(bool isCloudSync)
    {
        if (isCloudSync)
            return;

        _saveWorker.WaitUntilIdle();
        TakeEntries(_localFile.Read());
        var cloud = _cloudFile.Read();
        TakeEntries(cloud);
        Restore(_stringLists, entry => entry is List<object?> list ? list.OfType<string>().ToList() : entry);
        Restore(_ints, entry => TryConvert<int>(entry, out var number) ? number : entry);
        Restore(_objects, entry => entry is string text ? SavedRecords.Unbox(text, _settings) : entry);
        // The local file holds only this device's settings, such as the language, so its loss is only logged.
        _keptProgress = _cloudFile.KeptAt is { } keptAt
            ? new KeptProgress(keptAt, IsFileAt(keptAt), IsLatestSaveLoaded: cloud is not null)
            : null;
        _keptAside = _keptProgress is { } kept ? [kept.Path] : [];
        Loaded.Invoke();
    }

    /// <summary>Lets a save that is under way finish, for as long as a quit may wait for it.</summary>
    public void Dispose() => _saveWorker.WaitUntilIdleOrLate();

    protected override void Save(bool immiediate)
    {
        RefuseIfReadOnly();
        Saving.Invoke();
        if (immiediate)
            _saveWorker.RunBlocking(SplitKeysAndBoxObjects());
        else
            _saveWorker.RunThreaded(SplitKeysAndBoxObjects());
    }

    private protected override void OnUnreadable(string key, object entry, Type wanted)
    {
        const int shown = 40;
        // A number beyond what a double holds was read as infinity, which JSON would write as null.
        var text = entry switch
        {
            double number when !double.IsFinite(number) => "a number too large to be read",
            _ when SaveJson.IsPlain(entry) => SaveJson.Write(entry),
            _ => entry.GetType().Name,
        };
        _log.Warning(
            $"The saved entry {key} cannot be read as {wanted.Name}: it holds {(text.Length > shown ? text[..shown] + "…" : text)}. "
                + "The game goes on with its starting value."
        );
    }

    /// <summary>
    /// Whether what was set aside in the folder is a file. What could not be moved yet, and is moved by the next
    /// save, is one: anything else that cannot be moved stops the start.
    /// </summary>
    private bool IsFileAt(string keptAt)
    {
        var name = Path.GetFileName(keptAt);
        return !_files.Exists(name) || _files.IsFile(name);
    }

    private void RefuseIfReadOnly()
    {
        if (_readOnly)
            throw new InvalidOperationException("The saves were opened only to be read.");
    }

    private static void TakeKeys(object? member, HashSet<string> keys)
    {
        if (member is not List<object?> listed)
            return;

        keys.Clear();
        keys.UnionWith(listed.Select(key => $"{key}"));
    }

    private void TakeEntries(Dictionary<string, object?>? envelope)
    {
        if (envelope is null)
            return;

        // A file may be a plain map of entries. An envelope's own members become entries too, which is
        // why a saved envelope holds one more envelope.
        foreach (var (key, value) in envelope)
            _storage[key] = value;
        foreach (
            var (key, value) in envelope.GetValueOrDefault(StorageKey) as Dictionary<string, object?> ?? []
        )
            _storage[key] = value;

        TakeKeys(envelope.GetValueOrDefault(StringListsKey), _stringLists);
        TakeKeys(envelope.GetValueOrDefault(ObjectsKey), _objects);
        TakeKeys(envelope.GetValueOrDefault(IntsKey), _ints);
    }

    private void Restore(HashSet<string> keys, Func<object?, object?> convert)
    {
        foreach (var key in keys.Where(HasKey))
            _storage[key] = convert(_storage[key]);
    }

    private SaveSnapshot SplitKeysAndBoxObjects()
    {
        Dictionary<string, object?> local = [];
        Dictionary<string, object?> cloud = [];
        foreach (var (key, entry) in _storage)
        {
            var partition = _dontSyncKeys.Contains(key) ? local : cloud;
            partition[key] = entry switch
            {
                List<string> list => list.ToArray(),
                not null when !SaveJson.IsPlain(entry) => SavedRecords.Box(entry, _log),
                _ => entry,
            };
        }

        return new SaveSnapshot(DictionaryForSave(local), DictionaryForSave(cloud));
    }

    private Dictionary<string, object?> DictionaryForSave(Dictionary<string, object?> partition) =>
        new()
        {
            [StorageKey] = partition,
            [StringListsKey] = _stringLists.ToArray(),
            [ObjectsKey] = _objects.ToArray(),
            [IntsKey] = _ints.ToArray(),
        };
}
