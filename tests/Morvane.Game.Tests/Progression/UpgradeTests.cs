/*
 * Checks that upgrades raise the player's health and speed by the expected sums, and how long they
 * last: permanent ones outlive a round and a restart, round ones end with their round. The tests
 * change levels through the upgrade service and run frames before reading the player, so that the
 * game can apply each change. The draw test builds its own upgrade entities, so its weights and
 * levels do not depend on the game's tuning.
 */
namespace Morvane.Tests;

public sealed class UpgradeTests : ProgressionTest
{
    [Fact]
    public void Permanent_upgrades_add_up_each_at_its_own_level_also_after_a_restart()
    {
        Game.StartRound();
        var (health, speed) = (Player.maxHealth.value, Player.maxSpeed.value);
        var tiles = Game.Get<MetaUpgradesPanelConfig>().Tiles.Take(13).ToList();
        // A tile bought several times counts once, at its final level: three purchases give
        // GetValue(3), not three times GetValue(1). The sums are worked out before anything is
        // bought, while the round still has a player.
        foreach (var bought in tiles.GroupBy(tile => tile))
        {
            health += bought.Key is HealthUpgradeConfig ? bought.Key.GetValue(bought.Count(), Player) : 0f;
            speed += bought.Key is MaxSpeedUpgradeConfig ? bought.Key.GetValue(bought.Count(), Player) : 0f;
        }
        Game.ReturnToMenu();

        foreach (var tile in tiles)
        {
            Upgrades.LevelUpMetaUpgrade(tile);
            Upgrades.UnlockMetaUpgrade();
            Game.RunFrames();
        }

        AssertNextRoundHasThem();
        Restart();
        AssertNextRoundHasThem();
        Assert.Equal(tiles.Count, Upgrades.TilesBought);

        void AssertNextRoundHasThem()
        {
            Game.StartRound();
            Assert.Equal(health, Player.maxHealth.value, 3);
            Assert.Equal(health, Player.health.value, 3);
            Assert.Equal(speed, Player.maxSpeed.value, 3);
        }
    }

    [Fact]
    public void A_level_bought_in_the_last_step_before_the_game_closes_is_kept_with_the_coins_paid()
    {
        var tile = Upgrades.GetMetaUpgradeConfigAtIndex(0)!;
        var price = Upgrades.GetMetaUpgradePrice(tile);
        // Exactly the price is added, so a purchase that was kept leaves 0 coins.
        Resources.Add(Resources.GetCoinConfig(), price);
        Game.RunFrames();

        // What the buy button does, and then one step before the window is closed.
        Assert.True(Resources.TryPurchase(Resources.GetCoinConfig(), price));
        Upgrades.LevelUpMetaUpgrade(tile);
        Upgrades.UnlockMetaUpgrade();
        Game.RunFrames();
        Restart();

        var bought = Upgrades.GetAllMetaUpgrades().First(upgrade => upgrade.upgrade.value.id == tile.id);
        Assert.Equal((0, 1, true), (Coins, bought.level.value, bought.isActive));
    }

    [Fact]
    public void Levels_of_a_round_add_up_and_are_gone_in_the_next()
    {
        Game.StartRound();
        var before = Player.maxHealth.value;
        var upgrade = Upgrades
            .GetGameUpgradesOnEntity(Player)
            .First(entity => entity.upgrade.value is HealthUpgradeConfig);

        for (var level = 1; level <= 2; level++)
        {
            Upgrades.LevelUpGameUpgrade(upgrade);
            Game.RunFrames(3);
        }

        // Level 1 adds one step and level 2 adds two more: a step of 10 gives 10 + 20 = 30.
        Assert.Equal(before + (1 + 2) * upgrade.upgrade.value.step, Player.maxHealth.value);
        Game.ReturnToMenu();
        Game.StartRound();
        Assert.Equal(before, Player.maxHealth.value);
    }

    /// <summary>
    /// Each case also has an upgrade of weight 100 that is already at its only level and must not
    /// be offered. Weights of 0 still fill both places, and fewer than two candidates shorten the
    /// offer.
    /// </summary>
    [Theory]
    [InlineData(new[] { 1, 3 }, 2)]
    [InlineData(new[] { 0, 0, 0 }, 2)]
    [InlineData(new[] { 0, 5 }, 2)]
    [InlineData(new[] { 4 }, 1)]
    [InlineData(new int[0], 0)]
    public void A_draw_offers_different_upgrades_that_have_levels_left(int[] weights, int offered)
    {
        var owner = Game.Contexts.game.CreateEntity();
        AddUpgrade(weight: 100, level: 1);
        foreach (var weight in weights)
            AddUpgrade(weight, level: 0);

        var choices = Upgrades.GetTwoRandomGameUpgrades(owner);

        Assert.Equal(offered, choices.Distinct().Count());
        Assert.All(choices, choice => Assert.Equal(0, choice.level.value));

        void AddUpgrade(int weight, int level)
        {
            var upgrade = Game.Contexts.game.CreateEntity();
            upgrade.AddUpgrade(new HealthUpgradeConfig { weight = weight, upgradeCount = 1 });
            upgrade.AddLevel(level);
            upgrade.AddUpgradeOwner(owner);
        }
    }
}
