using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Morvane.Desktop;

/// <summary>
/// A disk that copies each block that is written over, as btrfs does, needs new room to write over a file, and has
/// none when it is full. Such a disk writes the blocks of a file in place when the file is marked so while it is
/// still empty.
/// </summary>
internal static unsafe partial class InPlaceWrites
{
    private const uint GetFlags = 0x80086601;
    private const uint SetFlags = 0x40086602;
    private const int NoCopyOnWrite = 0x00800000;

    /// <summary>Marks an empty file to be written in place, where the disk copies on write.</summary>
    /// <returns>Whether the disk took the mark; other disks write in place anyway, or cannot be asked.</returns>
    public static bool Ask(SafeFileHandle file)
    {
        if (!OperatingSystem.IsLinux())
            return false;

        var descriptor = (int)file.DangerousGetHandle();
        var flags = 0;
        if (Ioctl(descriptor, GetFlags, &flags) != 0)
            return false;
        flags |= NoCopyOnWrite;
        return Ioctl(descriptor, SetFlags, &flags) == 0;
    }

    [LibraryImport("libc", EntryPoint = "ioctl", SetLastError = true)]
    private static partial int Ioctl(int descriptor, nuint request, int* flags);
}
