using System.Diagnostics;
using System.Globalization;
using Morvane.Engine;
using Xunit.Abstractions;

namespace Morvane.Desktop.Tests;

/// <summary>
/// The game's own start, with a save of level 2 in <c>data</c>, on a disk that answers a chosen call of any kind as
/// interrupted, or holds it up: what the player is told, and whether the game starts and keeps the progress.
/// </summary>
[Collection(InProcessGames.Name)]
public sealed class DiskCallTests(ITestOutputHelper log) : IDisposable
{
    private const int Level = 2;

    private const string Waiting = "Morvane is waiting for its disk, which has not finished ";

    private static readonly SaveSettings Settings = GameContent.Open().Load<SaveSettings>(SaveSettings.Path);

    private readonly FailingDisk _disk = new();

    private string Data => Path.Combine(_disk.Path, "data");

    private string Backing => Path.Combine(_disk.Backing, "data");

    public void Dispose() => _disk.Dispose();

    /// <summary>
    /// A signal may interrupt any call, and a disk of the network or of a program may answer one so: each is asked
    /// again, so that one such answer costs no start and no save.
    /// </summary>
    /// <param name="isLockLeft">Whether an earlier run left the lock file, which is then opened, not made.</param>
    [LinuxTheory]
    [InlineData("fsync", "running.probe", false)]
    [InlineData("write", "running.probe", false)]
    [InlineData("create", "running.lock", false)]
    [InlineData("open", "running.lock", true)]
    [InlineData("flock", "running.lock", false)]
    [InlineData("opendir", "data", false)]
    [InlineData("fsyncdir", "data", false)]
    [InlineData("getattr", "cloudData.dat", false)]
    [InlineData("open", "cloudData.dat", false)]
    [InlineData("read", "cloudData.dat", false)]
    [InlineData("rename", "running.probe.tmp", false)]
    [InlineData("unlink", "running.probe", false)]
    [InlineData("fsync", "ending.note.tmp", false)]
    [InlineData("create", "problems.log", false)]
    // The first save in play.
    [InlineData("fsync", "cloudData.dat.tmp", false)]
    public void A_call_answered_once_as_interrupted_is_asked_again(string call, string name, bool isLockLeft)
    {
        Save();
        if (isLockLeft)
            File.WriteAllBytes(Path.Combine(Backing, "running.lock"), []);
        _disk.Fail(call, name, "EINTR", times: 1);

        var (code, said) = Play(Data);
        log.WriteLine(said);
        log.WriteLine(string.Join('\n', _disk.Hits));

        Assert.Contains(_disk.Hits, hit => hit.StartsWith($"{call} ", StringComparison.Ordinal));
        Assert.DoesNotContain("Interrupted system call", said);
        Assert.Equal(0, code);
        _disk.Clear();
        Assert.Equal(Level, Storage().GetInt(SaveKeys.level));
    }

    /// <summary>
    /// A disk that answers every call as interrupted is asked a bounded number of times, and the start is refused
    /// in time, with the progress left as it was.
    /// </summary>
    /// <param name="said">Words on standard error; <c>{0}</c> is the data folder.</param>
    /// <param name="folder">The data folder on the disk.</param>
    /// <param name="after">How many of the matching calls go through first.</param>
    [LinuxTheory]
    [InlineData(
        "write",
        "running.probe",
        "Morvane cannot keep its progress in '{0}': its disk failed as the game wrote there (Interrupted system "
            + "call). Check the disk, or its network, and start again, or choose another folder with --data-dir."
    )]
    [InlineData(
        "fsync",
        "running.probe",
        "Morvane cannot keep its progress in '{0}': its disk failed as the game wrote there (Interrupted system "
            + "call). Check the disk, or its network, and start again, or choose another folder with --data-dir."
    )]
    [InlineData(
        "create",
        "running.lock",
        "Morvane cannot lock '{0}/running.lock', by which it keeps other copies out of the folder: its disk failed "
            + "(Interrupted system call). Check the disk, or its network, and start again, or choose another folder "
            + "with --data-dir."
    )]
    [InlineData(
        "getattr",
        "cloudData.dat",
        "Morvane cannot tell whether its progress is in '{0}': its disk failed when asked what is at "
            + "'{0}/cloudData.dat' (Interrupted system call). Check the disk, or its network, and start again, or "
            + "choose another folder with --data-dir."
    )]
    [InlineData(
        "unlink",
        "running.probe",
        "Morvane cannot keep its progress in '{0}': its disk failed as the game wrote there (Interrupted system "
            + "call). Check the disk, or its network, and start again, or choose another folder with --data-dir."
    )]
    [InlineData(
        "rename",
        "running.probe.tmp",
        "Morvane cannot keep its progress in '{0}': its disk failed as the game wrote there (Interrupted system "
            + "call). Check the disk, or its network, and start again, or choose another folder with --data-dir."
    )]
    // A data folder that is not there yet, which the start makes.
    [InlineData(
        "mkdir",
        "fresh",
        "Morvane cannot keep its progress in '{0}': its disk failed as the game wrote there (Interrupted system "
            + "call). Check the disk, or its network, and start again, or choose another folder with --data-dir.",
        "data/fresh"
    )]
    // The size of the save once it is open, after the looks at its name and its opening have gone through.
    [InlineData(
        "getattr",
        "cloudData.dat",
        "Morvane cannot read its progress: '{0}/cloudData.dat' could not be read",
        "data",
        9
    )]
    public void A_call_answered_as_interrupted_every_time_refuses_the_start_in_time(
        string call,
        string name,
        string said,
        string folder = "data",
        int after = 0
    )
    {
        Save();
        var saved = Saves();
        _disk.Add(new DiskRule([call], name, "EINTR", After: after));

        var data = Path.Combine(_disk.Path, folder);
        var clock = Stopwatch.StartNew();
        var play = Task.Run(() => Play(data));

        Assert.True(play.Wait(TimeSpan.FromSeconds(60)), "The start did not end.");
        var (code, errors) = play.Result;
        log.WriteLine(errors);
        Assert.Contains(string.Format(CultureInfo.InvariantCulture, said, data), errors);
        Assert.Equal(1, code);
        Assert.InRange(clock.Elapsed.TotalSeconds, 0, 30);
        _disk.Clear();
        Assert.Equal(saved, Saves());
    }

    /// <summary>
    /// Every call of the start that the disk holds up for more than a few seconds is told, from the first, once,
    /// and kept in the problem log too once that is open; the start goes on once the disk answers.
    /// </summary>
    /// <param name="calls">The kinds of call, separated by commas, or * for all.</param>
    /// <param name="after">How many of the matching calls go through first.</param>
    /// <param name="said">What the player is told is waited for; <c>{0}</c> is the data folder.</param>
    [LinuxTheory]
    // The store's first call: it makes the folder where it is not there.
    [InlineData("*", "data", 0, "making '{0}' in ")]
    // The folder's own identity, looked at before each call of the start.
    [InlineData("getattr", "data", 2, "'{0}' in ")]
    // The start's own looks at the saves, which are no call of the store.
    [InlineData("getattr", "cloudData.dat", 0, "looking at '{0}/cloudData.dat' in ")]
    [InlineData("fsync", "running.probe", 0, "writing '{0}/running.probe' in ")]
    // The room of the ending's note, which is written and put on the disk outside the store's calls.
    [InlineData("fsync", "ending.note.tmp", 0, "writing to the disk '{0}/ending.note.tmp' in ")]
    public void A_call_that_the_disk_holds_up_is_told_once_and_kept_in_the_problem_log(
        string calls,
        string name,
        int after,
        string said
    )
    {
        Save();
        _disk.Add(new DiskRule(calls.Split(','), name, null, Stall: 5, Times: 1, After: after));

        var (code, errors) = Play(Data);
        log.WriteLine(errors);
        log.WriteLine(string.Join('\n', _disk.Hits));

        var told = string.Format(CultureInfo.InvariantCulture, said, Data);
        Assert.Equal(1, Count(errors, Waiting));
        Assert.Contains(told, Told(errors));
        _disk.Clear();
        var problems = File.ReadAllText(Path.Combine(Backing, ProblemLog.FileName));
        Assert.Equal(1, Count(problems, Waiting));
        Assert.Contains(told, Told(problems));
        Assert.Equal(0, code);
        Assert.Equal(Level, Storage().GetInt(SaveKeys.level));
    }

    /// <summary>The line that tells what the start waits for.</summary>
    private static string Told(string text) =>
        text.Split('\n').First(line => line.Contains(Waiting, StringComparison.Ordinal));

    private static int Count(string text, string part)
    {
        var count = 0;
        for (
            var at = text.IndexOf(part, StringComparison.Ordinal);
            at >= 0;
            at = text.IndexOf(part, at + 1, StringComparison.Ordinal)
        )
            count++;
        return count;
    }

    /// <summary>Writes the save on the disk's own folder, where no rule applies.</summary>
    private void Save()
    {
        var saved = new EncryptedFileStorage(new DiskFileStore(Backing), Settings, new Log());
        saved.Init();
        saved.SetInt(SaveKeys.level, Level);
        saved.SaveImmiediate();
    }

    private EncryptedFileStorage Storage() =>
        EncryptedFileStorage.OpenToRead(new DiskFileStore(Backing), Settings, new Log());

    private Dictionary<string, string> Saves() =>
        Directory
            .EnumerateFiles(Backing, "*.dat")
            .ToDictionary(
                path => Path.GetFileName(path),
                path => Convert.ToHexString(File.ReadAllBytes(path))
            );

    /// <summary>Launches the game on the folder until the menu has shown and saved, and gives its exit code and what it wrote to standard error.</summary>
    internal static (int ExitCode, string Errors) Play(string folder)
    {
        var errors = new StringWriter();
        var standardError = Console.Error;
        Console.SetError(errors);
        try
        {
            return (Launcher.Play(folder, files => new MenuScreen(files)), errors.ToString());
        }
        finally
        {
            Console.SetError(standardError);
        }
    }
}
