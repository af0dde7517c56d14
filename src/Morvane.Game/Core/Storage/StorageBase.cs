/*
 * Keeps the store's entries in one dictionary of untyped values and converts them on reading,
 * while subclasses load, save and report unreadable entries. The typed getters, apart from
 * GetStringList, end in GetObject, which falls back to the caller's default when the key is
 * missing or TryConvert refuses the entry. The setters here change memory alone; Save and
 * SaveImmiediate hand over to the subclass's Save(bool). A second set notes the keys written
 * through SetObject, and DeleteKey and Clear must empty both together.
 */
using System.Globalization;

namespace Morvane;

/// <summary>The entries of a store, and the conversions that reading them allows.</summary>
public abstract class StorageBase : IStorageService
{
    public const string StorageKey = "__storage";
    public const string ObjectsKey = "__objects";

    /// <summary>
    /// Holds each value as its setter got it. A null is an entry too, so HasKey answers true for
    /// it.
    /// </summary>
    private protected readonly Dictionary<string, object?> _storage = [];

    /// <summary>The keys that hold records.</summary>
    private protected readonly HashSet<string> _objects = [];

    /// <summary>
    /// Nothing empties it, so a key is told at most once in the store's lifetime, even after Clear
    /// or DeleteKey.
    /// </summary>
    private readonly HashSet<string> _toldUnreadable = [];

    public BetterEvent Saving { get; } = new();

    public BetterEvent Loaded { get; } = new();

    public bool HasKey(string key) => _storage.ContainsKey(key);

    public bool GetBool(string key, bool defaultValue = false) => GetObject(key, defaultValue);

    public int GetInt(string key, int defaultValue = 0) => GetObject(key, defaultValue);

    public long GetLong(string key, long defaultValue = 0) => GetObject(key, defaultValue);

    public float GetFloat(string key, float defaultValue = 0f) => GetObject(key, defaultValue);

    public string? GetString(string key, string? defaultValue = "") => GetObject(key, defaultValue);

    /// <summary>
    /// Gives the stored list itself, so a change to it changes the entry. An entry of another kind
    /// gives null without a call to OnUnreadable.
    /// </summary>
    public List<string>? GetStringList(string key) => _storage.GetValueOrDefault(key) as List<string>;

    public DateTime GetDate(string key, DateTime defaultValue = default)
    {
        // The DateTime constructor throws on ticks out of its range, so a damaged number gives the
        // default instead. Only ticks are stored, so the date comes back with an unspecified Kind.
        var ticks = GetLong(key, defaultValue.Ticks);
        return ticks >= 0 && ticks <= DateTime.MaxValue.Ticks ? new DateTime(ticks) : defaultValue;
    }

    public T? GetObject<T>(string key, T? defaultValue = default)
    {
        if (!_storage.TryGetValue(key, out var entry))
            return defaultValue;
        if (TryConvert<T>(entry, out var value))
            return value;

        // A null read as an int gives the default silently; Add returns false for a key already
        // told.
        if (entry is not null && _toldUnreadable.Add(key))
            OnUnreadable(key, entry, typeof(T));
        return defaultValue;
    }

    public void SetBool(string key, bool value) => _storage[key] = value;

    public virtual void SetInt(string key, int value) => _storage[key] = value;

    public void SetLong(string key, long value) => _storage[key] = value;

    public void SetFloat(string key, float value) => _storage[key] = value;

    public void SetString(string key, string? value) => _storage[key] = value;

    public virtual void SetStringList(string key, List<string> value) => _storage[key] = value;

    public void SetDate(string key, DateTime date) => SetLong(key, date.Ticks);

    public void SetObject(string key, object? value)
    {
        _storage[key] = value;
        _objects.Add(key);
    }

    public void DeleteKey(string key)
    {
        _storage.Remove(key);
        _objects.Remove(key);
    }

    public virtual void Clear()
    {
        _storage.Clear();
        _objects.Clear();
    }

    public void Save() => Save(immiediate: false);

    public void SaveImmiediate() => Save(immiediate: true);

    public abstract void SetDontSync(string key);

    public abstract void Load(bool isCloudSync);

    public abstract IReadOnlyList<string> KeptAside { get; }

    public abstract KeptProgress? KeptProgress { get; }

    public abstract string? UnreadSettings { get; }

    public abstract IReadOnlyList<string> KeptAsideInPlay { get; }

    public abstract SaveFailure? LastSaveFailure { get; }

    /// <summary>Told once for each key whose entry a read could not take as the kind it asked for.</summary>
    private protected abstract void OnUnreadable(string key, object entry, Type wanted);

    protected abstract void Save(bool immiediate);

    private protected static bool TryConvert<T>(object? entry, out T? value)
    {
        value = default;
        try
        {
            // Null is a valid value for a string or a record, but not for an int or a bool, whose
            // default is not null.
            if (entry is null)
                return value is null;

            // The game writes whole numbers as such, so a fraction or a flag in their place is damage.
            if (
                (typeof(T) == typeof(int) || typeof(T) == typeof(long))
                && entry is bool or float or double
                && !(entry is double number && double.IsInteger(number))
                && !(entry is float single && float.IsInteger(single))
            )
                return false;

            // Other kinds convert under the invariant culture, whatever the device's language: an
            // int 7 asked for as a long gives 7, and a double 3.0 asked for as an int gives 3,
            // where 2.5 was refused above.
            value = entry is T same
                ? same
                : (T)Convert.ChangeType(entry, typeof(T), CultureInfo.InvariantCulture);

            // Narrowing to a float overflows to infinity without a word.
            return entry is float || value is not float narrowed || float.IsFinite(narrowed);
        }
        catch (Exception exception)
            when (exception is InvalidCastException or FormatException or OverflowException)
        {
            // A long too large for an int ends here through OverflowException, so the caller gets
            // its default and not a wrapped number.
            return false;
        }
    }

    /// <summary>A record as a file holds it.</summary>
    /// <param name="type">The assembly-qualified name of the record's type.</param>
    /// <param name="json">The record's own JSON.</param>
    public sealed record ObjectEntry(string? type, string? json);
}
