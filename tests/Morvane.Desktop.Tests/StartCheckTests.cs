using System.Globalization;
using Morvane.Engine;

namespace Morvane.Desktop.Tests;

/// <summary>What the start refuses before it reads or writes any progress, met on a disk that fails chosen calls.</summary>
[Collection(InProcessGames.Name)]
public sealed class StartCheckTests
{
    private static readonly SaveSettings Settings = GameContent.Open().Load<SaveSettings>(SaveSettings.Path);

    /// <summary>
    /// A disk of the network or a filter may refuse to tell what is at a name. A save there may be whole, and a
    /// new game would be saved over it, so the start is refused in words and the save left as it was.
    /// </summary>
    /// <param name="name">The name of which the disk tells nothing.</param>
    /// <param name="error">The system's error for every question about that name.</param>
    [LinuxTheory]
    [InlineData(EncryptedFileStorage.cloudFileName, "EACCES")]
    [InlineData(EncryptedFileStorage.cloudFileName, "EIO")]
    [InlineData(EncryptedFileStorage.localFileName + FileStoreExtensions.TemporarySuffix, "EPERM")]
    public void A_start_where_the_disk_will_not_tell_whether_a_save_is_there_is_refused_and_the_save_kept(
        string name,
        string error
    )
    {
        using var disk = new FailingDisk();
        var saved = new EncryptedFileStorage(new DiskFileStore(disk.Backing), Settings, new Log());
        saved.Init();
        saved.SetInt(SaveKeys.level, 2);
        saved.SaveImmiediate();
        var before = Files(disk.Backing);
        Assert.Contains(EncryptedFileStorage.cloudFileName, before.Keys);
        disk.Fail("getattr", name, error);
        var isStarted = false;

        var (code, said) = Play(
            disk.Path,
            _ =>
            {
                isStarted = true;
                throw new InvalidOperationException("The game was started.");
            }
        );

        Assert.Equal(1, code);
        Assert.Contains($"Morvane cannot tell whether its progress is in '{disk.Path}': ", said);
        Assert.Contains(Path.Combine(disk.Path, name), said);
        Assert.False(isStarted, said);
        Assert.Equal(before, Files(disk.Backing));
    }

    /// <summary>
    /// A failing disk or a network disk may answer a write by taking none of it, for as long as it is asked. The
    /// start's probe is then refused in words, and the room for the ending's note given up in words, in time.
    /// </summary>
    /// <param name="name">The file whose writes the disk takes none of.</param>
    /// <param name="isStarted">Whether the game goes on to open its window.</param>
    /// <param name="said">Words on standard error; <c>{0}</c> is the data folder.</param>
    [LinuxTheory]
    [InlineData(
        "running.probe",
        false,
        "Morvane cannot keep its progress in '{0}': its disk failed as the game wrote there (Input/output error). "
            + "Check the disk, or its network, and start again"
    )]
    [InlineData(
        "ending.note.tmp",
        true,
        "{0}/ending.note could not be made (The disk took none of the last 16384 of 16384 bytes written)"
    )]
    public void A_disk_that_takes_none_of_a_write_at_the_start_is_told_in_words_in_time(
        string name,
        bool isStarted,
        string said
    )
    {
        using var disk = new FailingDisk();
        disk.Shorten("write", name, 0);
        var isOpened = false;

        var play = Task.Run(() =>
            Play(
                disk.Path,
                _ =>
                {
                    isOpened = true;
                    throw new InvalidOperationException("The game was started.");
                }
            )
        );

        Assert.True(play.Wait(TimeSpan.FromSeconds(60)), "The start did not end.");
        var (code, errors) = play.Result;
        Assert.Contains(string.Format(CultureInfo.InvariantCulture, said, disk.Path), errors);
        Assert.Equal(isStarted, isOpened);
        Assert.Equal(1, code);
    }

    /// <summary>
    /// The disk that holds the data folder is taken away between the start's checks and the read of the saves, as a
    /// USB disk is pulled or a network share drops, which leaves the bare mount point at its path. The game plays
    /// no fresh profile there, nor says that the progress is kept there: it refuses in words that the folder
    /// changed, and the progress stays on the disk as it was.
    /// </summary>
    /// <param name="folder">The data folder on the disk; empty for the disk itself.</param>
    [LinuxTheory]
    [InlineData("")]
    [InlineData("data")]
    public void A_disk_taken_away_as_the_game_starts_refuses_the_start_and_keeps_the_progress(string folder)
    {
        using var disk = new FailingDisk();
        var data = Path.Combine(disk.Path, folder);
        var saved = new EncryptedFileStorage(
            new DiskFileStore(Path.Combine(disk.Backing, folder)),
            Settings,
            new Log()
        );
        saved.Init();
        saved.SetInt(SaveKeys.level, 2);
        saved.SaveImmiediate();
        var before = Saves(Path.Combine(disk.Backing, folder));

        var play = Task.Run(() =>
            Play(
                data,
                files =>
                {
                    using (var unmount = System.Diagnostics.Process.Start("fusermount3", ["-uz", disk.Path]))
                        unmount.WaitForExit();
                    return new MenuScreen(files);
                }
            )
        );

        Assert.True(play.Wait(TimeSpan.FromSeconds(60)), "The start did not end.");
        var (code, said) = play.Result;
        Assert.Contains($"Morvane cannot start on '{data}': the folder changed as the game started", said);
        // The refusal alone, without what the start met on the way.
        Assert.Equal(said.Trim().Split(Environment.NewLine)[^1], said.Trim());
        Assert.DoesNotContain("while the game ran", said);
        Assert.Equal(1, code);
        Assert.Empty(Directory.EnumerateFileSystemEntries(disk.Path));
        Assert.Equal(before, Saves(Path.Combine(disk.Backing, folder)));
    }

    private static Dictionary<string, string> Saves(string folder) =>
        Files(folder).Where(file => file.Key.EndsWith(".dat", StringComparison.Ordinal)).ToDictionary();

    /// <summary>Each file of the folder but the lock, with what it holds.</summary>
    private static Dictionary<string, string> Files(string folder) =>
        Directory
            .EnumerateFiles(folder)
            // The lock, and the log in which a refused start keeps its refusal.
            .Where(path => Path.GetFileName(path) is not ("running.lock" or ProblemLog.FileName))
            .ToDictionary(
                path => Path.GetFileName(path),
                path => Convert.ToHexString(File.ReadAllBytes(path))
            );

    /// <summary>Launches the game on the folder, and gives its exit code and what it wrote to standard error.</summary>
    private static (int ExitCode, string Errors) Play(
        string folder,
        Func<DiskFileStore, IGameScreen> openScreen
    )
    {
        var errors = new StringWriter();
        var standardError = Console.Error;
        Console.SetError(errors);
        try
        {
            return (Launcher.Play(folder, openScreen), errors.ToString());
        }
        finally
        {
            Console.SetError(standardError);
        }
    }
}
