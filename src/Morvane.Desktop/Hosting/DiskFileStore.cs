using Microsoft.Win32.SafeHandles;
using Morvane.Engine;

namespace Morvane.Desktop;

/// <summary>
/// The files of one folder, which is created if need be, and made again if it goes away. Every file is opened
/// here, so that nothing that others leave in the folder can hold up the game or lead its writing elsewhere:
/// what is not a file is refused for reading, and set aside to make way for writing. A link is never written
/// through, nor its target made.
/// </summary>
public sealed class DiskFileStore : IFileStore, IDisposable
{
    private readonly string _directory;
    private readonly Lock _guard = new();
    private (ulong, ulong)? _folder;
    private string? _lockName;
    private SafeFileHandle? _lock;

    public DiskFileStore(string directory)
    {
        _directory = System.IO.Directory.CreateDirectory(directory).FullName;
        _folder = PosixFiles.FactsOf(_directory, followLink: true)?.Identity;
    }

    /// <summary>Tells what the store did by itself: what it set aside, removed or made again.</summary>
    public event Action<string>? Warned;

    /// <summary>The folder was made again, so files that are held open now lie elsewhere.</summary>
    public event Action? FolderMadeAgain;

    public bool Exists(string name) =>
        PosixFiles.CanOpen
            ? PosixFiles.FactsOf(PathOf(name)) is not null
            : File.Exists(PathOf(name)) || System.IO.Directory.Exists(PathOf(name));

    public bool IsFile(string name) =>
        PosixFiles.CanOpen
            ? PosixFiles.IsRegularFile(PathOf(name)) == true
            : PosixFiles.IsRegularFile(PathOf(name)) ?? File.Exists(PathOf(name));

    public long SizeOf(string name) =>
        PosixFiles.CanOpen
            ? PosixFiles.FactsOf(PathOf(name)) is { IsRegularFile: true } facts
                ? facts.Size
                : 0
            : new FileInfo(PathOf(name)) is { Exists: true } file
                ? file.Length
                : 0;

    public byte[] Read(string name)
    {
        using var file = Open(name, FileMode.Open, FileAccess.Read);
        try
        {
            var contents = new byte[RandomAccess.GetLength(file)];
            var done = 0;
            while (
                done < contents.Length
                && RandomAccess.Read(file, contents.AsSpan(done), done) is > 0 and var count
            )
                done += count;
            return done == contents.Length ? contents : contents[..done];
        }
        catch (IOException exception)
        {
            throw Named(name, exception);
        }
    }

    public void Write(string name, ReadOnlySpan<byte> contents)
    {
        using var file = Open(name, FileMode.Create, FileAccess.Write);
        try
        {
            RandomAccess.Write(file, contents, 0);
            RandomAccess.FlushToDisk(file);
        }
        catch (IOException exception)
        {
            throw Named(name, exception);
        }
    }

    public void Append(string name, ReadOnlySpan<byte> contents)
    {
        using var file = Open(name, FileMode.Append, FileAccess.Write);
        try
        {
            RandomAccess.Write(file, contents, RandomAccess.GetLength(file));
        }
        catch (IOException exception)
        {
            throw Named(name, exception);
        }
    }

    public void Rename(string name, string newName)
    {
        Move(name, newName);
        try
        {
            PosixFiles.SyncFolder(_directory);
        }
        catch (IOException exception)
        {
            // The new name is in place; only its lasting through a power cut is in doubt.
            Warned?.Invoke(
                $"{PathOf(newName)} is in place, but may not outlast a power cut: {exception.Message}"
            );
        }
    }

    public void Delete(string name) => File.Delete(PathOf(name));

    public string PathOf(string name) =>
        name == Path.GetFileName(name)
            ? Path.Combine(_directory, name)
            : throw new IOException($"'{name}' must be a plain file name.");

    /// <summary>
    /// Takes sole use of the file for as long as the store lives, and takes it again in a folder that is made
    /// again. A file in use by another process is refused with the system's error that tells so.
    /// </summary>
    public void Claim(string name)
    {
        lock (_guard)
        {
            var claim = OpenSolely(name);
            _lock?.Dispose();
            (_lock, _lockName) = (claim, name);
        }
    }

    /// <summary>Opens a file that is written anew, for a writer that keeps it open.</summary>
    public FileStream Create(string name) =>
        new(Open(name, FileMode.Create, FileAccess.Write), FileAccess.Write, bufferSize: 0);

    public void Dispose()
    {
        lock (_guard)
            _lock?.Dispose();
    }

    private SafeFileHandle OpenSolely(string name) =>
        PosixFiles.CanOpen
            ? PosixFiles.Open(PathOf(name), FileMode.OpenOrCreate, FileAccess.Read, isSoleUse: true)
            : File.OpenHandle(PathOf(name), FileMode.OpenOrCreate, FileAccess.Read, FileShare.None);

    private SafeFileHandle Open(string name, FileMode mode, FileAccess access)
    {
        if (access != FileAccess.Read)
        {
            KeepFolder();
            ClearTheWay(name, mode);
        }

        return PosixFiles.CanOpen
            ? PosixFiles.Open(PathOf(name), mode, access)
            : File.OpenHandle(PathOf(name), mode, access, FileShare.Read);
    }

    /// <summary>
    /// Moves away what stands where a file is to be written, or removes a link at a temporary name. A file with a
    /// second name, which may lie outside the folder, is written through as a link would be; where it is to be
    /// written anew, its name alone is removed, which leaves the file under its other name as it was.
    /// </summary>
    private void ClearTheWay(string name, FileMode mode)
    {
        if (PosixFiles.FactsOf(PathOf(name)) is not { } facts || facts is { IsRegularFile: true, Links: 1 })
            return;

        if (
            facts.IsRegularFile
                ? mode == FileMode.Create
                : facts.IsLink && name.EndsWith(FileStoreExtensions.TemporarySuffix, StringComparison.Ordinal)
        )
        {
            File.Delete(PathOf(name));
            Warned?.Invoke(
                $"{PathOf(name)} was a link, and is removed so that nothing is written through it."
            );
            return;
        }

        var kept = this.UnusedName(name);
        Move(name, kept);
        Warned?.Invoke(
            facts.IsRegularFile
                ? $"{PathOf(name)} was linked to a file elsewhere, and is kept as {PathOf(kept)} so that nothing "
                    + "is written through it."
                : $"{PathOf(name)} was not a file, and is kept as {PathOf(kept)}."
        );
    }

    /// <summary>
    /// Makes the folder again where it went away, or takes the folder made in its place, as long as no other copy
    /// of the game has claimed it; so that the rest of the play is kept where the next start looks for it.
    /// </summary>
    private void KeepFolder()
    {
        string news;
        lock (_guard)
        {
            var now = PosixFiles.FactsOf(_directory, followLink: true)?.Identity;
            if (now is null ? System.IO.Directory.Exists(_directory) : now == _folder)
                return;

            var isGone = !System.IO.Directory.Exists(_directory);
            System.IO.Directory.CreateDirectory(_directory);
            if (_lockName is not null)
            {
                try
                {
                    var claim = OpenSolely(_lockName);
                    _lock?.Dispose();
                    _lock = claim;
                }
                catch (IOException exception)
                {
                    throw new IOException(
                        $"Another copy of Morvane, or another program, now uses '{_directory}', which is not the "
                            + $"folder that this copy started in, so nothing more is saved ({exception.Message}).",
                        exception
                    );
                }
            }

            _folder = PosixFiles.FactsOf(_directory, followLink: true)?.Identity;
            news = isGone
                ? $"'{_directory}' went away while the game ran, and is made again to keep the progress."
                : $"'{_directory}' was replaced while the game ran; the progress is kept in the new folder.";
        }

        FolderMadeAgain?.Invoke();
        Warned?.Invoke(news);
    }

    private void Move(string name, string newName)
    {
        if (System.IO.Directory.Exists(PathOf(name)) && !IsLink(name))
            System.IO.Directory.Move(PathOf(name), PathOf(newName));
        else
            File.Move(PathOf(name), PathOf(newName), overwrite: true);
    }

    private bool IsLink(string name) => PosixFiles.FactsOf(PathOf(name)) is { IsLink: true };

    /// <summary>Names the file in a failure of a handle, which does not know its own path.</summary>
    private IOException Named(string name, IOException exception) =>
        new($"{exception.Message.TrimEnd('.', ' ')} : '{PathOf(name)}'", exception.HResult);

    public byte[] ReadRange(string name, long start, int count)
    {
        using var file = Open(name, FileMode.Open, FileAccess.Read);
        try
        {
            var part = new byte[Math.Clamp(RandomAccess.GetLength(file) - start, 0, count)];
            var done = 0;
            while (
                done < part.Length
                && RandomAccess.Read(file, part.AsSpan(done), start + done) is > 0 and var read
            )
                done += read;
            return done == part.Length ? part : part[..done];
        }
        catch (IOException exception)
        {
            throw Named(name, exception);
        }
    }
}
