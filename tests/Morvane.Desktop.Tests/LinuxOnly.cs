namespace Morvane.Desktop.Tests;

// What these tests make and drive is Linux's own: links, pipes, modes and attributes of files, disks in FUSE that
// fail chosen calls, and a window on Xvfb that xdotool presses.
internal sealed class LinuxFactAttribute : FactAttribute
{
    public LinuxFactAttribute() => Skip = LinuxOnly.Skip;
}

internal sealed class LinuxTheoryAttribute : TheoryAttribute
{
    public LinuxTheoryAttribute() => Skip = LinuxOnly.Skip;
}

internal static class LinuxOnly
{
    public static string? Skip =>
        OperatingSystem.IsLinux()
            ? null
            : "Needs Linux's links, pipes and file modes, FUSE, Xvfb and xdotool.";
}
