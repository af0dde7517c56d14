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

    private static bool Shows(TestGame game, string text) =>
        game.Runtime.Canvases.VisibleLabels().Any(label => label.Text == text);
}
