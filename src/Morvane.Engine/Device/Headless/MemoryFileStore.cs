using System.Collections.Concurrent;

namespace Morvane.Engine;

public sealed class MemoryFileStore : IFileStore
{
    private readonly ConcurrentDictionary<string, byte[]> _files = new();

    public ICollection<string> Names => _files.Keys;

    public bool Exists(string name) => _files.ContainsKey(name);

    public bool IsFile(string name) => Exists(name);

    public long SizeOf(string name) => _files.TryGetValue(name, out var contents) ? contents.Length : 0;

    public byte[] Read(string name) =>
        _files.TryGetValue(name, out var contents) ? [.. contents] : throw Missing(name);

    public byte[] ReadRange(string name, long start, int count)
    {
        var contents = _files.TryGetValue(name, out var found) ? found : throw Missing(name);
        var from = (int)Math.Clamp(start, 0, contents.Length);
        return [.. contents.AsSpan(from, Math.Min(count, contents.Length - from))];
    }

    public void Write(string name, ReadOnlySpan<byte> contents) => _files[name] = [.. contents];

    public void Append(string name, ReadOnlySpan<byte> contents) =>
        _files[name] = [.. _files.GetValueOrDefault(name, []), .. contents];

    public void Rename(string name, string newName) =>
        _files[newName] = _files.TryRemove(name, out var contents) ? contents : throw Missing(name);

    public bool Rename(string name, string newName, string keptName)
    {
        lock (_files)
        {
            if (_files.ContainsKey(keptName))
                throw new IOException($"'{keptName}' is already there.");
            var contents = _files.TryRemove(name, out var found) ? found : throw Missing(name);
            var isKept = _files.TryRemove(newName, out var old);
            if (isKept)
                _files[keptName] = old!;
            _files[newName] = contents;
            return isKept;
        }
    }

    public void Delete(string name) => _files.TryRemove(name, out _);

    public string PathOf(string name) => name;

    private static FileNotFoundException Missing(string name) => new($"There is no file '{name}'.", name);
}
