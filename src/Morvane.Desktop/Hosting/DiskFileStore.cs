using Morvane.Engine;

namespace Morvane.Desktop;

/// <summary>The files of one folder, which is created if need be.</summary>
public sealed class DiskFileStore(string directory) : IFileStore
{
    private readonly string _directory = Directory.CreateDirectory(directory).FullName;

    public bool Exists(string name) => File.Exists(PathOf(name)) || Directory.Exists(PathOf(name));

    public bool IsFile(string name) => PosixFiles.IsRegularFile(PathOf(name)) ?? File.Exists(PathOf(name));

    public long SizeOf(string name) => new FileInfo(PathOf(name)) is { Exists: true } file ? file.Length : 0;

    public byte[] Read(string name) =>
        !Exists(name) || IsFile(name) ? File.ReadAllBytes(PathOf(name)) : throw NotAFile(name);

    public void Write(string name, ReadOnlySpan<byte> contents)
    {
        using var file = new FileStream(PathOf(name), FileMode.Create, FileAccess.Write);
        file.Write(contents);
        file.Flush(flushToDisk: true);
    }

    public void Append(string name, ReadOnlySpan<byte> contents) =>
        File.AppendAllBytes(PathOf(name), contents);

    public void Rename(string name, string newName)
    {
        if (Directory.Exists(PathOf(name)))
            Directory.Move(PathOf(name), PathOf(newName));
        else
            File.Move(PathOf(name), PathOf(newName), overwrite: true);
        PosixFiles.SyncFolder(_directory);
    }

    public void Delete(string name) => File.Delete(PathOf(name));

    public string PathOf(string name) =>
        name == Path.GetFileName(name)
            ? Path.Combine(_directory, name)
            : throw new IOException($"'{name}' must be a plain file name.");

    private IOException NotAFile(string name) =>
        new(
            Directory.Exists(PathOf(name))
                ? $"'{PathOf(name)}' is a folder, not a file"
                : $"'{PathOf(name)}' is a pipe or a device, not a file"
        );
}
