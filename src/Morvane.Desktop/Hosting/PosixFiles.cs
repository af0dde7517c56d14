using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;
using Morvane.Engine;

namespace Morvane.Desktop;

/// <summary>What the runtime's own file functions cannot tell or do on Linux.</summary>
internal static unsafe partial class PosixFiles
{
    private const int CurrentDirectory = -100;
    private const int NoFollow = 0x100;
    private const int EmptyPath = 0x1000;
    private const uint BasicFacts = 0x7FF;
    private const int StatxBytes = 256;
    private const int AttributesOffset = 8;
    private const int LinksOffset = 16;
    private const int OwnerOffset = 20;
    private const int ModeOffset = 28;
    private const int NodeOffset = 32;
    private const int SizeOffset = 40;
    private const int DeviceOffset = 136;
    private const ulong ImmutableAttribute = 0x10;
    private const ulong AppendOnlyAttribute = 0x20;
    private const int DiskFactsBytes = 112;
    private const int FileNodesOffset = 40;
    private const int FreeFileNodesOffset = 56;

    private const int ReadOnly = 0;
    private const int WriteOnly = 1;
    private const int Create = 0x40;
    private const int Truncate = 0x200;
    private const int AppendFlag = 0x400;
    private const int NonBlocking = 0x800;
    private const int CloseOnExec = 0x80000;
    private const int ExclusiveLock = 2;
    private const int NoWait = 4;

    private const int PermissionDenied = 1;
    private const int AccessDenied = 13;
    private const int InvalidArgument = 22;
    private const int NoSpace = 28;
    private const int NotSupported = 95;

    private static bool _hasStatx = OperatingSystem.IsLinux();

    // The one flag that differs between the processors that the game is built for.
    private static readonly int NoFollowFlag = RuntimeInformation.ProcessArchitecture switch
    {
        Architecture.X64 or Architecture.X86 => 0x20000,
        Architecture.Arm64 or Architecture.Arm => 0x8000,
        _ => 0,
    };

    /// <summary>Whether files are opened here rather than by the runtime.</summary>
    public static bool CanOpen => OperatingSystem.IsLinux() && NoFollowFlag != 0;

    /// <returns>Null when the system cannot tell.</returns>
    public static bool? IsRegularFile(string path) => FactsOf(path, followLink: true)?.IsRegularFile;

    /// <summary>What is at the path, or at a link there itself unless <paramref name="followLink"/>.</summary>
    /// <returns>Null when nothing is there, or the system cannot tell.</returns>
    public static FileFacts? FactsOf(string path, bool followLink = false)
    {
        if (!_hasStatx)
            return null;

        var buffer = stackalloc byte[StatxBytes];
        try
        {
            if (Statx(CurrentDirectory, path, followLink ? 0 : NoFollow, BasicFacts, buffer) != 0)
                return null;
        }
        catch (EntryPointNotFoundException)
        {
            _hasStatx = false;
            return null;
        }

        return Facts(buffer);
    }

    /// <summary>
    /// Opens a file without following a link at its name, and without waiting for a pipe or a device there,
    /// which are then refused.
    /// </summary>
    /// <exception cref="IOException">With the system's error number as its result.</exception>
    public static SafeFileHandle Open(string path, FileMode mode, FileAccess access, bool isSoleUse = false)
    {
        var flags =
            CloseOnExec
            | NoFollowFlag
            | NonBlocking
            | (access == FileAccess.Read ? ReadOnly : WriteOnly)
            | mode switch
            {
                FileMode.Create => Create | Truncate,
                FileMode.OpenOrCreate => Create,
                FileMode.Append => Create | AppendFlag,
                _ => 0,
            };
        var descriptor = OpenFile(path, flags, 0b110_110_110);
        if (descriptor < 0)
            throw Failure(path);

        var handle = new SafeFileHandle(descriptor, ownsHandle: true);
        var buffer = stackalloc byte[StatxBytes];
        if (Statx(descriptor, "", EmptyPath, BasicFacts, buffer) == 0 && !Facts(buffer).IsRegularFile)
        {
            handle.Dispose();
            throw NotAFile(path, Facts(buffer));
        }
        if (isSoleUse && Flock(descriptor, ExclusiveLock | NoWait) != 0)
        {
            var failure = Failure(path);
            handle.Dispose();
            throw failure;
        }

        return handle;
    }

    /// <summary>Puts the folder's list of names on the disk, so that a rename in it outlasts a power cut.</summary>
    /// <remarks>Where a folder cannot be opened or synchronised, there is nothing to do.</remarks>
    public static void SyncFolder(string path)
    {
        if (!OperatingSystem.IsLinux())
            return;

        var folder = OpenFile(path, ReadOnly | CloseOnExec, 0);
        if (folder < 0)
            return;

        try
        {
            if (Fsync(folder) != 0 && Marshal.GetLastPInvokeError() is not (InvalidArgument or NotSupported))
                throw new IOException(
                    $"The folder '{path}' could not be written to the disk ({Marshal.GetLastPInvokeErrorMessage()})."
                );
        }
        finally
        {
            Close(folder);
        }
    }

    /// <summary>Whether this process may replace a file that another user owns in the folder.</summary>
    public static bool MayReplaceOthersFiles => !OperatingSystem.IsLinux() || GetEffectiveUser() == 0;

    public static uint CurrentUser => OperatingSystem.IsLinux() ? GetEffectiveUser() : 0;

    /// <summary>Whether the error is that the disk, or the user's share of it, is full.</summary>
    public static bool IsDiskFull(Exception exception) =>
        exception is IOException { HResult: 28 or 122 }
        || exception.InnerException is { } inner && IsDiskFull(inner);

    /// <summary>Whether the disk that holds the folder has no file node left, so that no file can be made on it.</summary>
    /// <remarks>
    /// A disk that gives no count of nodes makes them as it needs, and the layout of the facts is known only for
    /// 64-bit processes; neither is taken for a disk without room.
    /// </remarks>
    public static bool HasNoRoomForFiles(string folder)
    {
        if (!OperatingSystem.IsLinux() || !Environment.Is64BitProcess)
            return false;

        var buffer = stackalloc byte[DiskFactsBytes];
        return DiskFacts(folder, buffer) == 0
            && *(ulong*)(buffer + FileNodesOffset) > 0
            && *(ulong*)(buffer + FreeFileNodesOffset) == 0;
    }

    /// <summary>A disk without room for another file is told as such, not as a full disk.</summary>
    public static IOException Told(IOException exception, string path) =>
        exception.HResult == NoSpace
        && exception is not FileFailureException
        && HasNoRoomForFiles(Path.GetDirectoryName(path) ?? path)
            ? new FileFailureException(
                $"The disk has no room for more files : '{path}'",
                FileFailureKind.NoRoomForFiles,
                exception
            )
            : exception;

    /// <summary>The system's words for the error, without the path that the message adds.</summary>
    public static string WordsOf(Exception exception) =>
        exception is IOException { HResult: > 0 and < 4096 }
            ? Marshal.GetPInvokeErrorMessage(exception.HResult)
            : exception.Message;

    private static FileFacts Facts(byte* buffer)
    {
        var attributes = *(ulong*)(buffer + AttributesOffset);
        return new FileFacts(
            *(ushort*)(buffer + ModeOffset),
            *(uint*)(buffer + LinksOffset),
            *(uint*)(buffer + OwnerOffset),
            (*(ulong*)(buffer + NodeOffset), *(ulong*)(buffer + DeviceOffset)),
            *(long*)(buffer + SizeOffset),
            (attributes & ImmutableAttribute) != 0,
            (attributes & AppendOnlyAttribute) != 0
        );
    }

    /// <summary>The runtime's own kinds of failure, with the system's words and the path, as its own calls give.</summary>
    private static Exception Failure(string path)
    {
        var number = Marshal.GetLastPInvokeError();
        // The system refuses a link or a socket with words that name neither.
        if (FactsOf(path) is { IsRegularFile: false } facts)
            return NotAFile(path, facts);

        var failure = new IOException($"{Marshal.GetPInvokeErrorMessage(number)} : '{path}'", number);
        // As the runtime's own calls do, the refusal keeps the error number, which tells a file that may not
        // be changed by anyone from one that this user may not change.
        return number is AccessDenied or PermissionDenied
            ? new UnauthorizedAccessException($"Access to the path '{path}' is denied.", failure)
            : Told(failure, path);
    }

    private static FileFailureException NotAFile(string path, FileFacts facts) =>
        new($"'{path}' is {facts.Kind}, not a file.", FileFailureKind.InTheWay);

    [LibraryImport(
        "libc",
        EntryPoint = "statx",
        SetLastError = true,
        StringMarshalling = StringMarshalling.Utf8
    )]
    private static partial int Statx(int directory, string path, int flags, uint mask, byte* buffer);

    [LibraryImport(
        "libc",
        EntryPoint = "open",
        SetLastError = true,
        StringMarshalling = StringMarshalling.Utf8
    )]
    private static partial int OpenFile(string path, int flags, int mode);

    [LibraryImport(
        "libc",
        EntryPoint = "statvfs",
        SetLastError = true,
        StringMarshalling = StringMarshalling.Utf8
    )]
    private static partial int DiskFacts(string path, byte* buffer);

    [LibraryImport("libc", EntryPoint = "flock", SetLastError = true)]
    private static partial int Flock(int descriptor, int operation);

    [LibraryImport("libc", EntryPoint = "fsync", SetLastError = true)]
    private static partial int Fsync(int descriptor);

    [LibraryImport("libc", EntryPoint = "close")]
    private static partial int Close(int descriptor);

    [LibraryImport("libc", EntryPoint = "geteuid")]
    private static partial uint GetEffectiveUser();
}

/// <summary>What the system tells of one name in a folder.</summary>
/// <param name="Links">How many names the file has, in this folder or any other.</param>
/// <param name="Identity">The node and the device, which tell one folder from another made at its path.</param>
internal readonly record struct FileFacts(
    int Mode,
    uint Links,
    uint Owner,
    (ulong Node, ulong Device) Identity,
    long Size,
    bool IsImmutable,
    bool IsAppendOnly
)
{
    private const int TypeBits = 0xF000;
    private const int RegularFile = 0x8000;
    private const int Link = 0xA000;
    private const int StickyBit = 0x200;

    public bool IsRegularFile => (Mode & TypeBits) == RegularFile;

    public bool IsLink => (Mode & TypeBits) == Link;

    /// <summary>Whether only the owner of a file in this folder, or of the folder, may rename or remove it.</summary>
    public bool IsSticky => (Mode & StickyBit) != 0;

    public string Kind =>
        (Mode & TypeBits) switch
        {
            0x4000 => "a folder",
            Link => "a link",
            0x1000 => "a pipe",
            0xC000 => "a socket",
            _ => "a device",
        };
}
