using System.Runtime.InteropServices;
using Morvane.Engine;

namespace Morvane.Desktop;

/// <summary>What the runtime cannot do with the names of a folder: swap two in one step, and make a rename last.</summary>
internal static class FolderNames
{
    private static bool _hasExchange = OperatingSystem.IsLinux();

    /// <summary>Swaps what two names of a folder stand for, in one step.</summary>
    /// <returns>False where the system or the disk cannot swap names.</returns>
    /// <exception cref="IOException">With the system's error number as its result.</exception>
    /// <exception cref="UnauthorizedAccessException">
    /// The user may not change the folder, with the system's error as its inner exception.
    /// </exception>
    public static bool TrySwap(string path, string otherPath)
    {
        if (!_hasExchange)
            return false;

        try
        {
            if (LinuxCalls.Rename(path, otherPath, LinuxCalls.Exchange) == 0)
                return true;
        }
        catch (EntryPointNotFoundException)
        {
            _hasExchange = false;
            return false;
        }

        // A filter may refuse the call itself with a permission error. That is not taken for good, since the
        // error may also be the files' own; a plain rename then tells which it is.
        if (
            Marshal.GetLastPInvokeError()
            is LinuxCalls.InvalidArgument
                or LinuxCalls.NotSupported
                or LinuxCalls.NoSuchCall
                or SystemErrors.NotPermitted
        )
            return false;
        throw CallFailures.OfLastCall(path);
    }

    /// <summary>Puts the folder's list of names on the disk, so that a rename in it outlasts a power cut.</summary>
    /// <remarks>Where a folder cannot be opened or synchronised, there is nothing to do.</remarks>
    public static void Sync(string path)
    {
        if (!OperatingSystem.IsLinux())
            return;

        using var folder = FileLocks.OpenFolder(path);
        if (folder.IsInvalid)
            return;

        if (
            LinuxCalls.Fsync(folder) != 0
            && Marshal.GetLastPInvokeError() is not (LinuxCalls.InvalidArgument or LinuxCalls.NotSupported)
        )
            throw new IOException(
                $"The folder '{path}' could not be written to the disk ({Marshal.GetLastPInvokeErrorMessage()})."
            );
    }
}
