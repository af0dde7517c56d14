using System.Runtime.InteropServices;

namespace Morvane.Engine;

/// <summary>The common ways in which writing a file fails, which a player can be told in their own words.</summary>
public enum FileFailureKind
{
    /// <summary>None of the others; only the system's own words tell it.</summary>
    Other,
    DiskFull,

    /// <summary>The disk has room for bytes but none for another file, as when its file nodes run out.</summary>
    NoRoomForFiles,
    NoPermission,

    /// <summary>
    /// The disk is mounted read-only, or the system refuses the change whatever the user's rights: the file or
    /// folder is marked immutable or append-only, it is another user's in a folder where only owners may replace
    /// files, or a filter refuses it.
    /// </summary>
    ReadOnly,
    FolderGone,

    /// <summary>Something that is not a file stands at the file's name, or a file at the folder's.</summary>
    InTheWay,

    /// <summary>
    /// Another program holds the file, by a lease or a lock of its own, and the system lets no other use it until
    /// that program lets it go.
    /// </summary>
    Held,
}

public static class FileFailureKinds
{
    /// <summary>
    /// Tells the kind from the system's error number and the exception's type, never from its words, which
    /// differ between systems and may hold a path with any text in it.
    /// </summary>
    public static FileFailureKind KindOf(this Exception exception) =>
        exception switch
        {
            FileFailureException told => told.Kind,
            // The runtime keeps the system's error number in the inner exception of a refusal.
            UnauthorizedAccessException
            {
                InnerException: IOException { HResult: SystemErrors.NotPermitted }
            } => FileFailureKind.ReadOnly,
            UnauthorizedAccessException => FileFailureKind.NoPermission,
            FileNotFoundException or DirectoryNotFoundException => FileFailureKind.FolderGone,
            IOException { HResult: SystemErrors.NoSpace or SystemErrors.LinuxQuotaReached } =>
                FileFailureKind.DiskFull,
            IOException { HResult: SystemErrors.ReadOnlyDisk } => FileFailureKind.ReadOnly,
            IOException { HResult: SystemErrors.NotPermitted } => FileFailureKind.ReadOnly,
            IOException { HResult: SystemErrors.AccessDenied } => FileFailureKind.NoPermission,
            IOException { HResult: SystemErrors.NoSuchName } => FileFailureKind.FolderGone,
            IOException { HResult: SystemErrors.NotAFolder or SystemErrors.IsAFolder } =>
                FileFailureKind.InTheWay,
            IOException { HResult: var number } when IsHeld(number) => FileFailureKind.Held,
            { InnerException: { } inner } => inner.KindOf(),
            _ => FileFailureKind.Other,
        };

    /// <summary>
    /// The system's own words for the error, told from its number, without the path that a message adds; the
    /// runtime words some numbers as a cause of its own, such as a sharing violation for "try again".
    /// </summary>
    public static string SystemWords(this Exception exception) =>
        exception is IOException { HResult: > 0 and < 4096 }
            ? Marshal.GetPInvokeErrorMessage(exception.HResult)
            : exception.Message;

    /// <summary>Whether the system's error is that another process holds the file.</summary>
    public static bool IsHeld(int number) =>
        OperatingSystem.IsWindows()
            ? (number & 0xFFFF) is SystemErrors.WindowsSharingViolation or SystemErrors.WindowsLockViolation
            : number
                == (OperatingSystem.IsLinux() ? SystemErrors.LinuxWouldBlock : SystemErrors.BsdWouldBlock);
}
