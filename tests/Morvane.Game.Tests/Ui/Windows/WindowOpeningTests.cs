using Morvane.Engine;

namespace Morvane.Tests;

public sealed class WindowOpeningTests : IDisposable
{
    private readonly TestGame _game = new();

    public void Dispose() => _game.Dispose();

    /// <param name="seconds">How long after the window opened the player acts, while it springs open or after.</param>
    /// <param name="isClick">A click where the button comes up, or else the back key.</param>
    [Theory]
    [InlineData("Victory/Box/Continue", true, 0.25f, true)]
    [InlineData("Defeat/Box/Retry", false, 0.25f, true)]
    [InlineData("Take", true, 0.25f, true)]
    // Just after it has sprung open, before a player can have noticed it: as a tap meant for a level-up card
    // as the round ends.
    [InlineData("Victory/Box/Continue", true, 0.6f, true)]
    [InlineData("Defeat/Box/Retry", false, 0.6f, true)]
    [InlineData("Take", true, 0.6f, true)]
    // The reward over the victory has no back button, and the victory's Continue lies out of sight.
    [InlineData("Take", true, 0.1f, false)]
    [InlineData("Take", true, 1.5f, false)]
    public void Neither_a_click_while_it_springs_open_nor_the_back_key_leaves_a_window_over_the_results(
        string buttonPath,
        bool won,
        float seconds,
        bool isClick
    )
    {
        var rewardOnOffer = buttonPath == "Take";
        if (!rewardOnOffer)
            _game.Contexts.meta.ReplaceClaimedAccountLevelRewards([.. Enumerable.Range(2, 20)]);
        _game.StartRound();
        _game.EndRound(won);
        var button = _game.FindObjects(buttonPath).Single();
        var window = button.FindInParents<Window>()!;
        _game.RunUntil(() => window.IsOpened);
        _game.RunSeconds(seconds);

        if (isClick)
        {
            // Halfway through the spring the button has nearly settled, and a quick click no longer slips off it.
            var point = button.Rectangle().WorldBounds.Center;
            // By half a second it has sprung open.
            Assert.True(
                _game.Runtime.Canvases.Pick(point)?.Transform.IsAtOrBelow(button.Transform) == true
                    && CanvasGroup.AllowsInteraction(button.Transform) == seconds > 0.5f
            );
            _game.ClickAt(point);
        }
        else
            _game.Input.PressKey(Key.Escape);
        _game.RunSeconds(1f);

        Assert.True(window.IsOpened);
        Assert.False(_game.IsInTransition);
        Assert.Equal(GameState.GameOver, _game.State);

        _game.Click(button);
        _game.RunUntil(() => !window.IsOpened);
    }

    [Theory]
    [InlineData("OpenPause", "Pause/Box/Resume")]
    [InlineData("OpenSettings", "Settings/Box/Close")]
    public void The_back_key_closes_a_window_that_is_still_springing_open(string opener, string backButton)
    {
        if (opener == "OpenPause")
            _game.StartRound();
        var window = _game.FindObjects(backButton).Single().FindInParents<Window>()!;

        _game.Click(opener);
        _game.RunSeconds(0.1f);
        Assert.True(window.IsOpened && !CanvasGroup.AllowsInteraction(window.Transform));
        _game.Input.PressKey(Key.Escape);
        _game.RunSeconds(0.2f);

        Assert.False(window.IsOpened);
        _game.RunSeconds(1f);
        Assert.Equal(1f, _game.Runtime.Time.TimeScale);
        Assert.Equal(opener == "OpenPause" ? GameState.Gameplay : GameState.MainMenu, _game.State);
    }

    [Fact]
    public void The_back_key_continues_from_a_result_window_that_is_still_springing_open()
    {
        _game.Contexts.meta.ReplaceClaimedAccountLevelRewards([.. Enumerable.Range(2, 20)]);
        _game.StartRound();
        _game.EndRound(won: true);
        var window = _game.FindObjects("Victory").Single().Require<Window>();
        _game.RunUntil(() => window.IsOpened);

        _game.RunSeconds(0.1f);
        Assert.True(!CanvasGroup.AllowsInteraction(window.Transform));
        _game.Input.PressKey(Key.Escape);

        _game.RunUntil(() => _game.State == GameState.MainMenu && !_game.IsInTransition);
    }
}
