using Microsoft.Win32.SafeHandles;
using Morvane.Engine;

namespace Morvane.Desktop;

/// <summary>
/// The files of one folder, which is created if need be, and made again if it goes away. Every file is opened
/// here, so that nothing that others leave in the folder can hold up the game or lead its writing elsewhere:
/// what is not a file is refused for reading, and set aside to make way for writing. A link is never written
/// through, nor its target made: a file written anew is always made anew, so that nothing can stand at its
/// name when it is opened, and what is checked is the file that was opened.
/// </summary>
public sealed partial class DiskFileStore : IFileStore, IDisposable
{
    private readonly string _directory;

    private readonly Lock _guard = new();
    private readonly Dictionary<string, (ulong, ulong)> _written = [];

    // The files written and not yet renamed, held open: a file is told from others by its node only while it is
    // open, since the disk may give the node of a removed file to the next file made.
    private readonly Dictionary<string, SafeFileHandle> _held = [];

    /// <exception cref="IOException">The folder cannot be made, or the system cannot tell what it is.</exception>
    public DiskFileStore(string directory)
    {
        _directory = NameChanges.MakeFolder(directory);
        _folder = FileFactsReader.Of(_directory, followLink: true)?.Identity;
    }

    /// <summary>The folder, where the player finds the files.</summary>
    public string Folder => _directory;

    /// <summary>Tells what the store did by itself: what it set aside, removed or made again.</summary>
    public event Action<string>? Warned;

    /// <summary>The folder was made again, so files that are held open now lie elsewhere.</summary>
    public event Action? FolderMadeAgain;

    /// <summary>
    /// Called just before each call by which the store makes a file anew, or swaps or renames names, with the name
    /// that the call acts on, after the store has looked at what is there. Another program may act at that
    /// moment; a test has no other way to be that program at a moment of its choosing, so only tests set this.
    /// </summary>
    internal Action<FileStep, string>? BeforeStep { get; set; }

    public bool Exists(string name)
    {
        using var call = Begin("looking at", name);
        return FileOpener.CanOpen
            ? FileFactsReader.Of(PathOf(name)) is not null
            : File.Exists(PathOf(name)) || System.IO.Directory.Exists(PathOf(name));
    }

    // A link is no file here, since reading refuses it.
    public bool IsFile(string name)
    {
        using var call = Begin("looking at", name);
        return FileOpener.CanOpen
            ? FileFactsReader.Of(PathOf(name)) is { IsRegularFile: true }
            : File.Exists(PathOf(name)) && new FileInfo(PathOf(name)).LinkTarget is null;
    }

    public long SizeOf(string name)
    {
        using var call = Begin("looking at", name);
        return FileOpener.CanOpen
            ? FileFactsReader.Of(PathOf(name)) is { IsRegularFile: true } facts
                ? facts.Size
                : 0
            : new FileInfo(PathOf(name)) is { Exists: true } file
                ? file.Length
                : 0;
    }

    public void Delete(string name)
    {
        using var call = Begin("removing", name);
        NameChanges.Remove(PathOf(name));
        lock (_guard)
            Forget(name);
    }

    public string PathOf(string name) =>
        name == Path.GetFileName(name) && name is not ("" or "." or "..")
            ? Path.Combine(_directory, name)
            : throw new IOException($"'{name}' must be a plain file name.");

    public void Dispose()
    {
        lock (_guard)
        {
            _lock?.Dispose();
            _folderLock?.Dispose();
            foreach (var file in _held.Values)
                file.Dispose();
            _held.Clear();
        }
    }

    /// <summary>Lets go of a file that was written at the name, which is then no longer put in place.</summary>
    private void Forget(string name)
    {
        _written.Remove(name);
        if (_held.Remove(name, out var file))
            file.Dispose();
    }

    /// <summary>Names the file in a failure of a handle, which does not know its own path.</summary>
    private IOException Named(string name, IOException exception) =>
        FailureWords.Told(
            new IOException($"{exception.Message.TrimEnd('.', ' ')} : '{PathOf(name)}'", exception.HResult),
            PathOf(name)
        );
}
