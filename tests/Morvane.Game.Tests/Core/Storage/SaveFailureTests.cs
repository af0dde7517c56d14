using System.Collections.Concurrent;
using System.Diagnostics;
using System.Globalization;
using System.Runtime.InteropServices;
using Morvane.Automation;
using Morvane.Engine;

namespace Morvane.Tests;

/// <summary>Saves that stop working while the game runs, as on a disk that fills up and is then cleared.</summary>
public sealed class SaveFailureTests
{
    private const string Folder = "/home/player/saves";
    private const string DiskFull = "No space left on device";

    [Theory]
    [InlineData("en")]
    [InlineData("ja")]
    public void Saves_that_fail_are_told_once_in_a_round_and_told_again_when_saving_works(string language)
    {
        var files = new FaultyFileStore { Folder = Folder };
        using var game = new TestGame(
            files,
            prepare: runtime => ((HeadlessHost)runtime.Host).Device.Language = language
        );
        var localization = game.Get<LocalizationService>();
        var (failed, isCleared, isMended) = (0, false, false);
        // The disk is cleared between two saves, so that no save finds it full for one of its files only.
        files.BeforeWriting = name =>
        {
            isMended |=
                Volatile.Read(ref isCleared)
                && name.StartsWith(EncryptedFileStorage.localFileName, StringComparison.Ordinal);
            if (isMended)
                return;
            Interlocked.Increment(ref failed);
            throw new IOException($"{DiskFull} : '{Folder}/{EncryptedFileStorage.cloudFileName}.tmp'");
        };

        game.ClickAndSettle("HomeTab");
        game.Click("Home/Play");
        game.RunUntilState(GameState.Gameplay);
        var told = localization.GetLocalizedTextFormatted(
            "save_failed_text",
            ShownPath.InText(Folder),
            DiskFull
        );
        var (timesTold, wasShown) = (0, false);
        // Told again over the result, which the count leaves out.
        game.FrameEnded += () =>
        {
            var isShown = Shows(game, told) && game.State == GameState.Gameplay;
            timesTold += isShown && !wasShown ? 1 : 0;
            wasShown = isShown;
        };
        game.RunUntil(() => Shows(game, told), 30f, "the failure told in the round");
        Assert.Empty(game.Runtime.Canvases.FindTextProblems());
        // The end of the round saves again, and so does the reward.
        for (var second = 0; game.State != GameState.GameOver && second < 120; second++)
        {
            // A level-up holds the round until a card is picked.
            if (game.CanClick("Cards/First"))
                game.Click("Cards/First");
            game.RunSeconds(1f);
        }
        game.WaitFor("Continue");
        Assert.InRange(failed, 4, int.MaxValue);
        Assert.Equal(1, timesTold);
        Assert.True(Shows(game, told), "The strip is not back over the result.");

        Volatile.Write(ref isCleared, true);
        game.Click("Continue");
        game.RunUntilState(GameState.MainMenu);
        game.RunUntil(
            () => Shows(game, localization.GetLocalizedText("save_mended_text")),
            10f,
            "saving told as mended in the menu"
        );
        Assert.False(Shows(game, told));

        var error = Assert.Single(game.TakeErrors());
        Assert.Contains($"{Folder} failed: {DiskFull}.", error);
        Assert.DoesNotContain('\n', error);
    }

    /// <summary>
    /// A folder that was made unchangeable and then changeable again, with nothing that the player does in
    /// between: the save that failed is written by itself, the strip says so, and once it has landed the game
    /// writes no more until progress changes.
    /// </summary>
    [Theory]
    [InlineData("menu")]
    [InlineData("round")]
    [InlineData("paused round")]
    public void A_save_that_failed_is_written_by_itself_once_the_disk_takes_it_again(string where)
    {
        var files = new FaultyFileStore { Folder = Folder };
        using var game = new TestGame(files);
        var localization = game.Get<LocalizationService>();
        if (where != "menu")
            game.StartRound();
        game.RunSeconds(4f);
        if (where == "paused round")
            game.Click("OpenPause");
        game.RunSeconds(1f);
        var writes = 0;
        files.BeforeWriting = _ => Interlocked.Increment(ref writes);
        files.Before = operation =>
        {
            if (operation == "Write")
                throw new UnauthorizedAccessException($"Access to the path '{Folder}' is denied.");
        };
        game.Get<IStorageService>().SaveImmiediate();
        game.RunSeconds(1f);
        Assert.NotNull(game.Get<IStorageService>().LastSaveFailure);
        game.TakeErrors();

        files.Before = null;
        var failedWrites = Volatile.Read(ref writes);
        game.RunUntil(
            () => Shows(game, localization.GetLocalizedText("save_mended_text")),
            HandleSaveRequestSystem.RetrySeconds * 2f,
            "saving told as mended with no change of progress"
        );
        Assert.Null(game.Get<IStorageService>().LastSaveFailure);
        Assert.InRange(Volatile.Read(ref writes) - failedWrites, 1, 2);

        // The period of the tries, and more, with saves that work.
        var landed = Volatile.Read(ref writes);
        game.RunSeconds(HandleSaveRequestSystem.RetrySeconds * 3f);
        Assert.Equal(landed, Volatile.Read(ref writes));
        Assert.Empty(game.TakeErrors());
    }

    /// <summary>A disk that takes a save and never answers, as a network share that went away may.</summary>
    [Fact]
    public void A_quit_ends_in_bounded_time_on_a_disk_that_never_finishes_a_save_and_says_what_is_not_kept()
    {
        var files = new FaultyFileStore { Folder = Folder };
        var errors = new ConcurrentQueue<string>();
        using var answers = new ManualResetEventSlim();
        var game = new HeadlessGame(
            files,
            onLog: entry =>
            {
                if (entry.Level == LogLevel.Error)
                    errors.Enqueue(entry.Message);
            }
        );
        game.RunUntilState(GameState.MainMenu);
        files.Before = operation =>
        {
            if (operation == "Write")
                answers.Wait();
        };
        var longest = EncryptedSaveWorker.LongestWait * 3;
        // A quit that waits for the disk would hang the test, so the disk answers after a while.
        using var giveUp = new System.Threading.Timer(
            _ => answers.Set(),
            null,
            longest,
            Timeout.InfiniteTimeSpan
        );

        var clock = Stopwatch.StartNew();
        game.Dispose();

        // The timer that ends the wait counts whole milliseconds of the system's tick, so it may end a few of
        // them before the stopwatch's ten seconds.
        var earliest = EncryptedSaveWorker.LongestWait - TimeSpan.FromMilliseconds(50);
        Assert.InRange(clock.Elapsed, earliest, longest - TimeSpan.FromSeconds(5));
        var error = Assert.Single(errors);
        Assert.Equal(
            $"Saving in {Folder} did not end: the disk did not finish writing within 10 seconds. The progress "
                + "since the last save that was written may not be kept; the writing goes on while the game does.",
            error
        );
    }

    /// <param name="failure">What the system throws: an error number, <c>denied</c> with one, <c>missing</c>,
    /// <c>nodes</c> for a disk without file nodes, or <c>taken</c> for a folder that another program took.</param>
    /// <param name="shown">The key of the words shown, or the words themselves where the kind has none.</param>
    /// <param name="logged">The reason in the log; <c>{0}</c> is the folder.</param>
    [Theory]
    [InlineData("/home/o'brien/saves", "28", "en", "save_failure_disk_full", "No space left on device")]
    [InlineData("/home/d'arc 'n' co/saves", "denied 13", "en", "save_failure_no_permission", Denied)]
    [InlineData("/media/x: y 'z'/saves", "denied 1", "en", "save_failure_read_only", Denied)]
    [InlineData("/home/\"q\" it's/saves", "30", "en", "save_failure_read_only", "Read-only file system")]
    [InlineData(
        "/home/o'brien/saves",
        "missing",
        "en",
        "save_failure_folder_gone",
        "Could not find a part of the path"
    )]
    [InlineData("/home/o'brien/saves", "21", "en", "save_failure_in_the_way", "Is a directory")]
    [InlineData(
        "/home/o'brien/saves",
        "nodes",
        "en",
        "save_failure_no_room_for_files",
        "The disk has no room for more files"
    )]
    [InlineData("/home/o'brien/saves", "11", "en", "save_failure_held", "Resource temporarily unavailable")]
    [InlineData("/home/o'brien/saves", "11", "de", "save_failure_held", "Resource temporarily unavailable")]
    [InlineData("/home/o'brien/saves", "5", "en", "Input/output error", "Input/output error")]
    [InlineData("/home/o'brien/saves", "taken", "en", Taken, Taken)]
    [InlineData("/home/o'brien/saves", "28", "ja", "save_failure_disk_full", "No space left on device")]
    // A disk without room says what to do about it, as the refusal of a start on it does.
    [InlineData(
        "/home/o'brien/saves",
        "28",
        "en",
        "the disk is full; make room on it",
        "No space left on device"
    )]
    [InlineData(
        "/home/o'brien/saves",
        "nodes",
        "en",
        "the disk has no room for more files; remove files that are no longer needed",
        "The disk has no room for more files"
    )]
    [InlineData("/home/o'brien/saves", "denied 13", "ru", "save_failure_no_permission", Denied)]
    public void A_failing_save_is_told_in_the_players_words_with_the_folder_whole(
        string folder,
        string failure,
        string language,
        string shown,
        string logged
    )
    {
        var files = new FaultyFileStore { Folder = folder };
        using var game = new TestGame(
            files,
            prepare: runtime => ((HeadlessHost)runtime.Host).Device.Language = language
        );
        var localization = game.Get<LocalizationService>();
        var path = files.PathOf(EncryptedFileStorage.cloudFileName + FileStoreExtensions.TemporarySuffix);
        files.BeforeWriting = name =>
        {
            if (name.StartsWith(EncryptedFileStorage.cloudFileName, StringComparison.Ordinal))
                throw Thrown(failure, folder, path);
        };

        game.Get<IStorageService>().Save();
        var told = localization.GetLocalizedTextFormatted(
            "save_failed_text",
            ShownPath.InText(folder),
            shown.Contains('_') ? localization.GetLocalizedText(shown) : string.Format(shown, folder)
        );
        game.RunUntil(() => Shows(game, told), 10f, $"the failure told as: {told}");

        var error = Assert.Single(game.TakeErrors());
        Assert.Contains($"{folder} failed: {string.Format(logged, folder)}. The game goes on", error);
    }

    /// <param name="isProgressLostFirst">Both files fail before the progress is written again.</param>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_failure_of_the_settings_alone_says_that_the_progress_is_saved(bool isProgressLostFirst)
    {
        var files = new FaultyFileStore { Folder = Folder };
        using var game = new TestGame(files);
        var localization = game.Get<LocalizationService>();
        var diskFull = localization.GetLocalizedText("save_failure_disk_full");
        var news = new ConcurrentQueue<string>();
        game.Runtime.Log.Written += entry => news.Enqueue(entry.ToString());
        var failing = isProgressLostFirst ? "" : EncryptedFileStorage.localFileName;
        files.BeforeWriting = name =>
        {
            if (name.StartsWith(failing, StringComparison.Ordinal))
                throw new IOException($"{DiskFull} : '{files.PathOf(name)}'", 28);
        };
        if (isProgressLostFirst)
        {
            game.Get<IStorageService>().Save();
            var lost = localization.GetLocalizedTextFormatted(
                "save_failed_text",
                ShownPath.InText(Folder),
                diskFull
            );
            game.RunUntil(() => Shows(game, lost), 10f, "the progress told as not kept");
            failing = EncryptedFileStorage.localFileName;
        }

        game.Get<IStorageService>().Save();
        var told = localization.GetLocalizedTextFormatted(
            "settings_save_failed_text",
            ShownPath.InText(Folder),
            diskFull
        );
        game.RunUntil(() => Shows(game, told), 10f, "the settings told as not kept");
        Assert.Contains(EncryptedFileStorage.localFileName, Assert.Single(game.TakeErrors()));
        Assert.Equal(isProgressLostFirst, news.Contains($"Info: Progress is saved again in {Folder}."));

        files.BeforeWriting = null;
        game.Get<IStorageService>().Save();
        game.RunUntil(
            () => Shows(game, localization.GetLocalizedText("settings_save_mended_text")),
            10f,
            "the settings told as saved again"
        );
        Assert.Contains($"Info: The settings of this device are saved again in {Folder}.", news);
    }

    /// <summary>
    /// Each file that fails is named in the log, once for each reason however many saves meet it: a locked
    /// folder or a full disk fails both files alike. Each save is given as the files that fail in it, L for
    /// this device's settings and C for the progress.
    /// </summary>
    [Theory]
    [InlineData(new[] { "LC", "LC", "LC" }, new[] { "localData.dat and cloudData.dat" })]
    [InlineData(new[] { "L", "LC", "LC" }, new[] { "localData.dat", "cloudData.dat" })]
    [InlineData(new[] { "C", "", "LC" }, new[] { "cloudData.dat", "localData.dat" })]
    public void Every_file_that_fails_is_named_in_the_log_once_for_each_reason(string[] saves, string[] named)
    {
        var files = new FaultyFileStore { Folder = Folder };
        using var game = new TestGame(files);
        var failing = "";
        files.BeforeWriting = name =>
        {
            var file = name.StartsWith(EncryptedFileStorage.localFileName, StringComparison.Ordinal)
                ? 'L'
                : 'C';
            if (failing.Contains(file))
                throw new IOException($"{DiskFull} : '{files.PathOf(name)}'", 28);
        };

        List<string> logged = [];
        foreach (var save in saves)
        {
            failing = save;
            game.Get<IStorageService>().SaveImmiediate();
            logged.AddRange(game.TakeErrors());
        }

        Assert.Equal(
            named.Select(names =>
                $"Saving {names} in {Folder} failed: {DiskFull}. The game goes on, and each later save tries again."
            ),
            logged
        );
    }

    private const string Denied = "Access to the path is denied";
    private const string Taken =
        "Another copy of Morvane, or another program, now uses '{0}', which is not the folder that this copy "
        + "started in, so nothing more is saved (Resource temporarily unavailable)";

    private static Exception Thrown(string failure, string folder, string path) =>
        failure.Split(' ') switch
        {
            ["denied", var number] => new UnauthorizedAccessException(
                $"Access to the path '{path}' is denied.",
                new IOException("", int.Parse(number, CultureInfo.InvariantCulture))
            ),
            ["missing"] => new DirectoryNotFoundException($"Could not find a part of the path '{path}'."),
            ["nodes"] => new FileFailureException(
                $"The disk has no room for more files : '{path}'",
                FileFailureKind.NoRoomForFiles,
                new IOException("No space left on device", 28)
            ),
            ["taken"] => new IOException(
                string.Format(Taken, folder)
                    .Replace(
                        "unavailable)",
                        $"unavailable : '{folder}/running.lock').",
                        StringComparison.Ordinal
                    )
            ),
            [var number] => new IOException(
                $"{Marshal.GetPInvokeErrorMessage(int.Parse(number, CultureInfo.InvariantCulture))} : '{path}'",
                int.Parse(number, CultureInfo.InvariantCulture)
            ),
            _ => throw new ArgumentException(failure),
        };

    private static bool Shows(TestGame game, string text) =>
        game.Runtime.Canvases.VisibleLabels().Any(label => label.Text == text);
}
