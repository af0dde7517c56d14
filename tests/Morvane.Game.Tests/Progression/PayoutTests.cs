/*
 * Plays rounds to their end, collects the earnings in pieces and all at once, and compares the
 * account with what the round should have paid.
 */
namespace Morvane.Tests;

public sealed class PayoutTests : ProgressionTest
{
    private RoundResourceService Purse => Game.Get<RoundResourceService>();

    [Fact]
    public void Each_round_is_paid_exactly_once_however_often_it_is_collected()
    {
        var (trophies, coins) = (0, 0);
        for (var round = 0; round < 2; round++)
        {
            Game.StartRound();
            var earned = Resources.GetBaseMapResource(Resources.GetTrophyConfig())[0];
            // Rounding happens once per round, so the sum matches the account even if the coins do
            // not come out whole.
            trophies += earned;
            coins += Scalar.RoundToInt(
                earned * Resources.GetMapResourceMultiplier(Resources.GetCoinConfig())
            );
            Game.EndRound();
            Game.RunFrames();

            // These 7 coins are drawn from the round's earnings and are no extra. After the full
            // collection, further requests, even a negative one, must change nothing.
            RequestCoins(7);
            Purse.RequestCollection();
            Game.RunFrames();
            RequestCoins(7);
            RequestCoins(-1);
            Purse.RequestCollection();
            Game.ReturnToMenu();

            Assert.Equal((trophies, coins), (Trophies, Coins));
        }

        // After a restart the totals have to come from storage.
        Restart();
        Assert.Equal((trophies, coins), (Trophies, Coins));
    }

    [Fact]
    public void Even_last_place_in_the_first_round_pays_for_the_first_upgrade()
    {
        Game.StartRound();

        // The smallest trophy reward is turned into coins and left unrounded.
        var least =
            Resources.GetBaseMapResource(Resources.GetTrophyConfig()).Min()
            * Resources.GetMapResourceMultiplier(Resources.GetCoinConfig());

        Assert.True(least >= Upgrades.GetMetaUpgradePrice(Upgrades.GetMetaUpgradeConfigAtIndex(0)));
    }

    private void RequestCoins(int amount) =>
        Game
            .Contexts.meta.CreateEntity()
            .AddCollectRoundResourceRequestCompoent(
                new Resource { resourceType = Resources.GetCoinConfig(), amount = amount }
            );
}
