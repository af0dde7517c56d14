using Microsoft.Win32.SafeHandles;

namespace Morvane.Desktop;

/// <summary>
/// A disk that copies each block that is written over, as btrfs does, needs new room to write over a file, and has
/// none when it is full. Such a disk writes the blocks of a file in place when the file is marked so while it is
/// still empty.
/// </summary>
internal static unsafe class InPlaceWrites
{
    /// <summary>Marks an empty file to be written in place, where the disk copies on write.</summary>
    /// <returns>Whether the disk took the mark; other disks write in place anyway, or cannot be asked.</returns>
    public static bool Ask(SafeFileHandle file)
    {
        if (!OperatingSystem.IsLinux())
            return false;

        var attributes = 0;
        if (LinuxCalls.Ioctl(file, LinuxCalls.GetAttributes, &attributes) != 0)
            return false;
        attributes |= LinuxCalls.NoCopyOnWriteAttribute;
        return LinuxCalls.Ioctl(file, LinuxCalls.SetAttributes, &attributes) == 0;
    }
}
