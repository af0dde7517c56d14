namespace Morvane.Desktop;

/// <summary>The user that the game runs as, as far as the owners of files go.</summary>
internal static class ThisUser
{
    /// <summary>The number by which the system tells the files that this process owns; 0 off Linux.</summary>
    public static uint Id => OperatingSystem.IsLinux() ? LinuxCalls.GetEffectiveUser() : 0;

    /// <summary>Whether this process may replace a file that another user owns in the folder.</summary>
    public static bool MayReplaceOthersFiles =>
        !OperatingSystem.IsLinux() || LinuxCalls.GetEffectiveUser() == 0;
}
