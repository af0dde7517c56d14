using System.Runtime.InteropServices;
using Morvane.Engine;

namespace Morvane.Desktop;

/// <summary>Why the start is refused, in words that say what to do.</summary>
internal static class StartRefusals
{
    /// <summary>
    /// Why sole use of the folder was refused: the system's own words name a file the player never made, and not
    /// what to do. Any program may lock the folder, so the holder is not taken for a copy of the game.
    /// </summary>
    /// <param name="lockFile">The name of the file in the folder by which copies of the game keep each other out.</param>
    public static string ClaimRefused(
        DiskFileStore files,
        string dataDirectory,
        string lockFile,
        Exception exception
    ) =>
        exception is FolderChangedException ? exception.Message
        : IsHeldByAnotherProcess(exception)
            ? $"Another copy of Morvane, or another program, is using '{dataDirectory}'. Close it "
                + "first, or choose another folder with --data-dir."
        : exception is LockRefusedException refused
            ? $"Morvane cannot lock '{dataDirectory}', by which it keeps other copies out of the "
                + $"folder: its disk gives no lock there ({refused.Words}). Choose another folder with "
                + "--data-dir."
        // Removing the lock file cannot mend a disk that fails.
        : FailureCauses.IsDiskFault(exception)
            ? DiskFailed(
                $"Morvane cannot lock '{files.PathOf(lockFile)}', by which it keeps other copies out "
                    + "of the folder",
                "",
                exception
            )
        : IsThere(files, lockFile)
            ? $"Morvane cannot open '{files.PathOf(lockFile)}', by which it keeps other copies out "
                + "of the folder. If no copy of Morvane is running, delete it; or choose another "
                + "folder with --data-dir."
        : CannotKeepProgress(dataDirectory, exception);

    /// <summary>Why no file could be made or written in the folder.</summary>
    public static string CannotKeepProgress(string dataDirectory, Exception exception) =>
        // A device is the system's, and not the player's to move.
        FailureWords.NotAFolder(dataDirectory)
            is "a device"
            ? $"Morvane cannot keep its progress in '{dataDirectory}': it is a device, not a folder. Choose a "
                + "folder with --data-dir."
        : FailureWords.NotAFolder(dataDirectory) is { } kind
            ? $"Morvane cannot keep its progress in '{dataDirectory}': it is {kind}, not a folder. Move it "
                + "elsewhere, or choose another folder with --data-dir."
        : FailureCauses.IsPastSizeLimit(exception)
            ? $"Morvane cannot keep its progress in '{dataDirectory}': this process may not write files as large "
                + $"as its saves ({Marshal.GetPInvokeErrorMessage(LinuxCalls.FileTooLarge)}). Raise the limit on the size of "
                + "files (ulimit -f), or start the game without one."
        : FailureCauses.IsDiskFault(exception)
            ? DiskFailed(
                $"Morvane cannot keep its progress in '{dataDirectory}'",
                "as the game wrote there",
                exception
            )
        : !FailureCauses.IsDiskFull(exception)
            ? $"Morvane cannot keep its progress in '{dataDirectory}': the folder cannot be created or written "
                + "to. Choose another folder with --data-dir."
        : exception.KindOf() == FileFailureKind.NoRoomForFiles
            ? $"Morvane cannot keep its progress in '{dataDirectory}': the disk has no room for more files "
                + $"({exception.SystemWords()}). Remove files that are no longer needed, or choose another "
                + "folder with --data-dir."
        : $"Morvane cannot keep its progress in '{dataDirectory}': the disk is full "
            + $"({exception.SystemWords()}). Make room, or choose another folder with --data-dir.";

    /// <summary>
    /// Why the start is refused where the disk itself failed a call, which no change in the folder would mend,
    /// and what to do.
    /// </summary>
    /// <param name="refused">What cannot be done, which the reason follows.</param>
    /// <param name="when">What the game asked of the disk, where the words before do not tell it.</param>
    public static string DiskFailed(string refused, string when, Exception exception) =>
        $"{refused}: its disk failed{(when.Length > 0 ? " " + when : "")} ({exception.SystemWords()}). Check the "
        + "disk, or its network, and start again, or choose another folder with --data-dir.";

    /// <summary>The text as one word of a command that the player may paste into a shell, whatever it holds.</summary>
    public static string ShellWord(string text) =>
        $"'{text.Replace("'", "'\\''", StringComparison.Ordinal)}'";

    /// <summary>
    /// Sole use was refused because another process has the file, rather than because the file or the folder
    /// cannot be used: the error of the lock itself tells, since a lock file may be left by any earlier run.
    /// </summary>
    private static bool IsHeldByAnotherProcess(Exception exception) =>
        exception is IOException && FileFailureKinds.IsHeld(exception.HResult);

    /// <summary>Whether anything is at the name, where the system can tell.</summary>
    private static bool IsThere(DiskFileStore files, string name)
    {
        try
        {
            return files.Exists(name);
        }
        catch (Exception exception) when (exception.IsFileFailure())
        {
            // What the start then says does not hang on it.
            return false;
        }
    }
}
