namespace Morvane.Desktop;

/// <summary>What a full disk's error does not tell: whether bytes or file nodes ran out.</summary>
internal static unsafe class DiskRoom
{
    private const int DiskFactsBytes = 112;
    private const int FileNodesOffset = 40;

    // The nodes that are left to a user without the system's rights, which some disks keep a share of.
    private const int AvailableFileNodesOffset = 56;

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
}
