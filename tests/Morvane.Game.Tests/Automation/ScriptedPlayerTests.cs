using Morvane.Automation;
using Morvane.Engine;

namespace Morvane.Tests;

/// <summary>The scripted players, which play the balance and file runs, get past whatever the game shows.</summary>
public sealed class ScriptedPlayerTests
{
    /// <summary>Game time in which a new player reaches the first round, with time to spare.</summary>
    private const double MostSeconds = 120;

    [Fact]
    public void A_player_answers_the_damaged_save_notice_and_plays_on()
    {
        var files = new MemoryFileStore();
        files.Write(EncryptedFileStorage.cloudFileName, "{\"damaged"u8);
        using var game = new TestGame(files, tutorials: true);
        var notice = game.Get<LocalizationService>().GetLocalizedText("save_damaged_text");
        game.RunUntil(() => Shows(game, notice), 5f, "the notice");

        new PlaySession(game, new SkilledPlayer(game, seed: 1)).PlayUntil(() =>
            game.State == GameState.Gameplay || game.Seconds > MostSeconds
        );

        Assert.Equal(GameState.Gameplay, game.State);
        Assert.False(Shows(game, notice));
    }

    private static bool Shows(TestGame game, string text) =>
        game.Runtime.Canvases.VisibleLabels().Any(label => label.Text.Contains(text));
}
