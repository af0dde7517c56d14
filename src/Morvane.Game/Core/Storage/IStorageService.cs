namespace Morvane;

/// <summary>Everything that the game keeps between runs, under the keys of <see cref="SaveKeys"/>.</summary>
/// <remarks>
/// A read converts between kinds where it can, and otherwise gives the default; it never fails. Writes
/// reach the disk with the next save, which systems ask for with the meta flag <c>SaveRequest</c>.
/// </remarks>
public interface IStorageService
{
    /// <summary>Raised before the entries are copied, so a listener's changes are still saved.</summary>
    BetterEvent Saving { get; }

    BetterEvent Loaded { get; }

    /// <summary>Keeps a key on this device. It must be declared at every start, before the first save.</summary>
    void SetDontSync(string key);

    bool HasKey(string key);

    bool GetBool(string key, bool defaultValue = false);

    void SetBool(string key, bool value);

    int GetInt(string key, int defaultValue = 0);

    void SetInt(string key, int value);

    long GetLong(string key, long defaultValue = 0);

    void SetLong(string key, long value);

    float GetFloat(string key, float defaultValue = 0f);

    void SetFloat(string key, float value);

    /// <returns>Null for an entry that holds null.</returns>
    string? GetString(string key, string? defaultValue = "");

    void SetString(string key, string? value);

    void SetStringList(string key, List<string> value);

    /// <returns>The store's own list, or null when the entry is missing or anything else.</returns>
    List<string>? GetStringList(string key);

    /// <summary>Only the ticks are kept, not whether the date is local or universal.</summary>
    void SetDate(string key, DateTime date);

    DateTime GetDate(string key, DateTime defaultValue = default);

    /// <summary>The record loads again only if <see cref="SaveSettings.recordTypes"/> lists its type.</summary>
    void SetObject(string key, object? value);

    T? GetObject<T>(string key, T? defaultValue = default);

    void DeleteKey(string key);

    /// <summary>Forgets every entry and deletes the files.</summary>
    void Clear();

    /// <summary>Returns once the files are written.</summary>
    void SaveImmiediate();

    /// <summary>Writes the files in the background.</summary>
    void Save();

    /// <param name="isCloudSync">The game synchronises nothing itself, so true reads nothing.</param>
    void Load(bool isCloudSync);

    /// <summary>Where the last load set aside the saved progress that did not load; empty when all loaded.</summary>
    IReadOnlyList<string> KeptAside { get; }

    /// <summary>What the last load set aside of the saved progress, and what loaded instead; null when all loaded.</summary>
    KeptProgress? KeptProgress { get; }

    /// <summary>
    /// Where this device's settings are, which could not be read as the game started and are left as they are while
    /// the game goes on with the defaults; null when they were read.
    /// </summary>
    string? UnreadSettings { get; }

    /// <summary>
    /// Where the saves of this run kept saved progress that another program put in the place of the game's own,
    /// such as a backup put back, oldest first.
    /// </summary>
    /// <remarks>Saves may run in the background, so this may grow between two frames.</remarks>
    IReadOnlyList<string> KeptAsideInPlay { get; }

    /// <summary>Why the last save that was written, or tried, did not reach the disk; null when it did.</summary>
    /// <remarks>Saves may run in the background, so this may change between two frames.</remarks>
    SaveFailure? LastSaveFailure { get; }
}

/// <summary>Why a save could not be written, and in which folder.</summary>
/// <param name="Reason">As the system gives it, without the file's path, for the kinds that have no words of their own.</param>
/// <param name="IsProgressSaved">Only the settings of this device failed; the progress was written.</param>
public sealed record SaveFailure(string Folder, FileFailureKind Kind, string Reason, bool IsProgressSaved);

/// <summary>Saved progress that did not load as the game started, and was set aside for the player.</summary>
/// <param name="Path">Where it is kept.</param>
/// <param name="IsFile">A file stood at the save's name, and did not load; else a folder or another thing that is no file.</param>
/// <param name="IsLatestSaveLoaded">The latest save, found beside it, loaded in its place.</param>
public sealed record KeptProgress(string Path, bool IsFile, bool IsLatestSaveLoaded);
