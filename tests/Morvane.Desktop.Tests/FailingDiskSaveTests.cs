using Morvane.Engine;
using Xunit.Abstractions;

namespace Morvane.Desktop.Tests;

/// <summary>Saves on a disk that fails chosen calls, met by the game's own start and its window's strip.</summary>
[Collection(InProcessGames.Name)]
public sealed class FailingDiskSaveTests(ITestOutputHelper output) : IDisposable
{
    private const string Cloud = EncryptedFileStorage.cloudFileName;
    private const string Held =
        "Another program holds the file; close that program (Resource temporarily unavailable)";

    private static readonly SaveSettings Settings = GameContent.Open().Load<SaveSettings>(SaveSettings.Path);

    private readonly FailingDisk _disk = new();
    private readonly List<string> _problems = [];

    public void Dispose() => _disk.Dispose();

    /// <summary>
    /// A flush that fails leaves the bytes of the new save in doubt, as on a network disk or a thin one whose room
    /// ran out after the write was taken, so the save must not take the place of the one that is whole. A file that
    /// another program holds, by a lease or a lock, fails the save as the start's read of it does, in words that
    /// say so, whether the save reads the file in place to tell whether this copy wrote it or writes its own. So
    /// does a write that the disk takes none of, however often it is asked.
    /// </summary>
    /// <param name="calls">The calls of the disk that fail, on the file named.</param>
    /// <param name="error">The error that they fail with, or <c>short</c> where a write takes nothing.</param>
    /// <param name="reason">The strip's words for the reason, by their key, or the system's own words.</param>
    [LinuxTheory]
    [InlineData("fsync", Cloud + ".tmp", "EIO", "Input/output error", "Input/output error")]
    [InlineData("fsync", Cloud + ".tmp", "ENOSPC", "No space left on device", "save_failure_disk_full")]
    [InlineData("fsync", Cloud + ".tmp", "EDQUOT", "Disk quota exceeded", "save_failure_disk_full")]
    [InlineData("open,read", Cloud, "EAGAIN", Held, "save_failure_held")]
    [InlineData("write", Cloud + ".tmp", "EAGAIN", Held, "save_failure_held")]
    [InlineData(
        "write",
        Cloud + ".tmp",
        "short",
        "The disk took none of the last ",
        "The disk took none of the last "
    )]
    public void A_save_that_the_disk_fails_is_told_as_failed_and_the_save_in_place_stays(
        string calls,
        string name,
        string error,
        string logged,
        string reason
    )
    {
        using var game = Start();
        var storage = Resolve<IStorageService>(game);
        var localization = Resolve<LocalizationService>(game);
        storage.SaveImmiediate();
        var saved = File.ReadAllBytes(Path.Combine(_disk.Backing, Cloud));

        if (error == "short")
            _disk.Shorten(calls, name, 0);
        else
            _disk.Fail(calls, name, error);
        storage.SetInt(SaveKeys.level, 3);
        storage.SaveImmiediate();
        RunSeconds(game, 1f);

        output.WriteLine(string.Join('\n', _problems));
        Assert.Contains(
            _disk.Hits,
            hit => calls.Split(',').Any(call => hit.StartsWith($"{call} {name} ", StringComparison.Ordinal))
        );
        Assert.Equal(saved, File.ReadAllBytes(Path.Combine(_disk.Backing, Cloud)));
        Assert.Contains(
            _problems,
            problem =>
                problem.StartsWith("Error: ", StringComparison.Ordinal)
                && problem.Contains($"Saving {Cloud} in {_disk.Path} failed: {logged}")
        );
        var words = reason.StartsWith("save_", StringComparison.Ordinal)
            ? localization.GetLocalizedText(reason)
            : reason;
        var strip = game.Runtime.Scenes.FindAll<SaveFailureBanner>().Single();
        Assert.Contains(strip.text, game.Runtime.Canvases.VisibleLabels());
        Assert.Contains(words, strip.text.Text);
    }

    /// <summary>
    /// A disk of the network, or a synced one, may tell a file's size short for a while after it was written, or
    /// always as nought, so that this copy's own save reads short where it is: each save must still take its place,
    /// and keep no copy of this copy's own save aside, nor tell of one.
    /// </summary>
    /// <param name="lag">How many bytes short the size is told.</param>
    /// <param name="opens">Through how many openings of the save it lags; 0 for all of them.</param>
    /// <param name="seconds">For how long from the first time that it is told; 0 for as long as the openings say.</param>
    [LinuxTheory]
    [InlineData(600, 1, 0)]
    [InlineData(600, 0, 0)]
    [InlineData(1 << 20, 0, 0)]
    [InlineData(600, 0, 3)]
    public void A_save_whose_size_the_disk_tells_short_is_still_this_copy_s_own(
        int lag,
        int opens,
        double seconds
    )
    {
        // A lag by time holds for what is kept aside too, which a save would not then find that it holds already.
        SavesKeepNothingAside(
            () => _disk.Lag(seconds > 0 ? Cloud + "*" : Cloud, lag, opens, seconds),
            "getattr"
        );
    }

    /// <summary>
    /// No size alone tells whether the file at the save's name is this copy's own, and one read alone does not
    /// either: a disk may tell it, and what a save keeps aside, larger than written, or give other bytes of both for
    /// a moment, shorter than the pause before the save is read again, and each save must still take its place and
    /// keep nothing aside.
    /// </summary>
    [LinuxTheory]
    [InlineData("larger")]
    [InlineData("garbled for a moment")]
    public void A_save_that_the_disk_tells_otherwise_is_still_this_copy_s_own(string fault)
    {
        SavesKeepNothingAside(
            () =>
                _ =
                    fault == "larger"
                        ? _disk.Shorten("getattr", Cloud + "*", 1 << 20)
                        : _disk.Add(new DiskRule(["read"], Cloud + "*", null, Seconds: 0.4, Garble: true)),
            fault == "larger" ? "getattr" : "read"
        );
    }

    /// <summary>Saves three times in play with the fault in force.</summary>
    /// <param name="call">The call that the fault must have met.</param>
    private void SavesKeepNothingAside(Action fault, string call)
    {
        using var game = Start();
        var storage = Resolve<IStorageService>(game);
        storage.SaveImmiediate();

        // Watched before the fault, which would take these calls first: this copy's own save is never moved
        // aside, not even for a moment, as a copy moved aside is left there where the game ends before it is
        // taken away again.
        _disk.Add(new DiskRule(["*"], Cloud + ".unreadable*", null));
        fault();
        for (var level = 2; level <= 4; level++)
        {
            storage.SetInt(SaveKeys.level, level);
            storage.SaveImmiediate();
        }
        _disk.Clear();

        output.WriteLine(string.Join('\n', _problems));
        output.WriteLine(string.Join('\n', _disk.Hits));
        Assert.Contains(_disk.Hits, hit => hit.StartsWith($"{call} {Cloud} ", StringComparison.Ordinal));
        Assert.DoesNotContain(
            _disk.Hits,
            hit => hit.Contains($" {Cloud}.unreadable", StringComparison.Ordinal)
        );
        Assert.Empty(Directory.GetFiles(_disk.Backing, "*.unreadable-*"));
        Assert.Empty(_problems);
        Assert.Null(storage.LastSaveFailure);
        using var saved = EncryptedFileStorage.OpenToRead(
            new DiskFileStore(_disk.Backing),
            Settings,
            new Log()
        );
        Assert.Equal(4, saved.GetInt(SaveKeys.level));
    }

    /// <summary>
    /// A disk that stops answering fails no call. A save that has not ended after the 10 s that a quit waits is told
    /// in the window as failed, though no one waits for it, and as working again once it ends; so is the save that
    /// waited behind it, where the disk holds that one up in its turn.
    /// </summary>
    [LinuxFact]
    public void A_save_that_the_disk_holds_up_during_play_is_told_and_so_is_its_end()
    {
        using var game = Start();
        var storage = Resolve<IStorageService>(game);
        var localization = Resolve<LocalizationService>(game);
        storage.SaveImmiediate();
        var strip = game.Runtime.Scenes.FindAll<SaveFailureBanner>().Single();
        var mended = localization.GetLocalizedText("save_mended_text");

        _disk.Stall("write", Cloud + ".tmp", 13, times: 2);
        storage.SetInt(SaveKeys.level, 3);
        storage.Save();
        RunUntil(game, () => false, 1);
        storage.SetInt(SaveKeys.level, 4);
        storage.Save();
        var isTold = RunUntil(game, () => strip.text.Text.Contains("within 10 seconds"), 12);
        var isShown = game.Runtime.Canvases.VisibleLabels().Contains(strip.text);
        var isMended = RunUntil(game, () => strip.text.Text == mended, 20);
        var isToldAgain = RunUntil(game, () => strip.text.Text.Contains("within 10 seconds"), 12);
        var isMendedAgain = RunUntil(game, () => strip.text.Text == mended, 20);

        output.WriteLine(string.Join('\n', _problems));
        Assert.True(isTold, strip.text.Text);
        Assert.True(isShown);
        Assert.True(isMended, strip.text.Text);
        Assert.True(isToldAgain, strip.text.Text);
        Assert.True(isMendedAgain, strip.text.Text);
        Assert.Equal(2, _problems.Count(problem => problem.Contains($"Saving in {_disk.Path} did not end")));
    }

    /// <summary>Runs frames in real time until the condition holds, or the seconds have passed.</summary>
    private static bool RunUntil(GameRunner game, Func<bool> condition, double seconds)
    {
        var clock = System.Diagnostics.Stopwatch.StartNew();
        while (!condition())
        {
            if (clock.Elapsed.TotalSeconds > seconds)
                return false;
            RunFrame(game);
            Thread.Sleep(20);
        }
        return true;
    }

    /// <summary>Boots on the disk until the menu shows.</summary>
    private GameRunner Start()
    {
        var host = new HeadlessHost(new DiskFileStore(_disk.Path));
        var game = new GameRunner(() =>
        {
            var runtime = new EngineRuntime(host, GameContent.Open(), 0);
            runtime.Log.Written += entry =>
            {
                if (entry.Level != LogLevel.Info)
                    lock (_problems)
                        _problems.Add(entry.ToString());
            };
            return runtime;
        });
        for (var frame = 0; frame < 500 && State(game) != GameState.MainMenu; frame++)
            RunFrame(game);
        Assert.Equal(GameState.MainMenu, State(game));
        return game;
    }

    private static void RunSeconds(GameRunner game, float seconds)
    {
        for (var frame = 0; frame < seconds / 0.02f; frame++)
            RunFrame(game);
    }

    private static void RunFrame(GameRunner game)
    {
        ((HeadlessHost)game.Runtime.Host).Clock.Advance(0.02);
        game.Runtime.RunFrame();
        game.EndFrame();
    }

    private static GameState? State(GameRunner game) =>
        game.Runtime.Scenes.Loaded.LastOrDefault(scene => scene.Container is not null)?.Container
            is { } container
        && container.HasBinding(typeof(Contexts))
            ? Resolve<Contexts>(game).meta.CurrentState
            : null;

    private static T Resolve<T>(GameRunner game)
        where T : class =>
        game.Runtime.Scenes.Loaded.Last(scene => scene.Container is not null).Container!.Resolve<T>();
}
