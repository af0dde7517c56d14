using System.Runtime.InteropServices;
using Morvane.Engine;

namespace Morvane.Desktop;

/// <summary>Tells the failures of file calls apart, on every system, and words those of the system's own calls.</summary>
internal static unsafe class FileFailures
{
    private const int WindowsFileExists = 80;
    private const int QuotaReached = 122;

    private const int DiskFactsBytes = 112;
    private const int FileNodesOffset = 40;

    // The nodes that are left to a user without the system's rights, which some disks keep a share of.
    private const int AvailableFileNodesOffset = 56;

    /// <summary>Whether the error is that something stood at the name of a file to be made.</summary>
    public static bool IsAlreadyThere(IOException exception) =>
        OperatingSystem.IsWindows()
            ? (exception.HResult & 0xFFFF) == WindowsFileExists
            : exception.HResult == LinuxCalls.AlreadyThere;

    /// <summary>Whether the error is that the disk, or the user's share of it, is full.</summary>
    public static bool IsDiskFull(Exception exception) =>
        exception is IOException { HResult: LinuxCalls.NoSpace or QuotaReached }
        || exception.InnerException is { } inner && IsDiskFull(inner);

    /// <summary>
    /// Whether the disk itself failed the call: an error of the disk, a network disk's stale handle, time-out or
    /// lost host, or a disk that its daemon no longer serves. Nothing at the file's name, in its rights or in the
    /// folder explains it, so nothing there would help by being removed or changed.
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
                }
            || exception.InnerException is { } inner && IsDiskFault(inner)
        );

    /// <summary>Whether the disk that holds the folder has no file node left for this user, so that no file can be made on it.</summary>
    /// <remarks>
    /// A disk that gives no count of nodes makes them as it needs, and the layout of the facts is known only for
    /// 64-bit processes; neither is taken for a disk without room.
    /// </remarks>
    public static bool HasNoRoomForFiles(string folder)
    {
        if (!OperatingSystem.IsLinux() || !Environment.Is64BitProcess)
            return false;

        var buffer = stackalloc byte[DiskFactsBytes];
        return LinuxCalls.DiskFacts(folder, buffer) == 0
            && *(ulong*)(buffer + FileNodesOffset) > 0
            && *(ulong*)(buffer + AvailableFileNodesOffset) == 0;
    }

    /// <summary>
    /// A failure whose cause the system's words hide is told in the game's own, with the system's words kept: a disk
    /// without room for another file as such, not as a full disk; a file that another program holds as such, and
    /// what to do, not as a call to try again.
    /// </summary>
    public static IOException Told(IOException exception, string path) =>
        exception is FileFailureException ? exception
        : exception.HResult == LinuxCalls.NoSpace && HasNoRoomForFiles(Path.GetDirectoryName(path) ?? path)
            ? new FileFailureException(
                $"The disk has no room for more files : '{path}'",
                FileFailureKind.NoRoomForFiles,
                exception
            )
        : !OperatingSystem.IsWindows() && FileFailureKinds.IsHeld(exception.HResult)
            ? new FileFailureException(
                $"Another program holds the file; close that program ({exception.SystemWords()}) : '{path}'",
                FileFailureKind.Held,
                exception
            )
        : exception;

    /// <returns>
    /// What stands at the folder's path, or at the end of a link there, where it is no folder, such as "a file";
    /// null where a folder or nothing is there, or the system cannot tell.
    /// </returns>
    public static string? NotAFolder(string folder)
    {
        try
        {
            return FileFactsReader.Of(folder, followLink: true) is { IsFolder: false } facts
                ? facts.IsRegularFile
                    ? "a file"
                    : facts.Kind
                : null;
        }
        catch (Exception exception) when (exception.IsFileFailure())
        {
            // The words for the first failure then stand alone.
            return null;
        }
    }

    /// <summary>
    /// The failure of the system's call that was made last, in the runtime's own kinds, with the system's words and
    /// the path, as its own calls give.
    /// </summary>
    public static Exception OfLastCall(string path, bool isFolder = false)
    {
        var number = Marshal.GetLastPInvokeError();
        // The system refuses a link or a socket with words that name neither.
        if (!isFolder && KindAt(path) is { } kind)
            return NotAFile(path, kind, number);

        var failure = new IOException($"{Marshal.GetPInvokeErrorMessage(number)} : '{path}'", number);
        // As the runtime's own calls do, the refusal keeps the error number, which tells a change that the system
        // refuses whatever the rights, as at a file marked immutable, another user's file in a sticky folder or
        // a filter's refusal, from one that this user's rights do not allow.
        return number is LinuxCalls.AccessDenied or LinuxCalls.PermissionDenied
            ? new UnauthorizedAccessException($"Access to the path '{path}' is denied.", failure)
            : Told(failure, path);
    }

    /// <param name="number">
    /// The system's error for the call that met it, which tells, for one, that it stood at the name of a file to be
    /// made; null where no call failed.
    /// </param>
    public static FileFailureException NotAFile(string path, string kind, int? number = null) =>
        new(
            $"'{path}' is {kind}, not a file.",
            FileFailureKind.InTheWay,
            number is { } error ? new IOException(Marshal.GetPInvokeErrorMessage(error), error) : null
        );

    /// <returns>Null for a file, or where nothing is there or nothing can be told.</returns>
    private static string? KindAt(string path)
    {
        try
        {
            return FileFactsReader.Of(path) is { IsRegularFile: false } facts ? facts.Kind : null;
        }
        catch (IOException)
        {
            // The system's own words for the first failure then stand alone.
            return null;
        }
    }
}
