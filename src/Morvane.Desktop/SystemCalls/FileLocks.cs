using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;
using Morvane.Engine;

namespace Morvane.Desktop;

/// <summary>
/// Sole use of a file or a folder on Linux, which holds for as long as its handle is open. Disks give locks in
/// different ways: a network disk makes a lock of a whole file of each, which needs the file open for writing, and
/// some refuse one kind of lock outright. Each kind is tried in turn, and the first that the disk gives is held.
/// </summary>
internal static unsafe class FileLocks
{
    // A lock request of fcntl on the 64-bit processors: its kind and whence, then where the part starts, its
    // length (0 for all of the file) and the process that holds it (0 for a lock of the open file).
    private const int RecordLockBytes = 32;

    private static bool _hasWholeFileLocks = true;
    private static bool _hasOpenFileLocks = true;

    /// <summary>
    /// Locks as a system or a disk that gives no lock of a whole file, which also locks a folder, or no lock of a
    /// record held by the open file, until disposed of; a lock of a record held by the process is then the last
    /// that is tried. Only tests that nothing runs beside use this.
    /// </summary>
    internal static IDisposable Lacking(bool wholeFileLocks, bool openFileLocks)
    {
        var had = (_hasWholeFileLocks, _hasOpenFileLocks);
        (_hasWholeFileLocks, _hasOpenFileLocks) = (
            _hasWholeFileLocks && !wholeFileLocks,
            _hasOpenFileLocks && !openFileLocks
        );
        return new Restoring(() => (_hasWholeFileLocks, _hasOpenFileLocks) = had);
    }

    /// <summary>
    /// Takes sole use of a folder for as long as the handle is open. The lock is on the folder itself, which no
    /// other process can take away from the holder, as it could remove or rename a lock file inside it.
    /// </summary>
    /// <returns>
    /// Null where the folder cannot be opened to be read, as one that its user may write to but not read, or its
    /// disk gives no lock of a folder: the lock file then keeps other copies out alone.
    /// </returns>
    /// <exception cref="IOException">Another process holds it, with the system's error number that tells so.</exception>
    public static SafeFileHandle? TryLockFolder(string path)
    {
        if (HoldFolder(path) is not { } folder)
            return null;
        try
        {
            if (TryLock(folder, path))
                return folder;
        }
        catch
        {
            folder.Dispose();
            throw;
        }

        folder.Dispose();
        return null;
    }

    /// <summary>Opens the folder at the path to be held, so that names in it can be opened whatever its path becomes.</summary>
    /// <returns>Null where the folder cannot be opened to be read, or what is at its path now is no folder.</returns>
    public static SafeFileHandle? HoldFolder(string path)
    {
        var folder = OpenFolder(path);
        // What was put at the folder's path since it was looked at holds no lock of the folder.
        if (!folder.IsInvalid && FileFactsReader.Of(folder) is not { IsFolder: false })
            return folder;
        folder.Dispose();
        return null;
    }

    /// <summary>Takes sole use of a folder that is held, for as long as it is.</summary>
    /// <returns>False where its disk gives no lock of a folder.</returns>
    /// <exception cref="IOException">Another process holds it, with the system's error number that tells so.</exception>
    public static bool TryLock(SafeFileHandle folder, string path) =>
        TryFlock(folder, path, isFolder: true) is null;

    /// <summary>
    /// Opens a folder to be read, without waiting for a pipe or a device that was put at its path, which would
    /// hold the open for as long as nothing writes to it.
    /// </summary>
    /// <returns>An invalid handle where it could not be opened.</returns>
    public static SafeFileHandle OpenFolder(string path) =>
        LinuxCalls.Open(null, path, LinuxCalls.ReadOnly | LinuxCalls.NonBlocking | LinuxCalls.CloseOnExec, 0);

    /// <summary>
    /// Opens a lock file, which is made if need be, and takes sole use of it: by a lock of the file opened to be
    /// read, which a lock file left read-only allows; else by one of the file opened for writing; else by a lock
    /// of the whole file as a record, held by the open file where the system gives that kind.
    /// </summary>
    /// <param name="folder">The folder that is held, in which the file is opened whatever its path has become;
    /// null to open the path.</param>
    /// <returns>The file, held open, and why no lock is on it; null where one is.</returns>
    /// <exception cref="IOException">
    /// Another process holds the file, with the system's error number that tells so; or the file cannot be opened.
    /// </exception>
    public static (SafeFileHandle File, IOException? Unlocked) LockFile(
        string path,
        SafeFileHandle? folder = null
    )
    {
        var file = FileOpener.Open(path, FileMode.OpenOrCreate, FileAccess.Read, folder);
        IOException? refusal;
        try
        {
            refusal = TryFlock(file, path);
        }
        catch
        {
            file.Dispose();
            throw;
        }
        if (refusal is null)
            return (file, null);

        SafeFileHandle writable;
        try
        {
            writable = FileOpener.Open(path, FileMode.Open, FileAccess.Write, folder);
        }
        catch (Exception exception) when (exception.IsFileFailure())
        {
            // A lock file that may not be written to has only the lock that was refused.
            return (file, refusal);
        }

        // A lock of a record that the process holds would go with any handle of the file that it closes.
        file.Dispose();
        try
        {
            return (
                writable,
                TryFlock(writable, path) is null || TryRecordLock(writable, path) ? null : refusal
            );
        }
        catch
        {
            writable.Dispose();
            throw;
        }
    }

    /// <returns>Why the disk gives no such lock; null where it is taken.</returns>
    /// <exception cref="IOException">Another process holds it, or the lock failed otherwise.</exception>
    private static IOException? TryFlock(SafeFileHandle handle, string path, bool isFolder = false)
    {
        if (!_hasWholeFileLocks)
            return new IOException(
                $"{Marshal.GetPInvokeErrorMessage(LinuxCalls.NoLocks)} : '{path}'",
                LinuxCalls.NoLocks
            );
        if (LinuxCalls.Flock(handle, LinuxCalls.ExclusiveLock | LinuxCalls.NoWait) == 0)
            return null;

        var number = Marshal.GetLastPInvokeError();
        var failure = CallFailures.OfLastCall(path, isFolder);
        return IsRefused(number) && failure is IOException refused ? refused : throw failure;
    }

    /// <returns>False where the system or the disk gives no lock of a record.</returns>
    /// <exception cref="IOException">Another process holds a lock of the file, or the lock failed otherwise.</exception>
    private static bool TryRecordLock(SafeFileHandle handle, string path)
    {
        if (!Environment.Is64BitProcess)
            return false;

        var request = stackalloc byte[RecordLockBytes];
        new Span<byte>(request, RecordLockBytes).Clear();
        *(short*)request = LinuxCalls.WriteLock;
        if (_hasOpenFileLocks && LinuxCalls.Fcntl(handle, LinuxCalls.SetOpenFileLock, request) == 0)
            return true;
        // A system older than locks held by the open file has those held by the process.
        if (
            (!_hasOpenFileLocks || Marshal.GetLastPInvokeError() == LinuxCalls.InvalidArgument)
            && LinuxCalls.Fcntl(handle, LinuxCalls.SetProcessLock, request) == 0
        )
            return true;

        var number = Marshal.GetLastPInvokeError();
        if (number is SystemErrors.LinuxWouldBlock or SystemErrors.AccessDenied)
            throw new IOException(
                $"{Marshal.GetPInvokeErrorMessage(SystemErrors.LinuxWouldBlock)} : '{path}'",
                SystemErrors.LinuxWouldBlock
            );
        return IsRefused(number) ? false : throw CallFailures.OfLastCall(path);
    }

    /// <summary>Whether the error is that this kind of lock is not given here, rather than held or failed.</summary>
    private static bool IsRefused(int number) =>
        number
            is LinuxCalls.NoLocks
                or LinuxCalls.NoSuchCall
                or LinuxCalls.BadDescriptor
                or LinuxCalls.InvalidArgument
                or LinuxCalls.NotSupported;
}
