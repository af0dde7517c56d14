/*
 * Keeps files in memory as a concurrent dictionary from name to MemoryFile. The dictionary guards
 * the names, and each MemoryFile guards its own bytes with a lock, so appends and reads of one
 * file take turns. Reads hand out new arrays, which callers may change without touching the file.
 */
using System.Collections.Concurrent;

namespace Morvane.Engine;

public sealed class MemoryFileStore : IFileStore
{
    private readonly ConcurrentDictionary<string, MemoryFile> _files = new();

    public ICollection<string> Names => _files.Keys;

    public bool Exists(string name) => _files.ContainsKey(name);

    public bool IsFile(string name) => Exists(name);

    public long SizeOf(string name) => _files.TryGetValue(name, out var file) ? file.Length : 0;

    /// <summary>
    /// Copy cuts the count down to the file's length, so int.MaxValue means the whole file.
    /// </summary>
    public byte[] Read(string name) => Find(name).Copy(0, int.MaxValue);

    public byte[] ReadRange(string name, long start, int count) => Find(name).Copy(start, count);

    /// <summary>
    /// A new MemoryFile takes the name, so a read that has already found the old one still gets the
    /// old contents whole.
    /// </summary>
    public void Write(string name, ReadOnlySpan<byte> contents) => _files[name] = new MemoryFile(contents);

    public void Append(string name, ReadOnlySpan<byte> contents) =>
        _files.GetOrAdd(name, static _ => new MemoryFile([])).Add(contents);

    /// <summary>
    /// The removal runs before the assignment, so a missing file throws while newName keeps what it
    /// had.
    /// </summary>
    public void Rename(string name, string newName) =>
        _files[newName] = _files.TryRemove(name, out var file) ? file : throw Missing(name);

    public bool Rename(string name, string newName, string keptName)
    {
        // Takes several steps on the dictionary, and the lock keeps two such renames from mixing
        // theirs. Both refusals, a taken keptName and a missing name, come before newName is
        // touched, so the old file is still in place when either throws.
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

    private MemoryFile Find(string name) =>
        _files.TryGetValue(name, out var file) ? file : throw Missing(name);

    private static FileNotFoundException Missing(string name) => new($"There is no file '{name}'.", name);

    /// <summary>
    /// A file's bytes with room to grow, as the journal is added to in the middle of play, line by line, and a
    /// copy of the whole file at each line would be garbage of the file's size.
    /// </summary>
    private sealed class MemoryFile(ReadOnlySpan<byte> contents)
    {
        private readonly Lock _lock = new();
        /// <summary>
        /// May be longer than the file: only the first _length bytes belong to it, and the rest is
        /// room for later additions.
        /// </summary>
        private byte[] _bytes = contents.ToArray();
        private int _length = contents.Length;

        public int Length
        {
            get
            {
                lock (_lock)
                    return _length;
            }
        }

        public void Add(ReadOnlySpan<byte> more)
        {
            lock (_lock)
            {
                // Doubling keeps the number of copies low over many small additions: a full buffer
                // of 100 bytes that gets 1 more grows to 200. An empty one that gets 30 grows to
                // just 30, as twice nothing is nothing.
                if (_length + more.Length > _bytes.Length)
                    Array.Resize(ref _bytes, Math.Max(_length + more.Length, 2 * _bytes.Length));
                more.CopyTo(_bytes.AsSpan(_length));
                _length += more.Length;
            }
        }

        public byte[] Copy(long start, int count)
        {
            lock (_lock)
            {
                // A range past the end is cut short, not refused: from 10 bytes, start 8 and count
                // 5 give 2 bytes, and start 12 gives none. Comparing the count with what is left
                // avoids a sum that could overflow.
                var from = (int)Math.Clamp(start, 0, _length);
                return _bytes.AsSpan(from, Math.Min(count, _length - from)).ToArray();
            }
        }
    }
}
