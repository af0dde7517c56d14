using Microsoft.Win32.SafeHandles;

namespace Morvane.Desktop;

public sealed partial class DiskFileStore
{
    private string? _lockName;
    private SafeFileHandle? _lock;
    private SafeFileHandle? _folderLock;

    /// <summary>
    /// Takes sole use of the folder and of the file for as long as the store lives, and takes both again in a
    /// folder that is made again. A folder or a file in use by another process is refused with the system's
    /// error that tells so.
    /// </summary>
    public void Claim(string name)
    {
        using var call = Begin("locking", name);
        lock (_guard)
        {
            TakeLocks(name);
            _lockName = name;
            if (IsStarting && _folder is { } found && IdentityOfPath() != found)
                throw FolderChanged();
            _folder = IdentityOfFolder();
        }
    }

    /// <summary>
    /// A lock file alone can be removed or renamed while the game runs, after which a second copy would make a
    /// new one and share the folder; the lock on the folder itself cannot be taken away. The file is locked as
    /// well, as every copy of the game does, and it is the only lock where a folder cannot be opened: there the
    /// system does not let a file in use be removed. One of the two is enough to keep other copies out, and a
    /// start is refused for the locks only where the disk gives neither.
    /// </summary>
    /// <remarks>
    /// The locks held before are let go only once the new ones are taken. As the game starts, the lock file is made
    /// in the folder that is held open, and only where that is the folder that the store found: one put at the
    /// path, or the bare mount point of a disk taken away, gets nothing.
    /// </remarks>
    /// <exception cref="LockRefusedException">The disk gives no lock of the folder or of the file.</exception>
    /// <exception cref="FolderChangedException">The folder changed as the game started.</exception>
    private void TakeLocks(string name)
    {
        var held = FileOpener.CanOpen ? FileLocks.HoldFolder(_directory) : null;
        SafeFileHandle? folder = null;
        SafeFileHandle file;
        IOException? unlocked;
        try
        {
            if (
                IsStarting
                && _folder is { } found
                && (held is null ? IdentityOfPath() : FileFactsReader.Of(held)?.Identity) != found
            )
                throw FolderChanged();
            if (held is not null && FileLocks.TryLock(held, _directory))
                folder = held;
            (file, unlocked) = FileOpener.CanOpen
                ? FileLocks.LockFile(PathOf(name), held)
                : (
                    DiskCall.ByRuntime(
                        "locking",
                        PathOf(name),
                        () =>
                            File.OpenHandle(
                                PathOf(name),
                                FileMode.OpenOrCreate,
                                FileAccess.Read,
                                FileShare.None
                            )
                    ),
                    null
                );
        }
        catch
        {
            held?.Dispose();
            throw;
        }
        finally
        {
            if (folder is null)
                held?.Dispose();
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
        && FileFactsReader.IdentityOf(PathOf(_lockName)) != locked;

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

    /// <summary>The folder that is locked, where it is, whatever has been put at its path since.</summary>
    private (ulong, ulong)? IdentityOfFolder() =>
        (
            _folderLock is { } folder
                ? FileFactsReader.Of(folder)
                : FileFactsReader.Of(_directory, followLink: true)
        )?.Identity;
}
