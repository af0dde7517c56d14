using Morvane.Engine;

namespace Morvane.Desktop;

/// <summary>Tells apart the failures of file calls that the engine's kinds do not, on every system.</summary>
internal static class FailureCauses
{
    private const int WindowsFileExists = 80;

    /// <summary>Whether the error is that something stood at the name of a file to be made.</summary>
    public static bool IsAlreadyThere(IOException exception) =>
        OperatingSystem.IsWindows()
            ? (exception.HResult & 0xFFFF) == WindowsFileExists
            : exception.HResult == LinuxCalls.AlreadyThere;

    /// <summary>Whether the error is that the disk, or the user's share of it, is full, of bytes or of files.</summary>
    public static bool IsDiskFull(Exception exception) =>
        exception.KindOf() is FileFailureKind.DiskFull or FileFailureKind.NoRoomForFiles;

    /// <summary>
    /// Whether the disk itself failed the call: an error of the disk, a network disk's stale handle, time-out or
    /// lost host, a disk that its daemon no longer serves, or one that answered a call as interrupted every time
    /// it was asked again. Nothing at the file's name, in its rights or in the folder explains it, so nothing
    /// there would help by being removed or changed.
    /// </summary>
    public static bool IsDiskFault(Exception exception) =>
        exception.KindOf() == FileFailureKind.Other
        && (
            exception
                is IOException
                {
                    HResult: LinuxCalls.InputOutput
                        or LinuxCalls.NotConnected
                        or LinuxCalls.TimedOut
                        or LinuxCalls.HostDown
                        or LinuxCalls.HostUnreachable
                        or LinuxCalls.StaleHandle
                        or LinuxCalls.RemoteInputOutput
                        or LinuxCalls.NoMedium
                        or LinuxCalls.Interrupted
                }
            || exception.InnerException is { } inner && IsDiskFault(inner)
        );

    /// <summary>
    /// Whether the error is that the process may not make a file that large, as a limit of its own says. The
    /// runtime tells such a write as one of a length that the disk cannot hold.
    /// </summary>
    public static bool IsPastSizeLimit(Exception exception) =>
        exception
            is IOException { HResult: LinuxCalls.FileTooLarge }
                or ArgumentOutOfRangeException { ParamName: "value" }
        || exception.InnerException is { } inner && IsPastSizeLimit(inner);
}
