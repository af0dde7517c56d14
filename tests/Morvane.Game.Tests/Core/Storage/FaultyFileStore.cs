using Morvane.Engine;

namespace Morvane.Tests;

/// <summary>Files in memory whose operations a test can fail or hold up. A failed write leaves half the file.</summary>
internal sealed class FaultyFileStore : IFileStore
{
    public MemoryFileStore Disk { get; } = new();

    /// <summary>The names at which a folder or a pipe stands in place of a file.</summary>
    public HashSet<string> NotFiles { get; } = [];

    /// <summary>The names at which every write is refused, as on a file that was made read-only.</summary>
    public HashSet<string> Unwritable { get; } = [];

    /// <summary>The folder that the files' paths name.</summary>
    public string Folder { get; set; } = "";

    /// <summary>How long a reader that waits for a file to settle pauses between reads; none at all in memory.</summary>
    public TimeSpan CatchUp { get; set; }

    /// <summary>Called with the name of each operation, before it takes effect.</summary>
    public Action<string>? Before { get; set; }

    /// <summary>Called with the name of each file that is read, before it is read.</summary>
    public Action<string>? BeforeReading { get; set; }

    /// <summary>Called with the name of each file that is written, before it takes effect.</summary>
    public Action<string>? BeforeWriting { get; set; }

    public bool Exists(string name) => Disk.Exists(name);

    public bool IsFile(string name) => Disk.IsFile(name) && !NotFiles.Contains(name);

    public long SizeOf(string name) => Disk.SizeOf(name);

    public byte[] Read(string name)
    {
        Before?.Invoke(nameof(Read));
        BeforeReading?.Invoke(name);
        if (NotFiles.Contains(name))
            throw new FileFailureException($"'{name}' is a folder, not a file.", FileFailureKind.InTheWay);
        return Disk.Read(name);
    }

    public byte[] ReadRange(string name, long start, int count)
    {
        Before?.Invoke(nameof(ReadRange));
        BeforeReading?.Invoke(name);
        return Disk.ReadRange(name, start, count);
    }

    public void Write(string name, ReadOnlySpan<byte> contents)
    {
        if (Unwritable.Contains(name))
            throw new UnauthorizedAccessException($"Access to the path '{name}' is denied.");
        Disk.Write(name, contents[..(contents.Length / 2)]);
        Before?.Invoke(nameof(Write));
        BeforeWriting?.Invoke(name);
        Disk.Write(name, contents);
    }

    public void Append(string name, ReadOnlySpan<byte> contents) => Disk.Append(name, contents);

    public void Rename(string name, string newName)
    {
        Before?.Invoke(nameof(Rename));
        Disk.Rename(name, newName);
    }

    public bool Rename(string name, string newName, string keptName)
    {
        Before?.Invoke(nameof(Rename));
        return Disk.Rename(name, newName, keptName);
    }

    public void Delete(string name) => Disk.Delete(name);

    public string PathOf(string name) => Path.Combine(Folder, Disk.PathOf(name));
}
