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

    // The request that reads a file's attributes from its handle, the same on the processors of the older call.
    private const uint GetAttributes = 0x80086601;

    private const int DiskFactsBytes = 112;
    private const int FileNodesOffset = 40;
    private const int FreeFileNodesOffset = 56;

    private const int ReadOnly = 0;
    private const int WriteOnly = 1;
    private const int Create = 0x40;
    private const int Exclusive = 0x80;
    private const int AppendFlag = 0x400;
    private const int NonBlocking = 0x800;
    private const int CloseOnExec = 0x80000;
    private const int ExclusiveLock = 2;
    private const int NoWait = 4;

    private const int PermissionDenied = 1;
    private const int NoSuchFile = 2;
    private const int AlreadyThere = 17;
    private const int NotAFolder = 20;
    private const int AccessDenied = 13;
    private const int InvalidArgument = 22;
    private const int NoSpace = 28;
    private const int NotSupported = 95;
    private const int NoSuchCall = 38;
    private const int WindowsFileExists = 80;
    private const uint Exchange = 2;

    private static bool _hasStatx = OperatingSystem.IsLinux();
    private static bool _hasExchange = OperatingSystem.IsLinux();
    private static bool _hasStat = OperatingSystem.IsLinux();

    private const int StatBytes = 256;
    private const int StatSizeOffset = 48;

    // Where the older call puts the number of names, the mode and the owner.
    private static readonly (int Links, bool IsLinksWide, int Mode, int Owner)? StatLayout =
        RuntimeInformation.ProcessArchitecture switch
        {
            Architecture.X64 => (16, true, 24, 28),
            Architecture.Arm64 => (20, false, 16, 24),
            _ => null,
        };

    // The one flag that differs between the processors that the game is built for.
    private static readonly int NoFollowFlag = RuntimeInformation.ProcessArchitecture switch
    {
        Architecture.X64 or Architecture.X86 => 0x20000,
        Architecture.Arm64 or Architecture.Arm => 0x8000,
        _ => 0,
    };

    /// <summary>Whether files are opened here rather than by the runtime.</summary>
    public static bool CanOpen => OperatingSystem.IsLinux() && NoFollowFlag != 0;

    /// <summary>What is at the path, or at a link there itself unless <paramref name="followLink"/>.</summary>
    /// <returns>Null when nothing is there.</returns>
    /// <exception cref="IOException">Neither the system nor the runtime can tell.</exception>
    public static FileFacts? FactsOf(string path, bool followLink = false)
    {
        if (_hasStatx)
        {
            var buffer = stackalloc byte[StatxBytes];
            try
            {
                if (Statx(CurrentDirectory, path, followLink ? 0 : NoFollow, BasicFacts, buffer) == 0)
                    return Facts(buffer);
                if (Marshal.GetLastPInvokeError() is NoSuchFile or NotAFolder)
                    return null;
            }
            catch (EntryPointNotFoundException)
            {
                _hasStatx = false;
            }
        }

        if (StatLayout is { } layout && _hasStat)
        {
            var buffer = stackalloc byte[StatBytes];
            try
            {
                if (Fstatat(CurrentDirectory, path, buffer, followLink ? 0 : NoFollow) == 0)
                    return WithAttributes(FactsByStat(buffer, layout), path, followLink);
                if (Marshal.GetLastPInvokeError() is NoSuchFile or NotAFolder)
                    return null;
            }
            catch (EntryPointNotFoundException)
            {
                _hasStat = false;
            }
        }

        return FactsByRuntime(path, followLink);
    }

    /// <summary>What is in the file that the handle has open, whatever has become of its name since.</summary>
    /// <returns>Null when the system cannot tell.</returns>
    public static FileFacts? FactsOf(SafeFileHandle file)
    {
        var descriptor = (int)file.DangerousGetHandle();
        if (_hasStatx)
        {
            var buffer = stackalloc byte[StatxBytes];
            try
            {
                if (Statx(descriptor, "", EmptyPath, BasicFacts, buffer) == 0)
                    return Facts(buffer);
            }
            catch (EntryPointNotFoundException)
            {
                _hasStatx = false;
            }
        }

        if (StatLayout is { } layout && _hasStat)
        {
            var buffer = stackalloc byte[StatBytes];
            try
            {
                if (Fstat(descriptor, buffer) == 0)
                    return WithAttributes(FactsByStat(buffer, layout), descriptor);
            }
            catch (EntryPointNotFoundException)
            {
                _hasStat = false;
            }
        }

        return null;
    }

    /// <summary>
    /// The older call tells all but the attributes, where the system refuses or lacks the newer one, as some
    /// container filters and older libraries do. Its layout differs between processors.
    /// </summary>
    private static FileFacts FactsByStat(
        byte* buffer,
        (int Links, bool IsLinksWide, int Mode, int Owner) layout
    )
    {
        var device = *(ulong*)buffer;
        // In the newer call's order: the major number, then the minor one.
        var major = ((device >> 8) & 0xFFF) | ((device >> 32) & ~0xFFFUL);
        var minor = (device & 0xFF) | ((device >> 12) & ~0xFFUL);
        return new FileFacts(
            (ushort)*(uint*)(buffer + layout.Mode),
            layout.IsLinksWide ? (uint)*(ulong*)(buffer + layout.Links) : *(uint*)(buffer + layout.Links),
            *(uint*)(buffer + layout.Owner),
            (*(ulong*)(buffer + 8), (major & 0xFFFFFFFF) | (minor << 32)),
            *(long*)(buffer + StatSizeOffset),
            false,
            false
        );
    }

    /// <summary>
    /// The older call does not tell whether a file is immutable or append-only, which would fail every save after
    /// the start; the file or folder is then asked itself. Only these are opened, and only the one that was looked
    /// at: opening a device may do what the device does.
    /// </summary>
    private static FileFacts WithAttributes(FileFacts facts, string path, bool followLink)
    {
        if (!facts.IsRegularFile && !facts.IsFolder)
            return facts;

        var descriptor = OpenFile(
            path,
            ReadOnly | CloseOnExec | NonBlocking | (followLink ? 0 : NoFollowFlag),
            0
        );
        if (descriptor < 0)
            return facts;
        try
        {
            var buffer = stackalloc byte[StatBytes];
            return
                StatLayout is { } layout
                && Fstat(descriptor, buffer) == 0
                && FactsByStat(buffer, layout).Identity == facts.Identity
                ? WithAttributes(facts, descriptor)
                : facts;
        }
        finally
        {
            Close(descriptor);
        }
    }

    private static FileFacts WithAttributes(FileFacts facts, int descriptor)
    {
        ulong attributes = 0;
        return Ioctl(descriptor, GetAttributes, &attributes) == 0
            ? facts with
            {
                IsImmutable = (attributes & ImmutableAttribute) != 0,
                IsAppendOnly = (attributes & AppendOnlyAttribute) != 0,
            }
            : facts;
    }

    /// <summary>
    /// Asks in the runtime's own way where the system refuses, or lacks, both calls that tell more: a system that
    /// cannot tell is never taken to say that nothing is there, since a save would then be written over. The
    /// runtime tells the kind, the size and the rights, but not the node, the names or the attributes.
    /// </summary>
    /// <exception cref="IOException">The runtime cannot tell either.</exception>
    private static FileFacts? FactsByRuntime(string path, bool followLink)
    {
        try
        {
            FileSystemInfo info = new FileInfo(path);
            if (followLink && info.LinkTarget is not null)
                info = info.ResolveLinkTarget(returnFinalTarget: true) ?? info;
            var attributes = info.Attributes;
            if ((int)attributes == -1)
                return null;

            var kind =
                attributes.HasFlag(FileAttributes.ReparsePoint) ? 0xA000
                : attributes.HasFlag(FileAttributes.Directory) ? 0x4000
                : 0x8000;
            return new FileFacts(
                kind | (int)info.UnixFileMode,
                1,
                CurrentUser,
                null,
                kind == 0x8000 ? ((FileInfo)info).Length : 0,
                false,
                false
            );
        }
        catch (UnauthorizedAccessException exception)
        {
            throw new IOException(
                $"The system does not tell what is at '{path}' ({exception.Message.TrimEnd('.')}).",
                exception
            );
        }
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
                FileMode.CreateNew => Create | Exclusive,
                FileMode.OpenOrCreate => Create,
                FileMode.Append => Create | AppendFlag,
                _ => 0,
            };
        var descriptor = OpenFile(path, flags, 0b110_110_110);
        if (descriptor < 0)
            throw Failure(path);

        var handle = new SafeFileHandle(descriptor, ownsHandle: true);
        if (FactsOf(handle) is { IsRegularFile: false } facts)
        {
            handle.Dispose();
            throw NotAFile(path, facts.Kind);
        }
        if (isSoleUse && Flock(descriptor, ExclusiveLock | NoWait) != 0)
        {
            var failure = Failure(path);
            handle.Dispose();
            throw failure;
        }

        return handle;
    }

    /// <summary>
    /// Takes sole use of a folder for as long as the handle is open. The lock is on the folder itself, which no
    /// other process can take away from the holder, as it could remove or rename a lock file inside it.
    /// </summary>
    /// <exception cref="IOException">With the system's error number as its result.</exception>
    public static SafeFileHandle LockFolder(string path)
    {
        var descriptor = OpenFile(path, ReadOnly | CloseOnExec, 0);
        if (descriptor < 0)
            throw Failure(path, isFolder: true);

        var folder = new SafeFileHandle(descriptor, ownsHandle: true);
        if (Flock(descriptor, ExclusiveLock | NoWait) != 0)
        {
            var failure = Failure(path, isFolder: true);
            folder.Dispose();
            throw failure;
        }

        return folder;
    }

    /// <summary>Swaps what two names of a folder stand for, in one step.</summary>
    /// <returns>False where the system or the disk cannot swap names.</returns>
    /// <exception cref="IOException">With the system's error number as its result.</exception>
    public static bool TrySwap(string path, string otherPath)
    {
        if (!_hasExchange)
            return false;

        try
        {
            if (Renameat2(CurrentDirectory, path, CurrentDirectory, otherPath, Exchange) == 0)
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
            Marshal.GetLastPInvokeError() is InvalidArgument or NotSupported or NoSuchCall or PermissionDenied
        )
            return false;
        throw Failure(path);
    }

    /// <summary>Whether the error is that something stood at the name of a file to be made.</summary>
    public static bool IsAlreadyThere(IOException exception) =>
        OperatingSystem.IsWindows()
            ? (exception.HResult & 0xFFFF) == WindowsFileExists
            : exception.HResult == AlreadyThere;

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
    private static Exception Failure(string path, bool isFolder = false)
    {
        var number = Marshal.GetLastPInvokeError();
        // The system refuses a link or a socket with words that name neither.
        if (!isFolder && KindAt(path) is { } kind)
            return NotAFile(path, kind);

        var failure = new IOException($"{Marshal.GetPInvokeErrorMessage(number)} : '{path}'", number);
        // As the runtime's own calls do, the refusal keeps the error number, which tells a file that may not
        // be changed by anyone from one that this user may not change.
        return number is AccessDenied or PermissionDenied
            ? new UnauthorizedAccessException($"Access to the path '{path}' is denied.", failure)
            : Told(failure, path);
    }

    /// <returns>Null for a file, or where nothing is there or nothing can be told.</returns>
    private static string? KindAt(string path)
    {
        try
        {
            return FactsOf(path) is { IsRegularFile: false } facts ? facts.Kind : null;
        }
        catch (IOException)
        {
            // The system's own words for the first failure then stand alone.
            return null;
        }
    }

    private static FileFailureException NotAFile(string path, string kind) =>
        new($"'{path}' is {kind}, not a file.", FileFailureKind.InTheWay);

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
        EntryPoint = "fstatat",
        SetLastError = true,
        StringMarshalling = StringMarshalling.Utf8
    )]
    private static partial int Fstatat(int directory, string path, byte* buffer, int flags);

    [LibraryImport("libc", EntryPoint = "fstat", SetLastError = true)]
    private static partial int Fstat(int descriptor, byte* buffer);

    [LibraryImport(
        "libc",
        EntryPoint = "renameat2",
        SetLastError = true,
        StringMarshalling = StringMarshalling.Utf8
    )]
    private static partial int Renameat2(
        int directory,
        string path,
        int newDirectory,
        string newPath,
        uint flags
    );

    [LibraryImport(
        "libc",
        EntryPoint = "statvfs",
        SetLastError = true,
        StringMarshalling = StringMarshalling.Utf8
    )]
    private static partial int DiskFacts(string path, byte* buffer);

    [LibraryImport("libc", EntryPoint = "flock", SetLastError = true)]
    private static partial int Flock(int descriptor, int operation);

    [LibraryImport("libc", EntryPoint = "ioctl", SetLastError = true)]
    private static partial int Ioctl(int descriptor, nuint request, ulong* result);

    [LibraryImport("libc", EntryPoint = "fsync", SetLastError = true)]
    private static partial int Fsync(int descriptor);

    [LibraryImport("libc", EntryPoint = "close")]
    private static partial int Close(int descriptor);

    [LibraryImport("libc", EntryPoint = "geteuid")]
    private static partial uint GetEffectiveUser();
}

/// <summary>What the system tells of one name in a folder.</summary>
/// <param name="Links">How many names the file has, in this folder or any other.</param>
/// <param name="Identity">
/// The node and the device, which tell one folder from another made at its path; null where the system cannot tell.
/// </param>
internal readonly record struct FileFacts(
    int Mode,
    uint Links,
    uint Owner,
    (ulong Node, ulong Device)? Identity,
    long Size,
    bool IsImmutable,
    bool IsAppendOnly
)
{
    private const int TypeBits = 0xF000;
    private const int RegularFile = 0x8000;
    private const int Link = 0xA000;
    private const int Folder = 0x4000;
    private const int StickyBit = 0x200;

    public bool IsRegularFile => (Mode & TypeBits) == RegularFile;

    public bool IsLink => (Mode & TypeBits) == Link;

    public bool IsFolder => (Mode & TypeBits) == Folder;

    /// <summary>Whether only the owner of a file in this folder, or of the folder, may rename or remove it.</summary>
    public bool IsSticky => (Mode & StickyBit) != 0;

    public string Kind =>
        (Mode & TypeBits) switch
        {
            Folder => "a folder",
            Link => "a link",
            0x1000 => "a pipe",
            0xC000 => "a socket",
            _ => "a device",
        };
}
