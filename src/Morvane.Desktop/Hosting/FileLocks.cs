using Microsoft.Win32.SafeHandles;

namespace Morvane.Desktop;

/// <summary>Sole use of a file or a folder on Linux, which holds for as long as its handle is open.</summary>
internal static class FileLocks
{
    /// <summary>
    /// Takes sole use of a folder for as long as the handle is open. The lock is on the folder itself, which no
    /// other process can take away from the holder, as it could remove or rename a lock file inside it.
    /// </summary>
    /// <exception cref="IOException">With the system's error number as its result.</exception>
    /// <exception cref="UnauthorizedAccessException">
    /// The user may not open it, with the system's error as its inner exception.
    /// </exception>
    public static SafeFileHandle LockFolder(string path)
    {
        var descriptor = LinuxCalls.OpenFile(path, LinuxCalls.ReadOnly | LinuxCalls.CloseOnExec, 0);
        if (descriptor < 0)
            throw FileFailures.OfLastCall(path, isFolder: true);

        var folder = new SafeFileHandle(descriptor, ownsHandle: true);
        TakeSoleUse(folder, path, isFolder: true);
        return folder;
    }

    /// <summary>Takes sole use of what the handle has open, or closes the handle where another process has it.</summary>
    /// <exception cref="IOException">With the system's error number as its result.</exception>
    public static void TakeSoleUse(SafeFileHandle handle, string path, bool isFolder = false)
    {
        if (
            LinuxCalls.Flock((int)handle.DangerousGetHandle(), LinuxCalls.ExclusiveLock | LinuxCalls.NoWait)
            == 0
        )
            return;

        // The failure is told before the handle is closed, which would replace the system's error number.
        var failure = FileFailures.OfLastCall(path, isFolder);
        handle.Dispose();
        throw failure;
    }
}
