using System.Diagnostics;
using System.Globalization;
using Morvane.Engine;

namespace Morvane.Desktop.Tests;

/// <summary>The launcher's own path from an unexpected exception to a save, a log and a message.</summary>
[Collection(InProcessGames.Name)]
public sealed class CrashTests : IDisposable
{
    private const string Marker = "crashTestMarker";

    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("morvane");

    // The data folder, which a test may put on a disk of its own.
    private string _data;

    public CrashTests() => _data = _folder.FullName;

    public void Dispose()
    {
        Process
            .Start("sh", ["-c", "chattr -i \"$0/crash.log\" 2>/dev/null", _folder.FullName])!
            .WaitForExit();
        _folder.Delete(recursive: true);
    }

    /// <summary>A crash log that cannot be written leaves the details on standard error instead.</summary>
    [Theory]
    [InlineData(false, "The details are in {0}.")]
    [InlineData(true, "the details could not be written to {0}")]
    public void An_exception_out_of_the_frame_loop_keeps_the_progress_and_says_where_its_details_are(
        bool isLogBlocked,
        string message
    )
    {
        var log = Path.Combine(_folder.FullName, "crash.log");
        // A folder in the log's place would be moved aside, unless it cannot be moved.
        if (isLogBlocked)
        {
            Directory.CreateDirectory(log);
            Process.Start("chattr", ["+i", log])!.WaitForExit();
        }
        var (exitCode, errors) = Play(files => new FailingScreen(files));

        Assert.Equal(1, exitCode);
        Assert.Contains(string.Format(CultureInfo.InvariantCulture, message, log), errors);
        var details = isLogBlocked ? errors : File.ReadAllText(log);
        Assert.Contains($"InvalidOperationException: {FailingScreen.Failure}", details);
        Assert.Contains(nameof(FailingScreen.Run), details);
        Assert.Equal(FailingScreen.Progress, ProgressOnNextStart());
    }

    /// <summary>
    /// A disk that does not answer holds up the crash's words for no longer than the wait for its details, which are
    /// then on standard error. The disk answers after 20 s, when the test is long over.
    /// </summary>
    [LinuxFact]
    public void A_crash_log_that_the_disk_does_not_take_in_time_leaves_the_details_on_standard_error()
    {
        using var disk = new FailingDisk();
        _data = Directory.CreateDirectory(Path.Combine(disk.Path, "data")).FullName;
        disk.Stall("open,create,write", "data/crash.log", 20);

        var clock = Stopwatch.StartNew();
        var (exitCode, errors) = Play(files => new FailingScreen(files));

        Assert.InRange(clock.Elapsed.TotalSeconds, 0, 10);
        Assert.Equal(1, exitCode);
        Assert.Contains(
            $"the details could not be written to {Path.Combine(_data, "crash.log")} (the disk did not take them "
                + "within 3 seconds). They are:",
            errors
        );
        Assert.Contains($"InvalidOperationException: {FailingScreen.Failure}", errors);
        disk.Clear();
        Assert.Equal(FailingScreen.Progress, ProgressOnNextStart());
    }

    [Fact]
    public void A_boot_step_that_fails_ends_as_a_crash_and_keeps_the_progress()
    {
        using (var game = new GameRunner(() => new EngineRuntime(Host(), GameContent.Open(), 0)))
        {
            FailingScreen.RunSeconds((HeadlessHost)game.Runtime.Host, game, 4);
            FailingScreen.Storage(game).SetInt(Marker, FailingScreen.Progress);
        }
        var (exitCode, errors) = Play(files => new FailingBootScreen(files));

        var log = Path.Combine(_folder.FullName, "crash.log");
        Assert.Equal(1, exitCode);
        Assert.Contains($"({FailingBootScreen.Failure}). The details are in {log}.", errors);
        Assert.Contains($"IOException: {FailingBootScreen.Failure}", File.ReadAllText(log));
        Assert.Equal(FailingScreen.Progress, ProgressOnNextStart());
    }

    private HeadlessHost Host() => new(new DiskFileStore(_data));

    /// <summary>Launches the game on the folder, and gives its exit code and what it wrote to standard error.</summary>
    private (int ExitCode, string Errors) Play(Func<DiskFileStore, IGameScreen> openScreen)
    {
        var errors = new StringWriter();
        var standardError = Console.Error;
        Console.SetError(errors);
        try
        {
            return (Launcher.Play(_data, openScreen), errors.ToString());
        }
        finally
        {
            Console.SetError(standardError);
        }
    }

    private int ProgressOnNextStart()
    {
        var host = Host();
        using var game = new GameRunner(() => new EngineRuntime(host, GameContent.Open(), 0));
        FailingScreen.RunSeconds(host, game, 2);
        return FailingScreen.Storage(game).GetInt(Marker);
    }

    /// <summary>Plays for a while without a window, changes the progress, and then fails between frames.</summary>
    private sealed class FailingScreen(DiskFileStore files) : IGameScreen
    {
        public const string Failure = "The picture could not be drawn.";
        public const int Progress = 7;

        private readonly HeadlessHost _host = new(files);

        public static IStorageService Storage(GameRunner game) =>
            game
                .Runtime.Scenes.Loaded.Last(scene => scene.Container is not null)
                .Container!.Resolve<IStorageService>();

        public EngineRuntime CreateRuntime(ISceneSource scenes, int seed) => new(_host, scenes, seed);

        public void Run(GameRunner game)
        {
            RunSeconds(_host, game, 2);
            Storage(game).SetInt(Marker, Progress);
            RunSeconds(_host, game, 1);
            throw new InvalidOperationException(Failure);
        }

        public void Dispose() { }

        public static void RunSeconds(HeadlessHost host, GameRunner game, int seconds)
        {
            for (var frame = 0; frame < seconds * 50; frame++)
            {
                host.Clock.Advance(0.02);
                game.Runtime.RunFrame();
                game.EndFrame();
            }
        }
    }

    /// <summary>Runs a game whose boot has one more step, which fails once the lasting scenes are loaded.</summary>
    private sealed class FailingBootScreen(DiskFileStore files) : IGameScreen, IBootOperation
    {
        public const string Failure = "The servers could not be reached.";

        private readonly HeadlessHost _host = new(files);

        public EngineRuntime CreateRuntime(ISceneSource scenes, int seed)
        {
            var runtime = new EngineRuntime(_host, scenes, seed);
            runtime.ProjectContainer.BindInstance<IBootOperation>(this);
            return runtime;
        }

        public void Run(GameRunner game) => FailingScreen.RunSeconds(_host, game, 10);

        public Task Invoke() => Task.FromException(new IOException(Failure));

        public void Dispose() { }
    }
}
