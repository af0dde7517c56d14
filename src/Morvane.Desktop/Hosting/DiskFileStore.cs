using System.Diagnostics;
using System.Runtime.InteropServices;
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
public sealed class DiskFileStore : IFileStore, IDisposable
{
    private readonly string _directory;

    // Tries at making a file anew, where others keep putting something at its name.
    private const int MostTries = 5;

    // The system's number for an error of the disk: the same on Linux and macOS, and a read fault on Windows, where
    // 5 would say that access is denied.
    private static readonly int InputOutputError = OperatingSystem.IsWindows()
        ? unchecked((int)0x8007001E)
        : LinuxCalls.InputOutput;

    // How long a read that fails is tried again, and the first pause, which doubles after each try.
    private static readonly TimeSpan ReadPatience = TimeSpan.FromSeconds(1.5);
    private static readonly TimeSpan FirstPause = TimeSpan.FromMilliseconds(20);

    private readonly Lock _guard = new();
    private readonly Dictionary<string, (ulong, ulong)> _written = [];

    // The files written and not yet renamed, held open: a file is told from others by its node only while it is
    // open, since the disk may give the node of a removed file to the next file made.
    private readonly Dictionary<string, SafeFileHandle> _held = [];
    private (ulong, ulong)? _folder;
    private string? _lockName;
    private SafeFileHandle? _lock;
    private SafeFileHandle? _folderLock;

    /// <exception cref="IOException">The folder cannot be made, or the system cannot tell what it is.</exception>
    public DiskFileStore(string directory)
    {
        _directory = System.IO.Directory.CreateDirectory(directory).FullName;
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

    public bool Exists(string name) =>
        FileOpener.CanOpen
            ? FileFactsReader.Of(PathOf(name)) is not null
            : File.Exists(PathOf(name)) || System.IO.Directory.Exists(PathOf(name));

    // A link is no file here, since reading refuses it.
    public bool IsFile(string name) =>
        FileOpener.CanOpen
            ? FileFactsReader.Of(PathOf(name)) is { IsRegularFile: true }
            : File.Exists(PathOf(name)) && new FileInfo(PathOf(name)).LinkTarget is null;

    public long SizeOf(string name) =>
        FileOpener.CanOpen
            ? FileFactsReader.Of(PathOf(name)) is { IsRegularFile: true } facts
                ? facts.Size
                : 0
            : new FileInfo(PathOf(name)) is { Exists: true } file
                ? file.Length
                : 0;

    public byte[] Read(string name) => Patiently(() => ReadPart(name, 0, long.MaxValue));

    public byte[] ReadRange(string name, long start, int count) =>
        Patiently(() => ReadPart(name, start, count));

    /// <summary>At most <paramref name="most"/> bytes from the start, fewer where the file ends first.</summary>
    /// <remarks>
    /// The length that a disk tells may be behind the file, as a network disk's may be, or nought, as on some disks
    /// that fetch a file as it is read; a file read only that far would be taken for a damaged one. So the file
    /// is read until the disk says that it ends.
    /// </remarks>
    /// <exception cref="IOException">
    /// The disk ended the file before the length that it told as the file was opened, as a disk that fails or a
    /// network disk may: what was read is not the file, and would be taken for a damaged one.
    /// </exception>
    private byte[] ReadPart(string name, long start, long most)
    {
        using var file = OpenToRead(name);
        try
        {
            var told = Math.Clamp(RandomAccess.GetLength(file) - start, 0, most);
            var part = new byte[told];
            var done = 0L;
            Span<byte> next = stackalloc byte[1];
            while (done < most)
            {
                if (done == part.Length)
                {
                    // Whether the file ends here is asked first, so that a whole file is not copied to learn it.
                    if (RandomAccess.Read(file, next, start + done) == 0)
                        break;
                    Array.Resize(
                        ref part,
                        (int)Math.Min(Math.Min(most, Array.MaxLength), Math.Max(2 * done, 4096))
                    );
                    part[done++] = next[0];
                    continue;
                }
                var read = RandomAccess.Read(file, part.AsSpan((int)done), start + done);
                if (read == 0)
                    break;
                done += read;
            }
            if (done < told)
                throw new IOException(
                    $"The disk gave {done} of the {told} bytes that the file holds",
                    InputOutputError
                );
            return done == part.Length ? part : part[..(int)done];
        }
        catch (IOException exception)
        {
            throw Named(name, exception);
        }
    }

    public void Write(string name, ReadOnlySpan<byte> contents)
    {
        var file = OpenAnew(name);
        var isHeld = false;
        try
        {
            FileWrites.All(file, contents, 0);
            FileFlush.ToDisk(file);
            lock (_guard)
            {
                Forget(name);
                if (FileFactsReader.Of(file)?.Identity is { } written)
                {
                    _written[name] = written;
                    _held[name] = file;
                    isHeld = true;
                }
            }
        }
        catch (IOException exception)
        {
            throw Named(name, exception);
        }
        finally
        {
            if (!isHeld)
                file.Dispose();
        }
    }

    public void Append(string name, ReadOnlySpan<byte> contents)
    {
        using var file = OpenToAppend(name);
        try
        {
            FileWrites.All(file, contents, RandomAccess.GetLength(file));
        }
        catch (IOException exception)
        {
            throw Named(name, exception);
        }
    }

    public void Rename(string name, string newName) => Rename(name, newName, keptName: null);

    public bool Rename(string name, string newName, string? keptName)
    {
        // A folder in this one's place may be another copy's, whose files are not this copy's to move.
        KeepFolder();
        bool isWritten;
        (ulong, ulong) written;
        SafeFileHandle? held;
        lock (_guard)
        {
            isWritten = _written.Remove(name, out written);
            _held.Remove(name, out held);
        }
        KeptFile? kept = null;
        try
        {
            kept = keptName is null ? null : KeepSecondName(newName, keptName);
            if (isWritten)
                PutInPlace(name, newName, written, kept);
            else
                Move(name, newName);
        }
        catch when (kept is { Original: not null })
        {
            Restore(newName, kept);
            throw;
        }
        finally
        {
            held?.Dispose();
        }

        try
        {
            FolderNames.Sync(_directory);
        }
        catch (IOException exception)
        {
            // The new name is in place; only its lasting through a power cut is in doubt.
            Warned?.Invoke(
                $"{PathOf(newName)} is in place, but may not outlast a power cut: {exception.Message}"
            );
        }
        return kept is not null;
    }

    public void Delete(string name)
    {
        File.Delete(PathOf(name));
        lock (_guard)
            Forget(name);
    }

    public string PathOf(string name) =>
        name == Path.GetFileName(name) && name is not ("" or "." or "..")
            ? Path.Combine(_directory, name)
            : throw new IOException($"'{name}' must be a plain file name.");

    /// <summary>
    /// Takes sole use of the folder and of the file for as long as the store lives, and takes both again in a
    /// folder that is made again. A folder or a file in use by another process is refused with the system's
    /// error that tells so.
    /// </summary>
    public void Claim(string name)
    {
        lock (_guard)
        {
            TakeLocks(name);
            _lockName = name;
            _folder = IdentityOfFolder();
        }
    }

    /// <summary>Opens a file that is written anew, for a writer that keeps it open.</summary>
    public FileStream Create(string name) => new WrittenFile(OpenAnew(name));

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

    /// <summary>
    /// A lock file alone can be removed or renamed while the game runs, after which a second copy would make a
    /// new one and share the folder; the lock on the folder itself cannot be taken away. The file is locked as
    /// well, as every copy of the game does, and it is the only lock where a folder cannot be opened: there the
    /// system does not let a file in use be removed. One of the two is enough to keep other copies out, and a
    /// start is refused for the locks only where the disk gives neither.
    /// </summary>
    /// <remarks>The locks held before are let go only once the new ones are taken.</remarks>
    /// <exception cref="LockRefusedException">The disk gives no lock of the folder or of the file.</exception>
    private void TakeLocks(string name)
    {
        var folder = FileOpener.CanOpen ? FileLocks.TryLockFolder(_directory) : null;
        SafeFileHandle file;
        IOException? unlocked;
        try
        {
            (file, unlocked) = FileOpener.CanOpen
                ? FileLocks.LockFile(PathOf(name))
                : (
                    File.OpenHandle(PathOf(name), FileMode.OpenOrCreate, FileAccess.Read, FileShare.None),
                    null
                );
        }
        catch
        {
            folder?.Dispose();
            throw;
        }

        if (unlocked is not null && folder is null)
        {
            file.Dispose();
            throw new LockRefusedException(_directory, unlocked);
        }

        _folderLock?.Dispose();
        _lock?.Dispose();
        (_folderLock, _lock) = (folder, file);
    }

    private SafeFileHandle OpenToRead(string name) =>
        FileOpener.CanOpen
            ? FileOpener.Open(PathOf(name), FileMode.Open, FileAccess.Read)
            : File.OpenHandle(PathOf(name), FileMode.Open, FileAccess.Read, FileShare.Read);

    /// <summary>
    /// Makes a file anew for writing: what stands at its name is removed or set aside, and the file is made only
    /// where nothing is there, so that nothing put there in between is written to.
    /// </summary>
    private SafeFileHandle OpenAnew(string name)
    {
        KeepFolder();
        for (var tries = 1; ; tries++)
        {
            ClearTheWay(name, FileMode.Create);
            try
            {
                BeforeStep?.Invoke(FileStep.Make, name);
                return FileOpener.CanOpen
                    ? FileOpener.Open(PathOf(name), FileMode.CreateNew, FileAccess.Write)
                    : File.OpenHandle(PathOf(name), FileMode.CreateNew, FileAccess.Write, FileShare.Read);
            }
            catch (IOException exception) when (FileFailures.IsAlreadyThere(exception) && tries < MostTries)
            {
                // Something was put at the name after it was cleared, and is cleared in its turn.
            }
            catch (IOException exception) when (FileFailures.IsAlreadyThere(exception))
            {
                throw new IOException(
                    $"Something else keeps being put at {PathOf(name)} while the game makes that file, so it is "
                        + "not written. Close the program that does it.",
                    exception
                );
            }
        }
    }

    /// <summary>
    /// Opens a file to add to it, and checks the file that was opened: one that became a second name of another
    /// file, or something else, between the look at its name and the opening, is set aside like one that was there
    /// first.
    /// </summary>
    private SafeFileHandle OpenToAppend(string name)
    {
        KeepFolder();
        for (var tries = 1; ; tries++)
        {
            ClearTheWay(name, FileMode.Append);
            if (!FileOpener.CanOpen)
                return File.OpenHandle(PathOf(name), FileMode.Append, FileAccess.Write, FileShare.Read);

            var file = FileOpener.Open(PathOf(name), FileMode.Append, FileAccess.Write);
            if (FileFactsReader.Of(file) is not { Links: > 1 })
                return file;

            file.Dispose();
            if (tries == MostTries)
                throw new IOException(
                    $"Something else keeps being put at {PathOf(name)} while the game opens it, so it is not "
                        + "written. Close the program that does it."
                );
        }
    }

    /// <summary>
    /// Moves away what stands where a file is to be written, or removes a file that is written anew, or a link at
    /// a temporary name. A file with a second name, which may lie outside the folder, would be written through as
    /// a link would be; where it is to be written anew, its name alone is removed, which leaves the file under
    /// its other name as it was.
    /// </summary>
    private void ClearTheWay(string name, FileMode mode)
    {
        if (FileFactsReader.Of(PathOf(name)) is not { } facts)
            return;

        if (facts is { IsRegularFile: true, Links: 1 })
        {
            if (mode == FileMode.Create)
                File.Delete(PathOf(name));
            return;
        }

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
    /// of the game has claimed it; so that the rest of the play is kept where the next start looks for it. So too
    /// the lock file, where it alone keeps other copies out.
    /// </summary>
    /// <remarks>
    /// Files are named by the folder's path, not from the locked folder's handle. A folder put at the path between
    /// this check and a write takes that one write, and the next check finds it; working from the handle would close
    /// that moment, but the runtime's functions off Linux and where the system refuses the calls know only paths, so
    /// every step would be written twice, and only a program of the player's own, which may write into the folder
    /// anyway, can swap it.
    /// </remarks>
    private void KeepFolder()
    {
        string news;
        var isMadeAgain = false;
        lock (_guard)
        {
            var now = FileFactsReader.Of(_directory, followLink: true)?.Identity;
            if (now is null ? System.IO.Directory.Exists(_directory) : now == _folder)
            {
                if (!IsLockFileLost())
                    return;
                TakeLocksAgain("whose lock file was taken away while this copy ran");
                news =
                    $"'{PathOf(_lockName!)}' went away while the game ran, and is made again to keep other copies "
                    + "out of the folder.";
            }
            else
            {
                var isGone = !System.IO.Directory.Exists(_directory);
                MakeFolderAgain();
                TakeLocksAgain("which is not the folder that this copy started in");

                _folder = IdentityOfFolder();
                news = isGone
                    ? $"'{_directory}' went away while the game ran, and is made again to keep the progress."
                    : $"'{_directory}' was replaced while the game ran; the progress is kept in the new folder, where a save "
                        + "that this copy did not write is kept aside as one takes its place.";
                isMadeAgain = true;
            }
        }

        if (isMadeAgain)
            FolderMadeAgain?.Invoke();
        Warned?.Invoke(news);
    }

    /// <summary>
    /// Makes the folder where it went away. What was put at its path in its place, such as a file, is named for what
    /// it is, as the start names it, since the system's words name neither it nor what to do.
    /// </summary>
    /// <exception cref="FileFailureException">Something that is no folder stands at the folder's path.</exception>
    private void MakeFolderAgain()
    {
        try
        {
            System.IO.Directory.CreateDirectory(_directory);
        }
        catch (IOException exception) when (FileFailures.NotAFolder(_directory) is { } kind)
        {
            throw new FileFailureException(
                $"'{_directory}' is {kind} now, not a folder, so nothing can be saved in it: move it elsewhere",
                FileFailureKind.InTheWay,
                exception
            );
        }
    }

    /// <summary>
    /// Whether the lock file alone keeps other copies out, as where the folder cannot be locked itself, and it is no
    /// longer at its name: a second copy would then make a new one, lock it and share the folder. A user who may
    /// write to a folder may remove or rename a file in it that is in use.
    /// </summary>
    private bool IsLockFileLost() =>
        _folderLock is null
        && _lockName is not null
        && _lock is { } held
        && FileFactsReader.Of(held)?.Identity is { } locked
        && FileFactsReader.Of(PathOf(_lockName))?.Identity != locked;

    /// <param name="why">What became of the folder, said where another process holds the new locks.</param>
    /// <exception cref="IOException">Another process holds the locks now, so that this copy saves no more.</exception>
    private void TakeLocksAgain(string why)
    {
        if (_lockName is null)
            return;
        try
        {
            TakeLocks(_lockName);
        }
        catch (IOException exception)
        {
            throw new IOException(
                $"Another copy of Morvane, or another program, now uses '{_directory}', {why}, so nothing more is "
                    + $"saved ({exception.Message}).",
                exception
            );
        }
    }

    /// <summary>
    /// Renames the file that this store wrote over what is at the new name, and nothing else: another program may
    /// put something at the temporary name after it was written. Where the disk can swap two names in one step,
    /// the swap is undone when the file that came into place is not the one written, so that no moment lies
    /// between the check and the renaming.
    /// </summary>
    /// <param name="kept">What stood at the new name and is kept, which the file that the swap takes out of place
    /// must be; null where nothing is kept.</param>
    /// <exception cref="FileChangedException">Another file was at the name; what is at the new name stays.</exception>
    private void PutInPlace(string name, string newName, (ulong, ulong) written, KeptFile? kept)
    {
        if (!IsWritten(name, written))
            throw Changed(name);

        if (FileFactsReader.Of(PathOf(newName)) is { IsRegularFile: true } && Swap(name, newName))
        {
            if (!IsWritten(newName, written))
            {
                // What came into place is then at the temporary name, and the save before it stays there until
                // the next save is written over it, which the next start takes where no save loads.
                if (!Swap(name, newName))
                    throw new FileFailureException(
                        $"Another program put something at {PathOf(newName)} as the game saved there, and the "
                            + $"system does not let the game take it out again; the save before it is kept as "
                            + $"{PathOf(name)}. Close that program, and move away what it put there.",
                        FileFailureKind.InTheWay
                    );
                throw Changed(name);
            }

            // What was put at the new name after it was kept is not lost either; it is told by the file that the
            // swap took out of place.
            if (kept is { Original: { } old } && FileFactsReader.Of(PathOf(name))?.Identity != old)
            {
                var alsoKept = this.UnusedName(newName);
                Move(name, alsoKept);
                Warned?.Invoke(
                    $"{PathOf(newName)} was put there by another program as the save took its place, and is kept "
                        + $"as {PathOf(alsoKept)}."
                );
                return;
            }

            File.Delete(PathOf(name));
            return;
        }

        Move(name, newName);
        if (!IsWritten(newName, written))
        {
            // Only where no file stood at the new name, or the disk cannot swap names: what came into place is
            // kept aside rather than taken for a save.
            var moved = this.UnusedName(newName);
            Move(newName, moved);
            Warned?.Invoke(
                $"{PathOf(newName)} was put there by another program, and is kept as {PathOf(moved)}."
            );
            throw Changed(name);
        }
    }

    /// <summary>
    /// Gives what stands at a name a second name, before a file takes its place: a file keeps its first name until
    /// then, so that one of the two holds it whole at every moment. A disk without second names gets a copy, which
    /// is on the disk before the file's place is taken. What is not a file holds nothing to lose, and is moved.
    /// </summary>
    /// <returns>Null where nothing stood at the name.</returns>
    private KeptFile? KeepSecondName(string name, string keptName)
    {
        if (FileFactsReader.Of(PathOf(name)) is not { } facts)
            return null;

        if (!facts.IsRegularFile)
        {
            Move(name, keptName, overwrite: false);
            return new KeptFile(keptName, null);
        }

        return FileOpener.CanOpen && TryLink(name, keptName)
            ? new KeptFile(keptName, FileFactsReader.Of(PathOf(keptName))?.Identity ?? facts.Identity)
            : new KeptFile(keptName, Copy(name, keptName));
    }

    /// <returns>False where the disk or the system gives no file a second name.</returns>
    private bool TryLink(string name, string newName)
    {
        if (LinuxCalls.Link(PathOf(name), PathOf(newName)) == 0)
            return true;
        if (
            Marshal.GetLastPInvokeError()
            is LinuxCalls.PermissionDenied
                or LinuxCalls.CrossDevice
                or LinuxCalls.TooManyLinks
                or LinuxCalls.NoSuchCall
                or LinuxCalls.NotSupported
        )
            return false;
        throw FileFailures.OfLastCall(PathOf(newName));
    }

    /// <returns>What the copied file is, as it was opened.</returns>
    private (ulong, ulong)? Copy(string name, string newName)
    {
        const int Part = 64 * 1024;
        using var from = OpenToRead(name);
        using var to = FileOpener.CanOpen
            ? FileOpener.Open(PathOf(newName), FileMode.CreateNew, FileAccess.Write)
            : File.OpenHandle(PathOf(newName), FileMode.CreateNew, FileAccess.Write, FileShare.Read);
        try
        {
            var part = new byte[Part];
            for (long done = 0; RandomAccess.Read(from, part, done) is > 0 and var read; done += read)
                FileWrites.All(to, part.AsSpan(0, read), done);
            FileFlush.ToDisk(to);
            return FileFactsReader.Of(from)?.Identity;
        }
        catch (IOException exception)
        {
            to.Dispose();
            File.Delete(PathOf(newName));
            throw Named(newName, exception);
        }
    }

    /// <summary>
    /// Takes back the second name of a file that kept its place, so that the next try keeps it under the same name;
    /// or, where its name was left empty, puts it back there.
    /// </summary>
    private void Restore(string name, KeptFile kept)
    {
        try
        {
            var now = FileFactsReader.Of(PathOf(name));
            if (now is null)
                Move(kept.Name, name, overwrite: false);
            else if (now.Value.Identity == kept.Original)
                File.Delete(PathOf(kept.Name));
        }
        catch (Exception exception) when (exception.IsFileFailure())
        {
            // The file is whole under one of its names, and the failure that came first is the one told.
        }
    }

    /// <param name="Original">The file that stood at the name, which the kept name holds, or a copy of it; null for
    /// what was not a file.</param>
    private sealed record KeptFile(string Name, (ulong, ulong)? Original);

    /// <summary>The folder that is locked, where it is, whatever has been put at its path since.</summary>
    private (ulong, ulong)? IdentityOfFolder() =>
        (
            _folderLock is { } folder
                ? FileFactsReader.Of(folder)
                : FileFactsReader.Of(_directory, followLink: true)
        )?.Identity;

    private bool IsWritten(string name, (ulong, ulong) written) =>
        FileFactsReader.Of(PathOf(name)) is { IsRegularFile: true } facts && facts.Identity == written;

    private FileChangedException Changed(string name) =>
        new(
            $"Another program put something at {PathOf(name)} after the game wrote it there, so it is not put in "
                + "place."
        );

    private bool Swap(string name, string newName)
    {
        BeforeStep?.Invoke(FileStep.Swap, name);
        return FolderNames.TrySwap(PathOf(name), PathOf(newName));
    }

    private void Move(string name, string newName, bool overwrite = true)
    {
        BeforeStep?.Invoke(FileStep.Rename, name);
        if (System.IO.Directory.Exists(PathOf(name)) && !IsLink(name))
            System.IO.Directory.Move(PathOf(name), PathOf(newName));
        else
            File.Move(PathOf(name), PathOf(newName), overwrite);
    }

    private bool IsLink(string name) => FileFactsReader.Of(PathOf(name)) is { IsLink: true };

    /// <summary>
    /// A read fails for a moment where a disk gives one bad answer, a network disk times out or loses its handle, a
    /// program that holds a lease on the file is asked to give it up, or the game has as many files open as it may
    /// for a while. Such a file may be whole, so the caller is told only of a failure that lasts.
    /// </summary>
    private static byte[] Patiently(Func<byte[]> read)
    {
        var clock = Stopwatch.StartNew();
        for (var pause = FirstPause; ; pause *= 2)
        {
            try
            {
                return read();
            }
            catch (IOException exception) when (MayPass(exception) && clock.Elapsed + pause < ReadPatience)
            {
                Thread.Sleep(pause);
            }
        }
    }

    // What is not a file there, or nothing at all, stays so.
    private static bool MayPass(IOException exception) =>
        exception.KindOf() is not (FileFailureKind.InTheWay or FileFailureKind.FolderGone);

    /// <summary>Names the file in a failure of a handle, which does not know its own path.</summary>
    private IOException Named(string name, IOException exception) =>
        FileFailures.Told(
            new IOException($"{exception.Message.TrimEnd('.', ' ')} : '{PathOf(name)}'", exception.HResult),
            PathOf(name)
        );
}
