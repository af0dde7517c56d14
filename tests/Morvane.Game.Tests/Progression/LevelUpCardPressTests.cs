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

    /// <summary>
    /// Two levels gained together: a double click on a card takes it, and its second press lands on the cards of
    /// the next level, which come up in the same place at once.
    /// </summary>
    /// <param name="seconds">How long after the first card was taken the second tap lands.</param>
    [Theory]
    [InlineData(0.07f, false)]
    [InlineData(0.2f, false)]
    [InlineData(1f, true)]
    public void The_cards_of_the_next_level_take_a_tap_only_once_the_player_can_have_seen_them(
        float seconds,
        bool takes
    )
    {
        _game.StartRound();
        _game.RunSeconds(6f);
        var widget = _game.Runtime.Scenes.Find<LevelUpWidget>()!;
        var player = _game.Contexts.game.playerEntity!;

        player.ReplaceLevel(player.level.value + 1);
        _game.RunUntil(() => widget.ChoiceCount > 0);
        player.ReplaceLevel(player.level.value + 1);
        var point = widget.upgradeWidgetList[0].Rectangle().WorldBounds.Center;
        _game.RunSeconds(1f);
        var taken = 0;
        widget.cardTaken.Add(() => taken++);
        _game.ClickAt(point);
        Assert.Equal(1, taken);
        Assert.True(widget.ChoiceCount > 0);

        _game.RunSeconds(seconds);
        _game.ClickAt(point);
        _game.RunSeconds(0.5f);

        Assert.Equal(takes ? 2 : 1, taken);
        Assert.Equal(takes, widget.ChoiceCount == 0);
    }
}
