using System.Diagnostics;

namespace Morvane.Desktop.Tests;

/// <summary>
/// A pipe that another program puts at the data folder's path, after the store looked at what is there and before
/// it opens the folder, must not hold that open for as long as nothing writes to the pipe.
/// </summary>
public sealed class FolderPipeTests : IDisposable
{
    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("morvane");

    public void Dispose() => _folder.Delete(recursive: true);

    /// <param name="open">What opens the folder: its lock, or making a rename in it last.</param>
    [LinuxTheory]
    [InlineData("lock")]
    [InlineData("sync")]
    public void A_pipe_at_the_folder_s_path_holds_up_no_open_of_the_folder(string open)
    {
        var pipe = Path.Combine(_folder.FullName, "data");
        Process.Start("mkfifo", [pipe])!.WaitForExit();

        var opening = Task.Run(() =>
        {
            if (open == "lock")
                Assert.Null(FileLocks.TryLockFolder(pipe));
            else
                FolderNames.Sync(pipe);
        });
        var isDone = opening.Wait(TimeSpan.FromSeconds(10));
        // An open that waits for a writer is let go, so that nothing of the test is left waiting.
        if (!isDone)
            using (new FileStream(pipe, FileMode.Open, FileAccess.Write)) { }

        Assert.True(isDone, "The open of the folder waited for a writer of the pipe.");
    }
}
