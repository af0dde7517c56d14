using System.Diagnostics;
using System.Text;
using Morvane.Engine;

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
    private const string Temporary = Save + FileStoreExtensions.TemporarySuffix;
    private const string Untouched = "untouched\n";

    // What another program puts at a name: a link to outside, a second name of it, a folder, or a file of its own.
    private const string Link = "link";
    private const string SecondName = "second name";
    private const string Folder = "folder";
    private const string AnotherFile = "another file";

    private static readonly byte[] Theirs = Encoding.UTF8.GetBytes("the other copy's save\n");
    private static readonly byte[] Older = Encoding.UTF8.GetBytes("the save before\n");
    private static readonly byte[] Newer = Encoding.UTF8.GetBytes("the save\n");

    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("morvane");
    private FailingDisk? _disk;

    public StoreStepTests() => File.WriteAllText(Outside, Untouched);

    public void Dispose()
    {
        Run("sh", "-c", "chattr -R -i \"$0\" 2>/dev/null", _folder.FullName);
        _folder.Delete(recursive: true);
    }

    private string Data => Path.Combine(_folder.FullName, "data");

    // Beside the data folder, on the same disk, so that it may be given a second name there.
    private string Outside => Path.Combine(_disk?.Path ?? _folder.FullName, "outside");

    /// <summary>
    /// What is put at a save's new file after its name was cleared, and before the file is made there, is cleared
    /// in its turn; what keeps being put there fails the save in words, and the save before it stays.
    /// </summary>
    /// <param name="times">How many of the tries at making the file find something put at its name.</param>
    [LinuxTheory]
    [InlineData(Link, 1)]
    [InlineData(SecondName, 1)]
    [InlineData(Folder, 1)]
    [InlineData(AnotherFile, 1)]
    [InlineData(SecondName, 5)]
    public void What_is_put_at_a_cleared_name_before_the_file_is_made_there_is_cleared_again(
        string what,
        int times
    )
    {
        using var files = Saved(Older);
        var puts = 0;
        files.BeforeStep = (step, name) =>
        {
            if (step == FileStep.Make && name == Temporary && puts++ < times)
                Put(what, files.PathOf(name));
        };

        var failure = Record.Exception(() => files.Replace(Save, Newer));

        Assert.Equal(Untouched, File.ReadAllText(Outside));
        if (times == 1)
        {
            Assert.Null(failure);
            Assert.Equal(Newer, files.Read(Save));
        }
        else
        {
            Assert.IsType<IOException>(failure);
            Assert.StartsWith(
                $"Something else keeps being put at {files.PathOf(Temporary)}",
                failure.Message
            );
            Assert.Equal(Older, files.Read(Save));
        }
    }

    /// <summary>
    /// What is put at a save's new file after the store saw that the file is the one it wrote, and before the file
    /// is swapped with the save before it, is swapped back out of the save's place; the save is then written again.
    /// </summary>
    [LinuxTheory]
    [InlineData(Link)]
    [InlineData(SecondName)]
    [InlineData(Folder)]
    [InlineData(AnotherFile)]
    public void What_is_put_at_a_written_save_before_it_is_swapped_into_place_is_never_taken_for_the_save(
        string what
    )
    {
        using var files = Saved(Older);
        var puts = 0;
        files.BeforeStep = (step, name) =>
        {
            if (step == FileStep.Swap && name == Temporary && puts++ == 0)
                Put(what, files.PathOf(name));
        };

        files.Replace(Save, Newer);

        Assert.Equal(Newer, files.Read(Save));
        Assert.Equal(Untouched, File.ReadAllText(Outside));
    }

    /// <summary>
    /// A save that keeps what stood at its name, as one that this copy did not write, meets another program's file at
    /// its new file as it is put in place: the save is written again, what stood there is kept once under the name
    /// that the save gave it, and the save says so. Where the disk can swap names, the kept name is taken back
    /// before the next try gives it again; where it cannot, what stood there is put back at its name first.
    /// </summary>
    [LinuxTheory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_save_that_keeps_what_stood_at_its_name_keeps_it_when_another_program_gets_in_the_way_of_placing_it(
        bool isOnADiskThatCannotSwap
    )
    {
        using var disk = _disk = isOnADiskThatCannotSwap ? new FailingDisk() : null;
        using var files = new DiskFileStore(disk is null ? Data : Path.Combine(disk.Path, "data"));
        files.Replace(Save, Older);
        var placing = isOnADiskThatCannotSwap ? FileStep.Rename : FileStep.Swap;
        var puts = 0;
        files.BeforeStep = (step, name) =>
        {
            if (step == placing && name == Temporary && puts++ == 0)
                Put(AnotherFile, files.PathOf(name));
        };

        var isKept = files.Replace(Save, Newer, keptName: Save + ".unreadable-1");

        Assert.True(isKept);
        Assert.Equal(Newer, files.Read(Save));
        Assert.Equal(Older, files.Read(Save + ".unreadable-1"));
    }

    /// <summary>
    /// A file that another program puts at the save's name after the save kept what stood there, and before the
    /// save takes its place, is kept as well and told, not removed with the name that the swap takes out of place.
    /// </summary>
    [LinuxFact]
    public void A_file_put_at_the_save_s_name_after_the_save_kept_what_stood_there_is_kept_too()
    {
        using var files = Saved(Older);
        var warnings = new List<string>();
        files.Warned += warnings.Add;
        var puts = 0;
        files.BeforeStep = (step, name) =>
        {
            if (step == FileStep.Swap && name == Temporary && puts++ == 0)
                Put(AnotherFile, files.PathOf(Save));
        };

        Assert.True(files.Replace(Save, Newer, keptName: Save + ".unreadable-1"));

        Assert.Equal(Newer, files.Read(Save));
        Assert.Equal(Older, files.Read(Save + ".unreadable-1"));
        Assert.Equal(Theirs, files.Read(Save + ".unreadable-2"));
        Assert.Equal(
            $"{files.PathOf(Save)} was put there by another program as the save took its place, and is kept as "
                + $"{files.PathOf(Save + ".unreadable-2")}.",
            Assert.Single(warnings)
        );
    }

    /// <summary>
    /// Where the system lets the game swap what another program put in the save's place in, but not out again,
    /// the save fails in words that say where the save before it is, and that save stays whole.
    /// </summary>
    [LinuxFact]
    public void A_swap_back_that_the_system_refuses_fails_the_save_and_keeps_the_save_before_it()
    {
        using var files = Saved(Older);
        var swaps = 0;
        files.BeforeStep = (step, name) =>
        {
            if (step != FileStep.Swap || name != Temporary)
                return;
            // First what is put at the new file, then the immutable mark on it once it stands at the save's name.
            if (++swaps == 1)
                Put(AnotherFile, files.PathOf(name));
            else if (swaps == 2)
                Run("chattr", "+i", files.PathOf(Save));
        };

        var failure = Record.Exception(() => files.Replace(Save, Newer));

        Assert.Equal(FileFailureKind.InTheWay, Assert.IsType<FileFailureException>(failure).Kind);
        Assert.Contains($"the save before it is kept as {files.PathOf(Temporary)}", failure.Message);
        Assert.Equal(Older, files.Read(Temporary));
        Assert.Equal(Theirs, files.Read(Save));
    }

    /// <summary>
    /// What is put at a save's new file after the store saw that the file is the one it wrote, and before it is
    /// renamed into place, is kept aside rather than taken for the save; the save is then written again. A plain
    /// rename puts a save in place where none stands there yet, and where the disk cannot swap two names.
    /// </summary>
    [LinuxTheory]
    [InlineData(Link, false)]
    [InlineData(SecondName, false)]
    [InlineData(Folder, false)]
    [InlineData(AnotherFile, false)]
    [InlineData(SecondName, true)]
    public void What_is_put_at_a_written_save_before_it_is_renamed_into_place_is_kept_aside_and_never_taken_for_the_save(
        string what,
        bool isOnADiskThatCannotSwap
    )
    {
        using var disk = _disk = isOnADiskThatCannotSwap ? new FailingDisk() : null;
        File.WriteAllText(Outside, Untouched);
        using var files = new DiskFileStore(disk is null ? Data : Path.Combine(disk.Path, "data"));
        if (isOnADiskThatCannotSwap)
            files.Replace(Save, Older);
        var puts = 0;
        files.BeforeStep = (step, name) =>
        {
            if (step == FileStep.Rename && name == Temporary && puts++ == 0)
                Put(what, files.PathOf(name));
        };

        files.Replace(Save, Newer);

        Assert.Equal(Newer, files.Read(Save));
        Assert.Equal(Untouched, File.ReadAllText(Outside));
        Assert.True(files.Exists(Save + ".unreadable-1"));
    }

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

    /// <summary>A store of the data folder with a save in place.</summary>
    private DiskFileStore Saved(byte[] contents)
    {
        var files = new DiskFileStore(Data);
        files.Replace(Save, contents);
        return files;
    }

    /// <summary>Puts something at the path in place of what is there, as another program would.</summary>
    private void Put(string what, string path)
    {
        if (Directory.Exists(path) && new DirectoryInfo(path).LinkTarget is null)
            Directory.Delete(path, recursive: true);
        else
            File.Delete(path);
        switch (what)
        {
            case Link:
                File.CreateSymbolicLink(path, Outside);
                break;
            case SecondName:
                Run("ln", Outside, path);
                break;
            case Folder:
                Directory.CreateDirectory(path);
                break;
            default:
                File.WriteAllBytes(path, Theirs);
                break;
        }
    }

    private static void Run(string command, params string[] arguments)
    {
        using var process = Process.Start(command, arguments);
        process.WaitForExit();
    }
}
