/*
 * Opens upgrade tiles in a running game and sorts the card shown into one of a few states by which
 * of its parts are visible. Open closes any earlier card before it clicks a tile, and ShownCard
 * reads the result. The test buys one tile, checks three neighbours before and after a restart,
 * then looks for text problems on the owned card in several languages.
 */
using Morvane.Engine;

namespace Morvane.Tests;

/// <summary>The card that a tile of the upgrades track opens, clicked as a player clicks it.</summary>
public sealed class UpgradeCardTests : IDisposable
{
    private readonly TestGame _game = new();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void A_bought_tile_says_it_is_owned_where_the_next_is_for_sale_and_a_later_one_locked()
    {
        _game.ReachLevel(2);
        _game.ClaimOffer();
        _game.ClickAndSettle("UpgradesTab");
        _game.ClickTarget("MetaUpgrade0");
        Assert.Equal(Card.ForSale, ShownCard());
        _game.ClickAndSettle("Buy");
        Assert.Equal(1, _game.Get<UpgradesService>().TilesBought);

        // The second pass repeats the checks after a restart, so the purchase must have been
        // saved.
        for (var run = 0; run < 2; run++)
        {
            if (run == 1)
            {
                _game.Restart();
                _game.ClickAndSettle("UpgradesTab");
            }

            Assert.Equal(Card.Owned, Open("MetaUpgrade0"));
            Assert.True(_game.Shows("OWNED"));
            Assert.Equal(Card.ForSale, Open("MetaUpgrade1"));
            Assert.Equal(Card.Locked, Open("MetaUpgrade2"));
        }

        Open("MetaUpgrade0");
        var problems = new List<string>();
        var localization = _game.Get<LocalizationService>();
        // The card stays open while the language changes, and two frames run before it is read.
        // Problems are gathered over the whole loop, so one failure lists them together.
        foreach (var language in Enum.GetValues<LocalizationService.Language>().SkipLast(1))
        {
            localization.CurrentLanguage = language;
            _game.RunFrames(2);
            Assert.Equal(Card.Owned, ShownCard());
            problems.AddRange(
                _game.Runtime.Canvases.FindTextProblems().Where(problem => problem.Contains("/Detail/"))
            );
        }
        Assert.True(problems.Count == 0, string.Join('\n', problems));
    }

    private enum Card
    {
        Owned,
        ForSale,
        Locked,
        /// <summary>
        /// Any other mix of parts, such as none visible at all, so that a half-updated card fails
        /// the comparison.
        /// </summary>
        Muddled,
    }

    /// <summary>Closes the card that is open, by a click beside it, and opens a tile's.</summary>
    private Card Open(string tile)
    {
        if (_game.CanClick("Detail/Outside"))
            _game.ClickAndSettle("Detail/Outside");
        _game.ClickTarget(tile);
        return ShownCard();
    }

    /// <summary>What the open card shows: each of its states has one mark of its own and hides the others'.</summary>
    private Card ShownCard()
    {
        // A missing part counts as not seen, but two matches for one path make SingleOrDefault
        // throw.
        bool Seen(string part) =>
            _game.FindObjects($"Detail/Bubble/{part}").SingleOrDefault() is { } found
            && _game.Runtime.Canvases.IsVisible(found);

        // Price shows on both unbought cards, so Buy or Lock has to tell them apart.
        return (Seen("Owned"), Seen("Price"), Seen("Buy"), Seen("Lock")) switch
        {
            (true, false, false, false) => Card.Owned,
            (false, true, true, false) => Card.ForSale,
            (false, true, false, true) => Card.Locked,
            _ => Card.Muddled,
        };
    }
}
