using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Morvane.Desktop;

/// <summary>Puts what was written to a file on the disk, and fails where the disk did not take it.</summary>
internal static class FileFlush
{
    /// <summary>
    /// On Linux the runtime's own flush returns as if it worked where the disk fails it, as a full disk, a full
    /// share of it, or a network disk that lost the writes does; what was written would then be taken for kept.
    /// </summary>
    /// <exception cref="IOException">With the system's error number as its result, and without the file's path.</exception>
    public static void ToDisk(SafeFileHandle file)
    {
        if (!OperatingSystem.IsLinux())
        {
            RandomAccess.FlushToDisk(file);
            return;
        }

        if (LinuxCalls.Fsync(file) == 0)
            return;
        var number = Marshal.GetLastPInvokeError();
        // A file of a kind that holds nothing to put on a disk.
        if (number is LinuxCalls.InvalidArgument or LinuxCalls.NotSupported)
            return;
        throw new IOException(Marshal.GetPInvokeErrorMessage(number), number);
    }
}
