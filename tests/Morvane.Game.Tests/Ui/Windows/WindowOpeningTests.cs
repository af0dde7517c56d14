using Morvane.Engine;

namespace Morvane.Tests;

public sealed class WindowOpeningTests : IDisposable
{
    private readonly TestGame _game = new();

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData("Victory/Box/Continue", true)]
    [InlineData("Defeat/Box/Retry", false)]
    [InlineData("Take", true)]
    public void A_click_while_a_window_springs_open_does_not_press_the_button_that_comes_up_under_it(
        string buttonPath,
        bool won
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

        // Halfway through the spring the button has nearly settled, and a quick click no longer slips off it.
        _game.RunSeconds(0.25f);
        var point = _game.Runtime.Canvases.FindClickPoint(button);
        Assert.True(point is not null && !CanvasGroup.AllowsInteraction(button.Transform));
        _game.ClickAt(point!.Value);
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

    /// <summary>The reward over the victory has no back button, and the victory's Continue lies out of sight.</summary>
    [Theory]
    [InlineData(0.1f)]
    [InlineData(1.5f)]
    public void The_back_key_does_not_press_a_button_of_the_window_under_the_reward(float seconds)
    {
        _game.StartRound();
        _game.EndRound(won: true);
        var take = _game.FindObjects("Take").Single();
        var claim = take.FindInParents<Window>()!;
        _game.RunUntil(() => claim.IsOpened);
        _game.RunSeconds(seconds);

        _game.Input.PressKey(Key.Escape);
        _game.RunSeconds(1f);

        Assert.True(claim.IsOpened);
        Assert.False(_game.IsInTransition);
        Assert.Equal(GameState.GameOver, _game.State);
        _game.Click(take);
        _game.RunUntil(() => !claim.IsOpened);
    }
}
