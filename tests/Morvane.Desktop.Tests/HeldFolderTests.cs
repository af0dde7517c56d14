using System.Diagnostics;
using Morvane.Engine;
using Xunit.Abstractions;

namespace Morvane.Desktop.Tests;

/// <summary>
/// The game's own start, with a save in the data folder, where the folder changes just as the start opens it to
/// lock it: its disk is taken away, another folder is put in its place, or another disk is mounted over it.
/// </summary>
[Collection(InProcessGames.Name)]
public sealed class HeldFolderTests(ITestOutputHelper log) : IDisposable
{
    private static readonly SaveSettings Settings = GameContent.Open().Load<SaveSettings>(SaveSettings.Path);

    private readonly FailingDisk _disk = new();

    public void Dispose()
    {
        Shell($"umount -l '{_disk.Path}/data' 2>/dev/null; true");
        _disk.Dispose();
    }

    /// <summary>
    /// Nothing is made at the path that changed, neither the lock file nor anything else, the words say what is at
    /// the path now, and the progress stays where the start found it.
    /// </summary>
    /// <param name="folder">The data folder on the disk; empty for the disk itself.</param>
    /// <param name="change">Shell commands run in the disk's mount point while the folder is being opened; those that
    /// begin with "behind:" run in the folder behind the disk, as another machine that shares the disk would, since the
    /// tests' disk holds up the renaming of a path that one of its calls is still using.</param>
    /// <param name="said">What the refusal says after the words that the folder changed.</param>
    [LinuxTheory]
    [InlineData(
        "",
        "fusermount3 -uz .",
        "the folder at its path is on another disk than the one that the game found there, as where a disk is "
            + "taken away or another is put there"
    )]
    [InlineData(
        "data",
        "fusermount3 -uz .",
        "no folder is at its path any more, as where its disk is taken away, so nothing more is read from it or "
            + "written to it. Connect the disk again"
    )]
    [InlineData(
        "data",
        "behind: mkdir data.new && cp data/*.dat data.new/ && mv data data.old && mv data.new data",
        "another folder was put in its place, so it is not the folder whose progress the game found there"
    )]
    [InlineData(
        "data",
        "mount -t tmpfs none data",
        "the folder at its path is on another disk than the one that the game found there"
    )]
    public void A_folder_that_changes_as_the_start_locks_it_gets_nothing_made_at_its_path(
        string folder,
        string change,
        string said
    )
    {
        var found = Path.Combine(_disk.Backing, folder);
        var saved = new EncryptedFileStorage(new DiskFileStore(found), Settings, new Log());
        saved.Init();
        saved.SetInt(SaveKeys.level, 2);
        saved.SaveImmiediate();
        var before = Saves(found);
        var data = Path.Combine(_disk.Path, folder);
        _disk.Stall("opendir", folder, 6, times: 1);

        var play = Task.Run(() => DiskCallTests.Play(data));
        var clock = Stopwatch.StartNew();
        while (!_disk.Hits.Any(hit => hit.StartsWith("opendir ", StringComparison.Ordinal)))
        {
            Assert.True(clock.Elapsed < TimeSpan.FromSeconds(30), "The start did not open its folder.");
            Thread.Sleep(20);
        }
        Shell(
            change.StartsWith("behind: ", StringComparison.Ordinal)
                ? $"cd '{_disk.Backing}' && {change["behind: ".Length..]}"
                : $"cd '{_disk.Path}' && {change}"
        );
        var atPath = Directory.Exists(data)
            ? Directory.GetFileSystemEntries(data).Select(Path.GetFileName).Order().ToArray()
            : [];

        Assert.True(play.Wait(TimeSpan.FromSeconds(60)), "The start did not end.");
        var (code, errors) = play.Result;
        log.WriteLine(errors);
        Assert.Equal(1, code);
        var left = Directory.Exists(data)
            ? Directory.GetFileSystemEntries(data).Select(Path.GetFileName).Order().ToArray()
            : [];
        Assert.DoesNotContain("running.lock", left);
        Assert.Equal(atPath, left);
        Assert.Contains(
            $"Morvane cannot start on '{data}': the folder changed as the game started: {said}",
            errors
        );
        Assert.Equal(
            before,
            Saves(change.Contains("mv data data.old", StringComparison.Ordinal) ? found + ".old" : found)
        );
    }

    private static Dictionary<string, string> Saves(string folder) =>
        Directory
            .EnumerateFiles(folder, "*.dat")
            .ToDictionary(
                path => Path.GetFileName(path),
                path => Convert.ToHexString(File.ReadAllBytes(path))
            );

    private static void Shell(string script)
    {
        using var shell = Process.Start("sh", ["-c", script]);
        shell.WaitForExit();
    }
}
