using System.Text;

namespace Morvane.Desktop.Tests;

/// <summary>
/// The store of the data folder while another program acts between two of its steps: where the store looks at a
/// name, or the folder, and then makes, renames or swaps what it found. Beside the data folder lies a file
/// <c>outside</c> that nothing may change.
/// </summary>
public sealed class StoreStepTests : IDisposable
{
    private const string Lock = "running.lock";
    private const string Save = "cloudData.dat";

    private static readonly byte[] Theirs = Encoding.UTF8.GetBytes("the other copy's save\n");

    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("morvane");

    public void Dispose() => _folder.Delete(recursive: true);

    private string Data => Path.Combine(_folder.FullName, "data");

    /// <summary>
    /// The data folder is replaced while the game runs, after a save was written and before it is renamed: by
    /// another copy's folder, which that copy holds, or by a folder that no copy holds, such as one put back from
    /// a backup. What lies in another copy's folder is not this copy's to move; a folder that no copy holds is
    /// taken, so that no second copy may share it.
    /// </summary>
    [LinuxTheory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_rename_in_a_folder_put_in_the_data_folder_s_place_moves_nothing_of_another_copy_and_holds_the_folder(
        bool isHeldByAnotherCopy
    )
    {
        using var files = new DiskFileStore(Data);
        files.Claim(Lock);
        var warnings = new List<string>();
        files.Warned += warnings.Add;
        Directory.Move(Data, Path.Combine(_folder.FullName, "gone"));
        Directory.CreateDirectory(Data);
        File.WriteAllBytes(Path.Combine(Data, Save), Theirs);
        using var other = new DiskFileStore(Data);
        if (isHeldByAnotherCopy)
            other.Claim(Lock);

        var failure = Record.Exception(() => files.Rename(Save, Save + ".unreadable-1"));

        if (isHeldByAnotherCopy)
        {
            Assert.IsType<IOException>(failure);
            Assert.Contains(
                $"Another copy of Morvane, or another program, now uses '{Data}'",
                failure.Message
            );
            Assert.Equal(Theirs, File.ReadAllBytes(Path.Combine(Data, Save)));
            Assert.False(Path.Exists(Path.Combine(Data, Save + ".unreadable-1")));
        }
        else
        {
            Assert.Null(failure);
            Assert.Equal(Theirs, File.ReadAllBytes(Path.Combine(Data, Save + ".unreadable-1")));
            Assert.Contains(warnings, warning => warning.Contains("was replaced while the game ran"));
            Assert.ThrowsAny<IOException>(() => other.Claim(Lock));
        }
    }
}
