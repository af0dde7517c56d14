namespace Morvane.Tests;

/// <summary>The widgets of a round, on a bare HUD in the place of the game's own.</summary>
public sealed class RoundWidgetTests : IDisposable
{
    private const string Hud = """
        !Template
        Canvas: 0
        children:
          Choice:
            CanvasGroup: {}
            LevelUpWidget: { upgradeWidgetList: [./First, ./Second] }
            children:
              First: &card
                Image: {}
                UpgradeWidget: { nameLabel: ./Name, icon: . }
                children: { Name: { Label: "" } }
              Second: *card
          Health:
            Image: {}
            CanvasGroup: {}
            PlayerHealthBar: { fillImage: ., percentageLabel: ./Percent }
            PlayerHealthLowTween: {}
            children: { Percent: { Label: "" } }
          Flight:
            ParticleEmitter: { lifetime: 0.6, unscaledTime: true }
            DropResourcesParticle: { resource: progression/resources/coins, defaultAmount: 7, destination: / }
        """;

    private readonly TestGame _game = new(content: TestScreens.ContentWith(("ui/round-hud.yaml", Hud)));

    private GameEntity Player => _game.Contexts.game.playerEntity!;

    public void Dispose() => _game.Dispose();

    [Fact]
    public void Level_ups_queue_and_end_with_every_upgrade_at_its_maximum_in_each_round()
    {
        for (var round = 0; round < 2; round++)
        {
            _game.StartRound();
            var widget = _game.Runtime.Scenes.Find<LevelUpWidget>()!;
            var upgrades = _game.Get<UpgradesService>().GetGameUpgradesOnEntity(Player);
            Assert.False(widget.IsActive);

            var levelUps = upgrades.Sum(upgrade => upgrade.upgrade.value.upgradeCount) + 1;
            for (var i = 0; i < levelUps; i++)
            {
                Player.ReplaceLevel(Player.level.value + 1);
                _game.RunFrames();
            }
            for (var i = 0; i < levelUps; i++)
            {
                Assert.Equal(widget.ChoiceCount, widget.upgradeWidgetList.Count(card => card.IsActive));
                widget.PerformWidgetAction(0);
                _game.RunFrames();
            }

            Assert.False(widget.IsActive);
            Assert.All(
                upgrades,
                upgrade => Assert.Equal(upgrade.upgrade.value.upgradeCount, upgrade.level.value)
            );
            _game.ReturnToMenu();
        }
    }

    [Fact]
    public void Health_never_shows_below_zero()
    {
        _game.StartRound();

        Player.ReplaceHealth(-30f);
        _game.RunSeconds(0.5f);

        Assert.Equal("0%", _game.Runtime.Scenes.Find<PlayerHealthBar>()!.percentageLabel!.Text);
    }

    [Fact]
    public void The_particles_pay_the_whole_purse_bit_by_bit()
    {
        var resources = _game.Get<ResourceService>();
        var coins = resources.GetCoinConfig();
        _game.StartRound();
        _game.EndRound();
        _game.RunFrames();
        var earned = resources.GetAmount(coins) + _game.Get<RoundResourceService>().GetAmount(coins);

        _game.RunUntil(() => resources.GetAmount(coins) > 0);
        Assert.InRange(resources.GetAmount(coins), 1, earned - 1);

        _game.RunSeconds(3f);
        Assert.Equal(earned, resources.GetAmount(coins));
    }
}
