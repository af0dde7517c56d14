namespace Morvane.Engine.Tests;

public sealed class FileFailureKindTests
{
    /// <summary>
    /// The kind picks the words that the player is told and what the game does next: a held file is waited for
    /// and named for the program that holds it, a full disk is told to be made room on. The system's number is
    /// found also where the failure wraps it, as a refusal of the runtime or the store's own failure does.
    /// </summary>
    [Theory]
    [InlineData(SystemErrors.LinuxWouldBlock, FileFailureKind.Held)]
    [InlineData(SystemErrors.NoSpace, FileFailureKind.DiskFull)]
    [InlineData(SystemErrors.LinuxQuotaReached, FileFailureKind.DiskFull)]
    [InlineData(SystemErrors.ReadOnlyDisk, FileFailureKind.ReadOnly)]
    [InlineData(SystemErrors.AccessDenied, FileFailureKind.NoPermission)]
    [InlineData(SystemErrors.NoSuchName, FileFailureKind.FolderGone)]
    [InlineData(SystemErrors.IsAFolder, FileFailureKind.InTheWay)]
    [InlineData(5, FileFailureKind.Other)]
    public void A_failure_is_told_by_the_system_s_number_however_deep_it_lies(
        int number,
        FileFailureKind kind
    )
    {
        if (!OperatingSystem.IsLinux())
            return;

        var failure = new IOException("the system's words", number);
        Assert.Equal(kind, failure.KindOf());
        Assert.Equal(kind, new InvalidOperationException("while saving", failure).KindOf());
    }
}
