namespace Morvane.Engine;

/// <summary>
/// The system's error numbers that the game's rules tell failures by, as an exception's result keeps them: the
/// same on Linux and macOS unless a name says otherwise. The desktop host uses these too, and keeps only those
/// that nothing here needs.
/// </summary>
public static class SystemErrors
{
    public const int NotPermitted = 1;
    public const int NoSuchName = 2;
    public const int AccessDenied = 13;
    public const int NotAFolder = 20;
    public const int IsAFolder = 21;
    public const int NoSpace = 28;
    public const int ReadOnlyDisk = 30;
    public const int LinuxQuotaReached = 122;

    // As many files are open as the whole system, or this process, may have.
    public const int SystemFilesLimit = 23;
    public const int ProcessFilesLimit = 24;

    // "Try again" and "would wait", one number on each system, by which it tells a file that another program holds.
    public const int LinuxWouldBlock = 11;
    public const int BsdWouldBlock = 35;

    // The low word of a result on Windows.
    public const int WindowsSharingViolation = 32;
    public const int WindowsLockViolation = 33;
}
