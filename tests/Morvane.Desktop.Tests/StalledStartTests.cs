using System.Globalization;
using Morvane.Engine;
using Xunit.Abstractions;

namespace Morvane.Desktop.Tests;

/// <summary>
/// The real executable, started from a folder of its own on a data folder of a disk that holds its calls up, and
/// ended as a shutdown would: what it has told of the wait by the time it is ended.
/// </summary>
public sealed class StalledStartTests(ITestOutputHelper log) : IDisposable
{
    private const string Waiting = "Morvane is waiting for its disk, which has not finished ";

    private static readonly SaveSettings Settings = GameContent.Open().Load<SaveSettings>(SaveSettings.Path);

    private readonly FailingDisk _disk = new();
    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("morvane");

    private string Data => Path.Combine(_disk.Path, "data");

    public void Dispose()
    {
        _disk.Dispose();
        _folder.Delete(recursive: true);
    }

    /// <param name="fault">
    /// <c>stall CALL NAME SECONDS AFTER</c> holds up the call that comes after that many, or <c>stopped SECONDS</c>
    /// stops the disk's daemon for that long.
    /// </param>
    /// <param name="ended">Seconds after the start at which the game is told to end.</param>
    /// <param name="said">What the player is told is waited for; <c>{0}</c> is the data folder.</param>
    /// <param name="isStarted">Whether the start got as far as the problem log, which keeps what was told.</param>
    [LinuxTheory]
    // The folder's third look, held until well after the game was told to end.
    [InlineData("stall getattr data 20 2", 8, "'{0}' in ", false)]
    // A daemon that stops answers nothing, from the store's first call on.
    [InlineData("stopped 8", 20, "making '{0}' in ", true)]
    public void A_start_that_its_disk_holds_up_says_so_in_time(
        string fault,
        int ended,
        string said,
        bool isStarted
    )
    {
        var saved = new EncryptedFileStorage(
            new DiskFileStore(Path.Combine(_disk.Backing, "data")),
            Settings,
            new Log()
        );
        saved.Init();
        saved.SetInt(SaveKeys.level, 2);
        saved.SaveImmiediate();
        Task? resumed = null;
        switch (fault.Split(' '))
        {
            case ["stall", var call, var name, var seconds, var after]:
                _disk.Add(
                    new DiskRule(
                        [call],
                        name,
                        null,
                        Stall: double.Parse(seconds, CultureInfo.InvariantCulture),
                        Times: 1,
                        After: int.Parse(after, CultureInfo.InvariantCulture)
                    )
                );
                break;
            case ["stopped", var seconds]:
                _disk.Pause();
                resumed = Task.Delay(
                        TimeSpan.FromSeconds(double.Parse(seconds, CultureInfo.InvariantCulture))
                    )
                    .ContinueWith(_ => _disk.Resume(), TaskScheduler.Default);
                break;
            default:
                throw new ArgumentException($"No such fault: {fault}.");
        }

        var (code, output) = VirtualScreen.Run(
            _folder.FullName,
            $"dotnet '{typeof(GameWindow).Assembly.Location}' --data-dir '{Data}' 2>errors & game=$!; "
                + $"sleep {ended}; cp errors told; start=$(date +%s); kill -TERM $game; wait $game; "
                + "echo \"Ended with $? after $(($(date +%s) - start)) s.\""
        );
        resumed?.Wait();
        var told = File.ReadAllText(Path.Combine(_folder.FullName, "told"));
        log.WriteLine(output);
        log.WriteLine(File.ReadAllText(Path.Combine(_folder.FullName, "errors")));

        Assert.Equal(1, Count(told, Waiting));
        Assert.Contains(
            string.Format(CultureInfo.InvariantCulture, said, Data),
            told.Split('\n').First(line => line.Contains(Waiting, StringComparison.Ordinal))
        );
        var problems = Path.Combine(_disk.Backing, "data", ProblemLog.FileName);
        if (isStarted)
            Assert.Equal(1, Count(File.ReadAllText(problems), Waiting));
        Assert.Contains("Ended with", output);
    }

    private static int Count(string text, string part) =>
        text.Split('\n').Count(line => line.Contains(part, StringComparison.Ordinal));
}
