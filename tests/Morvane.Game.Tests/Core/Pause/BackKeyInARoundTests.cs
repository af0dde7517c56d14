using Morvane.Engine;

namespace Morvane.Tests;

/// <summary>What Escape does in a round, on each thing that may be in front of it.</summary>
public sealed class BackKeyInARoundTests
{
    /// <summary>
    /// Where the round's pause button could be pressed, Escape presses it; Escape again presses Resume, and the
    /// round goes on as it was. No hint of the first round lies over the pause.
    /// </summary>
    [Theory]
    [InlineData("driving")]
    [InlineData("countdown")]
    [InlineData("level-up cards")]
    [InlineData("steering hint")]
    public void Escape_pauses_a_round_and_escape_again_resumes_it(string moment)
    {
        using var game = new TestGame(tutorials: moment == "steering hint");
        var steer = game.Get<LocalizationService>().GetLocalizedText("tutorial_steer");
        game.StartRound();
        var cards = game.Runtime.Scenes.Find<LevelUpWidget>()!;
        switch (moment)
        {
            case "countdown":
                game.RunSeconds(1f);
                break;
            case "steering hint":
                game.RunUntil(() => Shows(game, steer));
                break;
            case "driving":
                game.RunSeconds(6f);
                break;
            default:
                game.RunSeconds(6f);
                var player = game.Contexts.game.playerEntity!;
                player.ReplaceLevel(player.level.value + 1);
                game.RunUntil(() => game.CanClick("Cards/First"));
                break;
        }

        PressEscape(game);

        Assert.True(IsPauseOpen(game), "Escape did not open the pause.");
        Assert.True(game.Get<PauseService>().IsPaused);
        Assert.Empty(
            game.Runtime.Canvases.Items.Where(item =>
                    item.Alpha > 0f && item.Graphic.Owner.FindInParents<TutorialBrain>() is not null
                )
                .Select(item => item.Graphic.Owner.Path)
        );
        var held = game.Runtime.Time.ScaledTime;
        game.RunSeconds(2f);
        Assert.Equal(held, game.Runtime.Time.ScaledTime, 0.05f);

        PressEscape(game);

        Assert.False(IsPauseOpen(game), "Escape again did not resume the round.");
        var resumed = game.Runtime.Time.ScaledTime;
        game.RunSeconds(1f);
        Assert.InRange(game.Runtime.Time.ScaledTime - resumed, 0.8f, 1.1f);
        Assert.Equal(GameState.Gameplay, game.State);
        Assert.Equal(moment == "level-up cards", cards.IsActive);
        Assert.Equal(moment == "steering hint", Shows(game, steer));
    }

    /// <summary>
    /// Where a window lies over the round, Escape is its back key: a result goes on to the menu as its Continue
    /// would, and a reward waits to be claimed by its button, as does the hint of how to win, which waits for a
    /// tap. None of them lets Escape open the pause under it.
    /// </summary>
    [Theory]
    [InlineData("result", GameState.MainMenu)]
    [InlineData("reward", GameState.GameOver)]
    [InlineData("goal hint", GameState.Gameplay)]
    public void Escape_over_what_lies_in_front_of_a_round_takes_no_pause(string moment, GameState after)
    {
        using var game = new TestGame(tutorials: moment == "goal hint");
        var shown = game.Get<LocalizationService>().GetLocalizedText("tutorial_orbs");
        var claim = game.Runtime.Scenes.Find<ClaimAccountLevelRewardWindow>()!.Owner.Require<Window>();
        if (moment == "reward")
        {
            var resources = game.Get<ResourceService>();
            resources.Add(
                resources.GetTrophyConfig(),
                game.Get<PlayerService>().GetRequiredTrophyForNextLevel() - 1
            );
        }
        game.StartRound();
        if (moment == "goal hint")
        {
            game.RunUntil(() =>
                Shows(game, game.Get<LocalizationService>().GetLocalizedText("tutorial_steer"))
            );
            var thumb = game.Host.Screen.Size * new Vector2(0.5f, 0.3f);
            game.Input.PressPointer(thumb);
            game.RunSeconds(0.2f);
            game.Input.ReleasePointer(thumb);
            game.RunUntil(() => Shows(game, shown));
        }
        else
        {
            game.EndRound(won: true);
            if (moment == "reward")
                game.RunUntil(() => game.CanClick("Take"));
            else
                game.RunUntil(() => game.CanClick("Continue"));
        }

        PressEscape(game);
        game.RunUntil(() => !game.IsInTransition, timeout: 5f);

        Assert.Equal(after, game.State);
        Assert.False(IsPauseOpen(game), "Escape opened the pause behind what was in front.");
        if (moment == "reward")
        {
            Assert.True(claim.IsOpened, "Escape closed the reward unseen.");
            Assert.False(game.Get<PlayerAccountLevelsRewardsService>().IsRewardForLevelClaimed(2));
        }
        if (moment == "goal hint")
            Assert.True(Shows(game, shown), "Escape took the hint away unread.");
    }

    private static bool IsPauseOpen(TestGame game) =>
        game.Runtime.Scenes.Find<PauseWindow>()?.Owner.Require<Window>().IsOpened == true;

    /// <summary>A real key event, and long enough for the window that it opens or closes to answer.</summary>
    private static void PressEscape(TestGame game)
    {
        game.Input.PressKey(Key.Escape);
        game.RunSeconds(1f);
    }

    private static bool Shows(TestGame game, string text) =>
        game.Runtime.Canvases.VisibleLabels().Any(label => label.Text == text);
}
