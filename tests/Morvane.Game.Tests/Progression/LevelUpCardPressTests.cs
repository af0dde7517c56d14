namespace Morvane.Tests;

/// <summary>The level-up cards come up at the bottom of a round, where a player taps to steer.</summary>
public sealed class LevelUpCardPressTests : IDisposable
{
    private readonly TestGame _game = new();

    public void Dispose() => _game.Dispose();

    /// <param name="seconds">How long after the cards came up the tap lands on the first one.</param>
    [Theory]
    [InlineData(0.05f, false)]
    [InlineData(0.2f, false)]
    [InlineData(1f, true)]
    public void A_tap_takes_a_card_only_once_the_player_can_have_seen_it(float seconds, bool takes)
    {
        _game.StartRound();
        _game.RunSeconds(6f);
        var widget = _game.Runtime.Scenes.Find<LevelUpWidget>()!;
        var player = _game.Contexts.game.playerEntity!;

        player.ReplaceLevel(player.level.value + 1);
        _game.RunUntil(() => widget.ChoiceCount > 0);
        var point = widget.upgradeWidgetList[0].Rectangle().WorldBounds.Center;
        _game.RunSeconds(seconds);
        _game.ClickAt(point);
        _game.RunSeconds(0.5f);

        Assert.Equal(takes, widget.ChoiceCount == 0);
    }
}
