using System.Collections.Concurrent;
using System.Diagnostics;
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
    public void Saves_that_fail_are_told_once_in_the_window_and_told_again_when_saving_works(string language)
    {
        var files = new FaultyFileStore { Folder = Folder };
        using var game = new TestGame(
            files,
            prepare: runtime => ((HeadlessHost)runtime.Host).Device.Language = language
        );
        var localization = game.Get<LocalizationService>();
        var failed = 0;
        files.Before = operation =>
        {
            if (operation != "Write")
                return;
            Interlocked.Increment(ref failed);
            throw new IOException($"{DiskFull} : '{Folder}/{EncryptedFileStorage.cloudFileName}.tmp'");
        };

        game.ClickAndSettle("HomeTab");
        game.Click("Home/Play");
        game.RunUntilState(GameState.Gameplay);
        var told = localization.GetLocalizedTextFormatted("save_failed_text", Folder, DiskFull);
        var (timesTold, wasShown) = (0, false);
        game.FrameEnded += () =>
        {
            var isShown = Shows(game, told);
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

        files.Before = null;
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

        Assert.InRange(clock.Elapsed, EncryptedSaveWorker.LongestWait, longest - TimeSpan.FromSeconds(5));
        var error = Assert.Single(errors);
        Assert.Equal(
            $"Saving in {Folder} did not end: the disk did not finish writing within 10 seconds. The progress "
                + "since the last save that was written may not be kept; the writing goes on while the game does.",
            error
        );
    }

    private static bool Shows(TestGame game, string text) =>
        game.Runtime.Canvases.VisibleLabels().Any(label => label.Text == text);
}
