/*
 * Plays a new player's first rounds through clicks in the real menu, and compares coins, health
 * and levels with what the rewards and upgrades promise. Play starts a round from the menu, Finish
 * ends it and returns its coins, and LeaveBy waits until the game has left the result or pause
 * screen. They all share the one game in _game, so their order matters. xUnit builds the class
 * anew for each case, so each starts with its own game.
 */
using Morvane.Engine;

namespace Morvane.Tests;

/// <summary>A new player's first rounds. Only the rounds' outcomes are forced; every choice is a click.</summary>
public sealed class JourneyTests : IDisposable
{
    private const string BackKey = "the back key";

    private readonly TestGame _game = new();

    /// <summary>
    /// Looked up at each use, so after another Play or a restart it gives the entity of that
    /// moment, not one kept from an earlier round.
    /// </summary>
    private GameEntity Player => _game.Contexts.game.playerEntity!;

    private PlayerAccountLevelsRewardsService Rewards => _game.Get<PlayerAccountLevelsRewardsService>();

    private int AccountLevel => _game.Get<PlayerService>().GetMataPlayerLevel();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void What_is_won_claimed_and_bought_shapes_the_next_round_also_after_a_restart()
    {
        Play();
        // Taken before any upgrade is picked or bought, as the base for the health expected in the
        // second round.
        var startingHealth = Player.maxHealth.value;
        PickAnUpgrade();
        PauseAndResume();
        var earned = Finish(won: true);
        LeaveBy("Victory/Box/Continue");
        _game.ClaimOffer();
        // The win alone must lift the account to level 2, whose reward has to be a resource, or
        // the cast throws.
        var prize = (ResourceReward)Rewards.GetRewardForLevel(2)!;
        Assert.Equal(earned + prize.resourceAmount, _game.Coins());

        var tile = _game.Get<MetaUpgradesPanelConfig>().Tiles.First();
        var coins = _game.Coins();
        _game.ClickAndSettle("UpgradesTab");
        _game.ClickTarget("MetaUpgrade0");
        _game.ClickAndSettle("Buy");
        Assert.Equal(coins - tile.price, _game.Coins());

        Play();
        // Asked for only once a round runs, because the value at level 1 is worked out from the
        // player entity.
        var gain = tile.GetValue(1, Player);
        Assert.Equal(startingHealth + gain, Player.maxHealth.value);
        _game.ClickAndSettle("OpenPause");
        LeaveBy("Leave");

        var car = _game.Get<MetaCarService>().GetCars()[1].carConfig.value;
        _game.ReachLevel(Rewards.GetRewardUnlockLevel(car));
        _game.ClaimOffer();
        _game.ClickAndSettle("GarageTab");
        _game.ClickTarget("Car1");

        // Tuples compare by value, so this snapshot still serves after the restart has replaced
        // the services it was read from.
        var before = (_game.Coins(), AccountLevel, _game.Get<LevelService>().CurrentLevel);
        _game.Restart();
        Assert.Equal(before, (_game.Coins(), AccountLevel, _game.Get<LevelService>().CurrentLevel));
        Assert.Equal(car.id, _game.Get<MetaCarService>().GetActiveCar()!.carConfig.value.id);
        Play();
        // The chosen car replaces the base health while the bought gain stays on top, so both must
        // have come through the restart.
        Assert.Equal(car.health + gain, Player.maxHealth.value);
    }

    [Theory]
    [InlineData(true, "Victory/Box/Continue")]
    [InlineData(false, "Defeat/Box/Continue")]
    [InlineData(false, "Retry")]
    [InlineData(true, BackKey)]
    [InlineData(false, BackKey)]
    public void Coins_are_paid_once_however_the_result_is_left(bool won, string button)
    {
        Play();
        var earned = Finish(won);

        LeaveBy(button);
        // Leaves time for a late second payment to show up before the coins are counted.
        _game.RunSeconds(3f);

        Assert.Equal(earned, _game.Coins());
    }

    [Fact]
    public void Coins_are_paid_once_when_a_reward_interrupts_the_pay_out()
    {
        var resources = _game.Get<ResourceService>();
        // Adds one trophy less than the next level requires, so that the win itself brings the
        // level's reward up during the pay-out. No Continue is clicked here; ClaimOffer waits for
        // the reward directly.
        resources.Add(
            resources.GetTrophyConfig(),
            _game.Get<PlayerService>().GetRequiredTrophyForNextLevel() - 1
        );
        Play();
        var earned = Finish(won: true);

        _game.ClaimOffer();

        var prize = (ResourceReward)Rewards.GetRewardForLevel(2)!;
        Assert.Equal(earned + prize.resourceAmount, _game.Coins());
    }

    private void Play()
    {
        // The menu may stand on another tab, such as the upgrades after a purchase, where
        // Home/Play is not at hand.
        _game.ClickAndSettle("HomeTab");
        _game.Click("Home/Play");
        _game.RunUntilState(GameState.Gameplay);
    }

    private void PickAnUpgrade()
    {
        var upgrades = _game.Get<UpgradesService>().GetGameUpgradesOnEntity(Player);
        var levels = upgrades.Sum(upgrade => upgrade.level.value);
        // Raising the level brings up the cards. One click must then add exactly one to the sum of
        // upgrade levels, whichever upgrade the first card holds.
        Player.ReplaceLevel(Player.level.value + 1);
        _game.Click("Cards/First");
        Assert.Equal(levels + 1, upgrades.Sum(upgrade => upgrade.level.value));
    }

    private void PauseAndResume()
    {
        _game.ClickAndSettle("OpenPause");
        Assert.Equal(0f, _game.Runtime.Time.TimeScale);
        _game.ClickAndSettle("Resume");
        Assert.True(_game.Runtime.Time.TimeScale > 0f);
    }

    /// <summary>Ends the round, and tells how many coins it earned.</summary>
    private int Finish(bool won)
    {
        var coin = _game.Get<ResourceService>().GetCoinConfig();
        _game.EndRound(won);
        _game.RunFrames();
        var earned = _game.Get<RoundResourceService>().GetAmount(coin);
        // With nothing earned, a missing or doubled payment would look right, as twice zero is
        // still zero.
        Assert.True(earned > 0);
        return earned;
    }

    private void LeaveBy(string button)
    {
        // Remembered before the click, so that any other state counts as having left, whether the
        // button leads to the menu or elsewhere.
        var state = _game.State;
        if (button == BackKey)
        {
            // A key press has no button to wait for, so the Continue button tells when the result
            // window is open.
            _game.WaitFor("Continue");
            _game.Input.PressKey(Key.Escape);
        }
        else
        {
            _game.WaitFor(button);
            _game.Click(button);
        }
        _game.RunUntil(() => _game.State != state && !_game.IsInTransition);
    }
}
