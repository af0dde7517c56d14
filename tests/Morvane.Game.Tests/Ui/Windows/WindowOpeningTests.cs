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
}
