using System.Text;

namespace Morvane;

/// <summary>One scrambled file. Nothing done here can leave it half written or overwrite what did not load.</summary>
/// <param name="readOnly">Leaves what does not load where it is, and only tells of it.</param>
internal sealed class SaveFile(
    string name,
    IFileStore files,
    SaveSettings settings,
    Log log,
    bool readOnly = false
)
{
    /// <summary>
    /// Far more than the game ever writes: a save with every zone the game keeps, every upgrade and car is a
    /// few dozen kilobytes. What is larger was not written by the game, and reading it would take the whole
    /// file into memory, twice over, before it could be found damaged.
    /// </summary>
    public const long LargestReadable = 4L << 20;

    // The members that an envelope holds beside its entries.
    private static readonly string[] EnvelopeMembers =
    [
        EncryptedFileStorage.StringListsKey,
        StorageBase.ObjectsKey,
        EncryptedFileStorage.IntsKey,
    ];

    /// <summary>The name that the next save gives to what did not load and could not be set aside yet.</summary>
    private string? _keepAs;

    public string Name => name;

    /// <summary>Where the player finds the file's folder.</summary>
    public string Folder => Path.GetDirectoryName(files.PathOf(name)) ?? "";

    /// <summary>Where the last read left what did not load; null when nothing failed to load.</summary>
    public string? KeptAt { get; private set; }

    /// <returns>Null when the file is missing or does not load.</returns>
    /// <exception cref="UnusableSaveException">What is in a file's place cannot be moved away.</exception>
    public Dictionary<string, object?>? Read()
    {
        KeptAt = null;
        if (!readOnly)
            ClearTheWayForSaves();
        var problem = "it is damaged";
        try
        {
            if (!files.Exists(name))
                return null;

            var size = files.SizeOf(name);
            if (size > LargestReadable)
                return SetAside($"it holds {size / (1 << 20)} MB, far more than any save, and was not read");

            var text = Encoding.UTF8.GetString(WithoutByteOrderMark(files.Read(name)));
            if (
                Util.DeserializeAndDecrypt(text, settings.passPhrase, settings.keyDigits)
                    is Dictionary<string, object?> envelope
                && IsWhole(envelope)
            )
                return envelope;
        }
        catch (Exception exception) when (exception.IsFileFailure())
        {
            problem = exception.Message.TrimEnd('.');
        }

        return SetAside(problem);
    }

    public void Write(Dictionary<string, object?> envelope)
    {
        if (_keepAs is { } keepAs && files.Exists(name))
            files.Rename(name, files.Exists(keepAs) ? files.UnusedName(name) : keepAs);
        _keepAs = null;

        var text = Util.SerializeAndEncrypt(envelope, settings.passPhrase, settings.keyDigits);
        files.Replace(name, Encoding.UTF8.GetBytes(text));
    }

    public void Delete()
    {
        try
        {
            files.Delete(name);
            _keepAs = null;
        }
        catch (Exception exception) when (exception.IsFileFailure())
        {
            log.Error($"Deleting {name}", exception);
        }
    }

    /// <summary>
    /// Whether the entries are all there. An envelope keeps them in one member, and without it only the other
    /// members would load, as a good save that is empty.
    /// </summary>
    private static bool IsWhole(Dictionary<string, object?> map) =>
        map.GetValueOrDefault(StorageBase.StorageKey) is Dictionary<string, object?>
        || !EnvelopeMembers.Any(map.ContainsKey);

    /// <summary>An editor may put one before the text, which the game never writes.</summary>
    private static ReadOnlySpan<byte> WithoutByteOrderMark(byte[] contents) =>
        contents.AsSpan().StartsWith(Encoding.UTF8.Preamble)
            ? contents.AsSpan(Encoding.UTF8.Preamble.Length)
            : contents;

    private Dictionary<string, object?>? SetAside(string problem)
    {
        if (readOnly)
            log.Warning($"{name} does not load ({problem}).");
        else
            KeepAside(problem);
        return null;
    }

    /// <summary>Sets aside what did not load now, so that the player can be told where it is.</summary>
    private void KeepAside(string problem)
    {
        try
        {
            var kept = files.UnusedName(name);
            files.Rename(name, kept);
            KeptAt = files.PathOf(kept);
            log.Warning($"{name} did not load ({problem}). It is kept as {KeptAt}.");
        }
        catch (Exception exception) when (exception.IsFileFailure())
        {
            if (!files.IsFile(name))
                throw new UnusableSaveException(files.PathOf(name), exception);

            _keepAs = files.UnusedName(name);
            KeptAt = files.PathOf(_keepAs);
            log.Warning(
                $"{name} did not load ({problem}), and could not be set aside yet ({exception.Message.TrimEnd('.')}). "
                    + $"The next save keeps it as {KeptAt}."
            );
        }
    }

    /// <summary>A folder or a pipe where a save writes its new file would make every save fail.</summary>
    /// <exception cref="UnusableSaveException">It cannot be moved away.</exception>
    private void ClearTheWayForSaves()
    {
        var temporary = name + FileStoreExtensions.TemporarySuffix;
        if (!files.Exists(temporary) || files.IsFile(temporary))
            return;

        try
        {
            var kept = files.UnusedName(temporary);
            files.Rename(temporary, kept);
            log.Warning(
                $"{temporary} was not a file, and no save could have been written. It is kept as {files.PathOf(kept)}."
            );
        }
        catch (Exception exception) when (exception.IsFileFailure())
        {
            throw new UnusableSaveException(files.PathOf(temporary), exception);
        }
    }
}
