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
    /// Far more than the game ever writes: with every car, zone and upgrade unlocked, both files together take
    /// under 4 KB. What is larger was not written by the game, and reading it would take the whole file into
    /// memory, twice over, before it could be found damaged.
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

    /// <summary>
    /// The file as this copy of the game last read or wrote it; null when the name held nothing of this copy's.
    /// A file that this copy did not write may be a save that a player or a program put there while the game
    /// ran, such as a backup, and is kept aside before a save replaces it.
    /// </summary>
    private byte[]? _written;

    private volatile string[] _keptInPlay = [];

    /// <summary>
    /// How many reads of this copy's own save during play, a pause of the store apart, may give it otherwise before
    /// it is taken for another's; they end well within the time that a save may take.
    /// </summary>
    private const int MostReadsInPlay = 4;

    /// <summary>Whether a file that cannot be read is left as it is and the game goes on without it.</summary>
    private readonly bool _isSettingsOnly = name == EncryptedFileStorage.localFileName;

    /// <summary>The entries that the game would first write in the place of a file that could not be read.</summary>
    private string? _entriesOverUnread;

    /// <summary>Whether the file could not be read, and is kept as it is until what is saved there changes.</summary>
    private bool _isUnreadKept;

    public string Name => name;

    /// <summary>Where saves of this run kept files that another program put at the file's name, oldest first.</summary>
    public IReadOnlyList<string> KeptInPlay => _keptInPlay;

    /// <summary>Where the player finds the file's folder.</summary>
    public string Folder => Path.GetDirectoryName(files.PathOf(name)) ?? "";

    /// <summary>Where the last read left what did not load; null when nothing failed to load.</summary>
    public string? KeptAt { get; private set; }

    /// <summary>Where a file of settings is that could not be read, and is left as it is; null when it was read.</summary>
    public string? UnreadAt { get; private set; }

    /// <returns>Null when the file is missing or does not load.</returns>
    /// <exception cref="UnusableSaveException">
    /// What is in a file's place cannot be moved away, or the file, or the save beside it that would be taken in
    /// its place, cannot be read.
    /// </exception>
    public Dictionary<string, object?>? Read()
    {
        KeptAt = null;
        UnreadAt = null;
        _written = null;
        _isUnreadKept = false;
        _entriesOverUnread = null;
        if (!readOnly)
            ClearTheWayForSaves();
        var problem = "it is damaged";
        try
        {
            if (!files.Exists(name))
                return FromUnplacedSave();

            var size = files.SizeOf(name);
            if (size > LargestReadable)
            {
                SetAside($"it holds {size / (1 << 20)} MB, far more than any save, and was not read");
                return FromUnplacedSave();
            }

            // The size that the disk tells may be behind the file, so the read keeps to the bound too.
            if (ReadSettled() is ({ } contents, { } envelope))
            {
                _written = contents;
                return envelope;
            }
        }
        // A folder that changed holds nothing of what is read here.
        catch (FolderChangedException)
        {
            throw;
        }
        // Only what was read and does not load, or is no file, is damaged. A file that could not be read may be
        // whole, and the next save would replace it.
        catch (Exception exception) when (exception.IsFailedRead())
        {
            return NotRead(name, exception);
        }
        catch (Exception exception) when (exception.IsFileFailure())
        {
            problem = exception.Message.TrimEnd('.');
        }

        SetAside(problem);
        return FromUnplacedSave();
    }

    /// <exception cref="IOException">
    /// Also where what stands at the file's name cannot be told from a file that this copy did not write, or cannot
    /// be kept aside, as the save then does not take its place.
    /// </exception>
    public void Write(Dictionary<string, object?> envelope)
    {
        if (IsHeldBack(envelope))
            return;
        var contents = Encoding.UTF8.GetBytes(
            Util.SerializeAndEncrypt(envelope, settings.passPhrase, settings.keyDigits)
        );
        var before = _written;
        // What did not load is told of as it is found; the name kept for it may be taken by now.
        var isTold = _keepAs is not null;
        var keptName =
            _keepAs is { } keepAs && !files.Exists(keepAs) ? keepAs
            : IsOurs() ? null
            : files.UnusedName(name);
        var isKept = files.Replace(name, contents, keptName);
        _keepAs = null;
        _written = contents;
        if (isKept && !isTold)
            TellKept(keptName!, before);
    }

    public void Delete()
    {
        try
        {
            files.Delete(name);
            _keepAs = null;
            _written = null;
        }
        catch (Exception exception) when (exception.IsFileFailure())
        {
            log.Error($"Deleting {name}", exception);
        }
    }

    /// <summary>
    /// Reads the file, and for as long as it does not load reads it again, a pause apart, until it settles: only
    /// what stays alike over that time and does not load is damaged.
    /// </summary>
    /// <returns>What was read last, and what it holds where it loads.</returns>
    /// <exception cref="IOException">
    /// The file still changed after <see cref="SaveSettling.MostReads"/> reads, as on a disk that fails, or the disk
    /// gave fewer bytes than the size that it told: neither is known to be damaged.
    /// </exception>
    private (byte[] Contents, Dictionary<string, object?>? Envelope) ReadSettled()
    {
        var settling = new SaveSettling(name, files, contents => Unscrambled(contents) is not null);
        settling.Read();
        // Looking at the folder sets nothing aside, and is not held up.
        while (!readOnly && !settling.IsSettled)
        {
            if (settling.IsOverdue)
                throw Unsettled(SaveSettling.MostReads);
            files.WaitBeforeReadingAgain();
            settling.Read();
        }
        var (size, contents) = settling.Seen;
        if (Unscrambled(contents) is { } envelope)
            return (contents, envelope);
        return contents.Length < size && !readOnly
            ? throw new IOException(
                $"the disk told its size as {size} bytes, and gave {contents.Length} of them : "
                    + $"'{files.PathOf(name)}'"
            )
            : (contents, null);
    }

    /// <summary>A file that reads otherwise each time is not known to be damaged or another's: the disk fails.</summary>
    private IOException Unsettled(int reads) =>
        new($"it still gave other bytes after it was read {reads} times : '{files.PathOf(name)}'");

    /// <summary>Whether the bytes hold a whole save.</summary>
    internal static bool Loads(byte[] contents, SaveSettings settings) =>
        Unscrambled(contents, settings) is not null;

    private Dictionary<string, object?>? Unscrambled(byte[] contents) => Unscrambled(contents, settings);

    private static Dictionary<string, object?>? Unscrambled(byte[] contents, SaveSettings settings) =>
        Util.DeserializeAndDecrypt(
            Encoding.UTF8.GetString(WithoutByteOrderMark(contents)),
            settings.passPhrase,
            settings.keyDigits
        )
            is Dictionary<string, object?> envelope
        && IsWhole(envelope)
            ? envelope
            : null;

    /// <summary>
    /// A save is written in full beside its file before it takes the file's place. Where the file is missing or
    /// did not load, a whole save beside it never took its place, because the game stopped in between or
    /// something stood in the way, and it holds the latest progress there is.
    /// </summary>
    private Dictionary<string, object?>? FromUnplacedSave()
    {
        var temporary = name + FileStoreExtensions.TemporarySuffix;
        byte[] contents;
        try
        {
            if (!files.IsFile(temporary) || files.SizeOf(temporary) > LargestReadable)
                return null;

            contents = files.ReadAtMost(temporary, (int)LargestReadable);
        }
        catch (FolderChangedException)
        {
            throw;
        }
        catch (Exception exception) when (exception.IsFailedRead())
        {
            return NotRead(temporary, exception);
        }
        catch (Exception exception) when (exception.IsFileFailure())
        {
            // Gone, or no file, since it was looked at: it holds no save.
            return null;
        }

        if (Unscrambled(contents) is not { } envelope)
            return null;

        var why = KeptAt is null ? "was missing" : "did not load";
        try
        {
            if (readOnly)
                log.Info(
                    $"{name} {why}; the save in {temporary}, which never took its place, is read instead."
                );
            else if (files.Exists(name))
                log.Warning(
                    $"{name} {why}; the game goes on with the save in {temporary}, which never took its place, "
                        + "and the next save puts it there."
                );
            else
            {
                files.Rename(temporary, name);
                _written = contents;
                log.Warning(
                    $"{name} {why}; the save in {temporary}, which never took its place, holds the latest "
                        + "progress and is put there."
                );
            }
            return envelope;
        }
        // What was read is the latest progress, whether or not it could take its place; a new game would be
        // written over it.
        catch (Exception exception) when (exception.IsFileFailure())
        {
            log.Warning(
                $"{name} {why}; the game goes on with the save in {temporary}, which never took its place and "
                    + $"could not be put there yet ({exception.Message.TrimEnd('.')}). The next save puts it there."
            );
            return envelope;
        }
    }

    /// <summary>
    /// Tells of what stood at the file's name when the save took its place, and was not what this copy last read
    /// or wrote: something put there while the game ran, such as a folder, or a save of another folder moved into
    /// this one's place. What it was is told by what is now kept, whatever stood at the name when it was looked at.
    /// </summary>
    /// <param name="before">What this copy last read or wrote at the name.</param>
    private void TellKept(string kept, byte[]? before)
    {
        bool isFile;
        try
        {
            isFile = files.IsFile(kept);
        }
        catch (Exception exception) when (exception.IsFileFailure())
        {
            // The save is in place; what the system does not tell is taken for a save, of which the player is told.
            isFile = true;
        }

        if (isFile && IsKeptAlready(kept, before) && TryDelete(kept))
            return;

        if (!isFile)
        {
            log.Warning(
                $"{name} was not a file, and is kept as {files.PathOf(kept)}, so that the save takes its place."
            );
            return;
        }

        // Saves are written one at a time, and the window reads the list between them.
        _keptInPlay = [.. _keptInPlay, files.PathOf(kept)];
        log.Warning(
            $"{files.PathOf(name)} was not written by this copy of the game, which saves in its place; it is kept "
                + $"as {files.PathOf(kept)}."
        );
    }

    /// <remarks>
    /// Told by the bytes alone, read one past the length written and as far as the disk gives them: the size that
    /// a disk tells may be behind the file or ahead of it, and every save would then keep a copy of this copy's
    /// own aside. What the disk gives short, and whole as far as it goes, is this copy's save behind a size that
    /// lags. A file that reads otherwise is read again, a pause apart, and is another only where it reads the same
    /// twice, as a disk that gives one wrong answer would have this copy's own save taken for another's.
    /// </remarks>
    /// <exception cref="IOException">The file cannot be read, or reads otherwise each time, so the save fails rather
    /// than replace it.</exception>
    private bool IsOurs()
    {
        if (_written is not { } written || !files.IsFile(name))
            return false;
        byte[] seen;
        try
        {
            seen = files.ReadAsGiven(name, written.Length + 1);
        }
        // What this user may not read is not as this copy wrote it, and keeping it aside loses nothing, where
        // failing every save would.
        catch (UnauthorizedAccessException)
        {
            return false;
        }
        for (var reads = 1; ; reads++)
        {
            if (written.AsSpan().StartsWith(seen))
                return true;
            if (reads == MostReadsInPlay)
                throw Unsettled(reads);
            files.WaitBeforeReadingAgain();
            var again = files.ReadAsGiven(name, written.Length + 1);
            if (again.AsSpan().SequenceEqual(seen))
                return false;
            seen = again;
        }
    }

    /// <summary>
    /// A file of settings that could not be read is left as it is until the player changes what is saved there, so
    /// that a disk that fails for a while costs none of them.
    /// </summary>
    /// <returns>Whether the write is left out.</returns>
    private bool IsHeldBack(Dictionary<string, object?> envelope)
    {
        if (!_isUnreadKept)
            return false;
        // The lists of keys of an envelope are shared with the other file, and change as the progress does.
        var entries = SaveJson.Write(envelope.GetValueOrDefault(StorageBase.StorageKey));
        _entriesOverUnread ??= entries;
        if (entries == _entriesOverUnread)
            return true;
        _isUnreadKept = false;
        log.Warning(
            $"{files.PathOf(name)} could not be read at the start, and the settings changed since, so they are "
                + "saved in its place."
        );
        return false;
    }

    /// <summary>
    /// Whether the file kept aside holds what this copy last read or wrote at the name, or what another file kept
    /// aside for it holds, so that a disk that keeps telling this copy's save otherwise leaves no pile of copies.
    /// </summary>
    private bool IsKeptAlready(string kept, byte[]? before)
    {
        try
        {
            if (files.SizeOf(kept) > LargestReadable)
                return false;
            var contents = files.ReadAtMost(kept, (int)LargestReadable);
            if (before is not null && contents.AsSpan().SequenceEqual(before))
                return true;
            return Enumerable
                .InfiniteSequence(1, 1)
                .Select(number => $"{name}.unreadable-{number}")
                .TakeWhile(files.Exists)
                .Any(other => other != kept && Holds(other, contents));
        }
        // What cannot be compared stays kept.
        catch (Exception exception) when (exception.IsFileFailure())
        {
            return false;
        }
    }

    private bool Holds(string other, byte[] contents)
    {
        try
        {
            return files.IsFile(other)
                && files.ReadAtMost(other, (int)LargestReadable).AsSpan().SequenceEqual(contents);
        }
        catch (Exception exception) when (exception.IsFileFailure())
        {
            return false;
        }
    }

    /// <returns>Whether it is gone; else it stays kept, and is told as such.</returns>
    private bool TryDelete(string kept)
    {
        try
        {
            files.Delete(kept);
            return true;
        }
        catch (Exception exception) when (exception.IsFileFailure())
        {
            return false;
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

    /// <summary>
    /// A file that could not be read is left where it is. Only looking at the folder may go on without it, as it
    /// writes nothing.
    /// </summary>
    /// <exception cref="UnusableSaveException">Unless only the folder is looked at.</exception>
    private Dictionary<string, object?>? NotRead(string unread, Exception exception)
    {
        var path = files.PathOf(unread);
        if (!readOnly && _isSettingsOnly)
        {
            // Only this device's settings are there, which the game has defaults for.
            UnreadAt = path;
            _isUnreadKept = true;
            log.Warning(
                $"{unread} could not be read ({exception.Message.TrimEnd('.')}), so the game starts on the default "
                    + "settings of this device, and leaves the file as it is until a setting is changed."
            );
            return null;
        }
        if (!readOnly)
            throw exception is UnauthorizedAccessException
                ? UnusableSaveException.Unreadable(path, exception)
                : UnusableSaveException.NotRead(path, exception);

        log.Warning($"{unread} could not be read ({exception.Message.TrimEnd('.')}); it is left as it is.");
        return null;
    }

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
                throw UnusableSaveException.NotAFile(files.PathOf(name), exception);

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
        catch (Exception exception)
            when (exception.IsFileFailure() && exception is not FolderChangedException)
        {
            throw UnusableSaveException.NotAFile(files.PathOf(temporary), exception);
        }
    }
}
