/*
 * Raises the account level by adding trophies and follows the reward through its offer, its claim
 * and its saved form. Restart plays the part of quitting at a chosen moment, so what a test reads
 * afterwards must have been saved by then.
 */
namespace Morvane.Tests;

public sealed class RewardTests : ProgressionTest
{
    private PlayerAccountLevelsRewardsService Rewards => Game.Get<PlayerAccountLevelsRewardsService>();

    private ClaimAccountLevelRewardWindow ClaimWindow =>
        Game.Runtime.Scenes.Find<ClaimAccountLevelRewardWindow>()!;

    /// <summary>
    /// The claim window object can be found while closed, so its Window component tells whether a
    /// reward is on offer.
    /// </summary>
    private bool IsOffered => ClaimWindow.Owner.Require<Window>().IsOpened;

    [Fact]
    public void An_offer_comes_again_after_a_quit_and_a_claim_survives_one_at_once()
    {
        var car = Game.Get<PlayerAccountLevelRewardsConfig>()
            .accountLevelRewards.OfType<CarReward>()
            .First()
            .car;
        var level = Rewards.GetRewardUnlockLevel(car);
        Reach(level);
        Game.RunUntil(() => IsOffered);

        // Quits with the offer open and unclaimed; the click below works only if it comes back.
        Restart();
        Game.RunSeconds(1f);
        Game.Click(ClaimWindow.claimButton.Owner);
        // The second quit follows as soon as the claim is noted, so saving it cannot wait for
        // later frames.
        Game.RunUntil(() => Rewards.IsRewardForLevelClaimed(level));
        Restart();

        Assert.Contains(Game.Get<MetaCarService>().GetNewCars(), owned => owned.carConfig.value.id == car.id);
        Assert.Equal([level], Game.Contexts.meta.claimedAccountLevelRewards.value);
        Assert.False(IsOffered);
    }

    [Fact]
    public void A_level_reached_on_the_way_out_of_a_round_is_offered_in_the_menu_and_pays_once()
    {
        Game.StartRound();
        // The way out is requested before the trophies arrive, so the level is reached while the
        // round is being left.
        Game.States.RequestStateChange(GameState.MainMenu);
        Reach(2);
        Game.RunUntilState(GameState.MainMenu);
        Game.RunSeconds(1f);

        Game.Click(ClaimWindow.claimButton.Owner);
        // A second press on the same button must not pay again: the coins are compared with a
        // single reward.
        Game.Click(ClaimWindow.claimButton.Owner);
        Game.RunUntil(() => !IsOffered);

        Assert.Equal(((ResourceReward)Rewards.GetRewardForLevel(2)!).resourceAmount, Coins);
    }

    /// <summary>
    /// Whole numbers count even as 4.0 or "5", and other entries are dropped one by one. Text that
    /// breaks off, such as "[2,", yields nothing, not even the 2.
    /// </summary>
    [Theory]
    [InlineData("""[2, null, "x", {}, 4.0, "5"]""", new[] { 2, 4, 5 })]
    [InlineData("{}", new int[0])]
    [InlineData("[2,", new int[0])]
    public void What_cannot_be_read_in_the_saved_claims_is_skipped(string saved, int[] claimed)
    {
        Game.Get<IStorageService>().SetString(SaveKeys.claimedAccountLevelRewards, saved);

        Restart();

        Assert.Equal(claimed, Game.Contexts.meta.claimedAccountLevelRewards.value);
    }

    /// <summary>
    /// Adds the full requirement on top of whatever trophies are already there.
    /// </summary>
    private void Reach(int level) =>
        Resources.Add(
            Resources.GetTrophyConfig(),
            Game.Get<PlayerService>().GetRequiredTrophiesForLevel(level)
        );
}
