using System.Runtime.InteropServices;

namespace Morvane.Desktop;

/// <summary>What the runtime's own file functions cannot tell or do on Linux.</summary>
internal static unsafe partial class PosixFiles
{
    private const int CurrentDirectory = -100;
    private const uint TypeOnly = 0x1;
    private const int StatxBytes = 256;
    private const int ModeOffset = 28;
    private const int TypeBits = 0xF000;
    private const int RegularFile = 0x8000;
    private const int ReadOnly = 0;
    private const int CloseOnExec = 0x80000;
    private const int InvalidArgument = 22;
    private const int NotSupported = 95;

    private static bool _hasStatx = OperatingSystem.IsLinux();

    /// <returns>Null when the system cannot tell.</returns>
    public static bool? IsRegularFile(string path)
    {
        if (!_hasStatx)
            return null;

        var buffer = stackalloc byte[StatxBytes];
        try
        {
            if (Statx(CurrentDirectory, path, 0, TypeOnly, buffer) != 0)
                return null;
        }
        catch (EntryPointNotFoundException)
        {
            _hasStatx = false;
            return null;
        }

        return (*(ushort*)(buffer + ModeOffset) & TypeBits) == RegularFile;
    }

    /// <summary>Puts the folder's list of names on the disk, so that a rename in it outlasts a power cut.</summary>
    /// <remarks>Where a folder cannot be opened or synchronised, there is nothing to do.</remarks>
    public static void SyncFolder(string path)
    {
        if (!OperatingSystem.IsLinux())
            return;

        var folder = Open(path, ReadOnly | CloseOnExec);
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
    private static partial int Open(string path, int flags);

    [LibraryImport("libc", EntryPoint = "fsync", SetLastError = true)]
    private static partial int Fsync(int descriptor);

    [LibraryImport("libc", EntryPoint = "close")]
    private static partial int Close(int descriptor);
}
