namespace Morvane.Desktop.Tests;

/// <summary>
/// A file that one thread closes as another still uses it, as where the store is disposed of while a late save
/// checks the lock: the system gives the closed file's number to the next file opened.
/// </summary>
public sealed class ClosedFileTests : IDisposable
{
    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("morvane");

    public void Dispose() => _folder.Delete(recursive: true);

    [LinuxFact]
    public void A_closed_file_is_never_taken_for_the_file_opened_after_it()
    {
        var (closed, next) = ClosedAndReopened();
        using (next)
        {
            Assert.Null(FileFactsReader.Of(closed));
            var failure = Assert.ThrowsAny<IOException>(() => FileWrites.All(closed, "lost"u8, 0));
            Assert.Equal(LinuxCalls.BadDescriptor, failure.HResult);
            Assert.ThrowsAny<IOException>(() => FileFlush.ToDisk(closed));
            Assert.False(InPlaceWrites.Ask(closed));
        }
        Assert.Empty(File.ReadAllBytes(Path.Combine(_folder.FullName, "next")));
    }

    /// <summary>A file closed, and the one that was then given its number.</summary>
    private (
        Microsoft.Win32.SafeHandles.SafeFileHandle Closed,
        Microsoft.Win32.SafeHandles.SafeFileHandle Next
    ) ClosedAndReopened()
    {
        // Other tests open files meanwhile, which may take the number first.
        for (var tries = 0; tries < 100; tries++)
        {
            var closed = FileOpener.Open(
                Path.Combine(_folder.FullName, "closed"),
                FileMode.OpenOrCreate,
                FileAccess.Write
            );
            closed.Dispose();
            var next = FileOpener.Open(
                Path.Combine(_folder.FullName, "next"),
                FileMode.OpenOrCreate,
                FileAccess.Write
            );
            if (next.DangerousGetHandle() == closed.DangerousGetHandle())
                return (closed, next);
            next.Dispose();
        }
        throw new InvalidOperationException("The system gave no closed file's number to the next file.");
    }
}
