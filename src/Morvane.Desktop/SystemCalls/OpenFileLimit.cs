namespace Morvane.Desktop;

/// <summary>
/// What the start checks of the number of files that the process may have open. The runtime opens files as the
/// game goes, for each part of itself that it loads, and one that it cannot open fails whatever needed it or ends
/// the process with a false word of memory; so a limit that the game would reach refuses the start before anything
/// is read.
/// </summary>
internal static unsafe class OpenFileLimit
{
    /// <summary>
    /// The descriptors that the game may need at once: a round with its window and files open takes about 150, and
    /// the rest is room for what a sound server or a graphics driver opens.
    /// </summary>
    public const ulong Needed = 256;

    /// <returns>Why the game cannot start with the limit that the process has, or null.</returns>
    public static string? Refusal()
    {
        if (!OperatingSystem.IsLinux())
            return null;

        // The runtime has already raised the limit as far as the system lets a process, so it holds as it is. One
        // that cannot be read is left to the system, as on every other start, and so is one that a 32-bit process
        // reads, whose two values are 32-bit.
        if (!Environment.Is64BitProcess)
            return null;
        var limits = stackalloc ulong[2];
        if (LinuxCalls.GetLimit(LinuxCalls.OpenFilesLimit, limits) != 0 || limits[0] >= Needed)
            return null;
        return $"Morvane needs to have up to {Needed} files open at once, and this process may open only "
            + $"{limits[0]}. Raise the limit of open files (ulimit -n 1024) and start again.";
    }
}
