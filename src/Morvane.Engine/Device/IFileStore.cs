namespace Morvane.Engine;

/// <summary>The files of the data folder, by name. Safe to use from any thread.</summary>
/// <remarks>Failures are <see cref="IOException"/> or <see cref="UnauthorizedAccessException"/>.</remarks>
public interface IFileStore
{
    bool Exists(string name);

    /// <summary>Size in bytes; 0 for a missing file.</summary>
    long SizeOf(string name);

    byte[] Read(string name);

    /// <summary>Replaces the file's contents and returns once they are on the disk.</summary>
    void Write(string name, ReadOnlySpan<byte> contents);

    void Append(string name, ReadOnlySpan<byte> contents);

    /// <summary>Renames a file in one step, replacing any file of the new name.</summary>
    void Rename(string name, string newName);

    /// <summary>Does nothing for a missing file.</summary>
    void Delete(string name);
}
