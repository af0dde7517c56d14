using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Morvane.Desktop;

/// <summary>
/// The system's own file calls on Linux, and the numbers that they take and give. Each call is made through
/// <see cref="DiskCall"/>, and only from here: the bindings themselves are out of reach of the rest of the layer.
/// </summary>
internal static unsafe partial class LinuxCalls
{
    // The folder that a relative path of the *at calls starts from.
    public const int CurrentDirectory = -100;

    // Flags of the *at calls.
    public const int NoFollow = 0x100;
    public const int EmptyPath = 0x1000;

    // What the newer call is asked to tell: the kind, names, owner, node, size and the rest of its basic facts.
    public const uint BasicFacts = 0x7FF;

    // The bits of a file's attributes, the same in what the newer call tells and in what the request reads.
    public const ulong ImmutableAttribute = 0x10;
    public const ulong AppendOnlyAttribute = 0x20;

    // The requests that read and set a file's attributes by its handle, the same on the processors that the game
    // is built for, and the attribute that has a disk that copies on write write the file's blocks in place.
    public const uint GetAttributes = 0x80086601;
    public const uint SetAttributes = 0x40086602;
    public const int NoCopyOnWriteAttribute = 0x00800000;

    // Flags of open.
    public const int ReadOnly = 0;
    public const int WriteOnly = 1;
    public const int Create = 0x40;
    public const int Exclusive = 0x80;
    public const int AppendFlag = 0x400;
    public const int NonBlocking = 0x800;
    public const int CloseOnExec = 0x80000;

    // The one flag that differs between the processors that the game is built for; 0 where it is not known.
    public static readonly int NoFollowFlag = RuntimeInformation.ProcessArchitecture switch
    {
        Architecture.X64 or Architecture.X86 => 0x20000,
        Architecture.Arm64 or Architecture.Arm => 0x8000,
        _ => 0,
    };

    // Operations of flock.
    public const int ExclusiveLock = 2;
    public const int NoWait = 4;

    // The flag of renameat2 that swaps the two names.
    public const uint Exchange = 2;

    // Requests of fcntl that set a lock on a part of a file, held by the open file or by the process, and the
    // lock that excludes all others.
    public const int SetOpenFileLock = 37;
    public const int SetProcessLock = 6;
    public const short WriteLock = 1;

    // The limit on the descriptors that the process may have open, as getrlimit names it.
    public const int OpenFilesLimit = 7;

    // The system's error numbers that only this host tells failures by; the rest are the engine's.
    public const int Interrupted = 4;
    public const int BadDescriptor = 9;
    public const int AlreadyThere = 17;
    public const int CrossDevice = 18;
    public const int InvalidArgument = 22;
    public const int FileTooLarge = 27;
    public const int TooManyLinks = 31;
    public const int NoLocks = 37;
    public const int NoSuchCall = 38;
    public const int NotSupported = 95;

    // The errors by which a disk, or the network or the daemon that serves it, fails a call.
    public const int InputOutput = 5;
    public const int NotConnected = 107;
    public const int TimedOut = 110;
    public const int HostDown = 112;
    public const int HostUnreachable = 113;
    public const int StaleHandle = 116;
    public const int RemoteInputOutput = 121;
    public const int NoMedium = 123;

    public static int Statx(string path, int flags, byte* buffer)
    {
        var at = (nint)buffer;
        return DiskCall.OnPath(
            "looking at",
            path,
            () => Bound.Statx(CurrentDirectory, path, flags, BasicFacts, (byte*)at)
        );
    }

    public static int Statx(SafeFileHandle file, byte* buffer)
    {
        var at = (nint)buffer;
        return DiskCall.OnFile(
            "looking at",
            file,
            descriptor => Bound.Statx(descriptor, "", EmptyPath, BasicFacts, (byte*)at)
        );
    }

    public static int Fstatat(string path, int flags, byte* buffer)
    {
        var at = (nint)buffer;
        return DiskCall.OnPath(
            "looking at",
            path,
            () => Bound.Fstatat(CurrentDirectory, path, (byte*)at, flags)
        );
    }

    public static int Fstatat(SafeFileHandle file, byte* buffer)
    {
        var at = (nint)buffer;
        return DiskCall.OnFile(
            "looking at",
            file,
            descriptor => Bound.Fstatat(descriptor, "", (byte*)at, EmptyPath)
        );
    }

    /// <summary>Opens the path, or the name in the folder that is held open where one is given.</summary>
    /// <returns>The file, held open; an invalid handle where the system refused, with its error set.</returns>
    public static SafeFileHandle Open(SafeFileHandle? folder, string path, int flags, int mode)
    {
        var descriptor = folder is null
            ? DiskCall.OnPath("opening", path, () => Bound.OpenAt(CurrentDirectory, path, flags, mode))
            : DiskCall.OnFile(
                "opening",
                folder,
                directory => Bound.OpenAt(directory, Path.GetFileName(path), flags, mode)
            );
        return DiskCall.Named(new SafeFileHandle(descriptor, ownsHandle: true), path);
    }

    public static int Rename(string path, string newPath, uint flags) =>
        DiskCall.OnPath(
            "renaming",
            path,
            () => Bound.Renameat2(CurrentDirectory, path, CurrentDirectory, newPath, flags)
        );

    public static int Rename(string path, string newPath) =>
        DiskCall.OnPath(
            "renaming",
            path,
            () => Bound.Renameat(CurrentDirectory, path, CurrentDirectory, newPath)
        );

    public static int Unlink(string path) =>
        DiskCall.OnPath("removing", path, () => Bound.Unlinkat(CurrentDirectory, path, 0));

    public static int MakeFolder(string path, int mode) =>
        DiskCall.OnPath("making", path, () => Bound.Mkdirat(CurrentDirectory, path, mode));

    public static int DiskFacts(string path, byte* buffer)
    {
        var at = (nint)buffer;
        return DiskCall.OnPath("looking at the disk of", path, () => Bound.Statvfs(path, (byte*)at));
    }

    public static int Link(string path, string newPath) =>
        DiskCall.OnPath("naming", path, () => Bound.Link(path, newPath));

    public static int Fcntl(SafeFileHandle file, int request, byte* argument)
    {
        var at = (nint)argument;
        return DiskCall.OnFile("locking", file, descriptor => Bound.Fcntl(descriptor, request, (byte*)at));
    }

    public static int Flock(SafeFileHandle file, int operation) =>
        DiskCall.OnFile("locking", file, descriptor => Bound.Flock(descriptor, operation));

    public static int Ioctl(SafeFileHandle file, nuint request, int* attributes)
    {
        var at = (nint)attributes;
        return DiskCall.OnFile(
            "asking the attributes of",
            file,
            descriptor => Bound.Ioctl(descriptor, request, (int*)at)
        );
    }

    public static nint ReadAt(SafeFileHandle file, byte* bytes, nuint count, long offset)
    {
        var at = (nint)bytes;
        return DiskCall.OnFile(
            "reading",
            file,
            descriptor => Bound.ReadAt(descriptor, (byte*)at, count, offset)
        );
    }

    public static nint WriteAt(SafeFileHandle file, byte* bytes, nuint count, long offset)
    {
        var at = (nint)bytes;
        return DiskCall.OnFile(
            "writing",
            file,
            descriptor => Bound.WriteAt(descriptor, (byte*)at, count, offset)
        );
    }

    public static int Fsync(SafeFileHandle file) => DiskCall.OnFile("writing to the disk", file, Bound.Fsync);

    public static int GetLimit(int resource, ulong* limits)
    {
        var at = (nint)limits;
        return DiskCall.OnPath(
            "asking the limits of",
            "the process",
            () => Bound.GetLimit(resource, (ulong*)at)
        );
    }

    // It cannot fail, nor wait.
    public static uint GetEffectiveUser() => Bound.GetEffectiveUser();

    /// <summary>The bindings, which only the calls above make.</summary>
    private static partial class Bound
    {
        [LibraryImport(
            "libc",
            EntryPoint = "statx",
            SetLastError = true,
            StringMarshalling = StringMarshalling.Utf8
        )]
        public static partial int Statx(int directory, string path, int flags, uint mask, byte* buffer);

        [LibraryImport(
            "libc",
            EntryPoint = "openat",
            SetLastError = true,
            StringMarshalling = StringMarshalling.Utf8
        )]
        public static partial int OpenAt(int directory, string path, int flags, int mode);

        [LibraryImport(
            "libc",
            EntryPoint = "fstatat",
            SetLastError = true,
            StringMarshalling = StringMarshalling.Utf8
        )]
        public static partial int Fstatat(int directory, string path, byte* buffer, int flags);

        [LibraryImport(
            "libc",
            EntryPoint = "renameat2",
            SetLastError = true,
            StringMarshalling = StringMarshalling.Utf8
        )]
        public static partial int Renameat2(
            int directory,
            string path,
            int newDirectory,
            string newPath,
            uint flags
        );

        // The plain rename, which every version of the system library has, where the newer call may be missing.
        [LibraryImport(
            "libc",
            EntryPoint = "renameat",
            SetLastError = true,
            StringMarshalling = StringMarshalling.Utf8
        )]
        public static partial int Renameat(int directory, string path, int newDirectory, string newPath);

        [LibraryImport(
            "libc",
            EntryPoint = "unlinkat",
            SetLastError = true,
            StringMarshalling = StringMarshalling.Utf8
        )]
        public static partial int Unlinkat(int directory, string path, int flags);

        [LibraryImport(
            "libc",
            EntryPoint = "mkdirat",
            SetLastError = true,
            StringMarshalling = StringMarshalling.Utf8
        )]
        public static partial int Mkdirat(int directory, string path, int mode);

        [LibraryImport(
            "libc",
            EntryPoint = "statvfs",
            SetLastError = true,
            StringMarshalling = StringMarshalling.Utf8
        )]
        public static partial int Statvfs(string path, byte* buffer);

        [LibraryImport(
            "libc",
            EntryPoint = "link",
            SetLastError = true,
            StringMarshalling = StringMarshalling.Utf8
        )]
        public static partial int Link(string path, string newPath);

        // Declared with the one argument that lock requests take after the request itself.
        [LibraryImport("libc", EntryPoint = "fcntl", SetLastError = true)]
        public static partial int Fcntl(int descriptor, int request, byte* argument);

        [LibraryImport("libc", EntryPoint = "flock", SetLastError = true)]
        public static partial int Flock(int descriptor, int operation);

        // Declared with the one argument that the attribute requests take: where the attributes are read or
        // written, which the system takes as an int.
        [LibraryImport("libc", EntryPoint = "ioctl", SetLastError = true)]
        public static partial int Ioctl(int descriptor, nuint request, int* attributes);

        // The offset is taken in 64 bits only by a 64-bit process's call, so only such a process uses these.
        [LibraryImport("libc", EntryPoint = "pread", SetLastError = true)]
        public static partial nint ReadAt(int descriptor, byte* bytes, nuint count, long offset);

        [LibraryImport("libc", EntryPoint = "pwrite", SetLastError = true)]
        public static partial nint WriteAt(int descriptor, byte* bytes, nuint count, long offset);

        [LibraryImport("libc", EntryPoint = "fsync", SetLastError = true)]
        public static partial int Fsync(int descriptor);

        [LibraryImport("libc", EntryPoint = "getrlimit", SetLastError = true)]
        public static partial int GetLimit(int resource, ulong* limits);

        [LibraryImport("libc", EntryPoint = "geteuid")]
        public static partial uint GetEffectiveUser();
    }
}
