/*
 * Runs real rounds with a minimal HUD put in by a content override, so each widget meets only the
 * parts it needs. The tests change the player's components or call a widget directly, let frames
 * pass and read what is shown. They cover queued level-ups, the health label, the experience bar
 * and the particles that carry coins from the round's purse to the account.
 */
namespace Morvane.Tests;

/// <summary>The widgets of a round, on a bare HUD in the place of the game's own.</summary>
public sealed class RoundWidgetTests : IDisposable
{
    /// <summary>
    /// Paths such as ./Name are relative to the object that holds them, and a single dot is the
    /// object itself. The second card repeats the first through a YAML alias, so a change to one
    /// changes both.
    /// </summary>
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
          Experience:
            Image: {}
            PlayerExpBar: {}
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

            // One level-up more than the upgrades have steps, so the last one finds nothing left
            // to offer.
            var levelUps = upgrades.Sum(upgrade => upgrade.upgrade.value.upgradeCount) + 1;
            // No card is taken here, so the level-ups have to wait in line.
            for (var i = 0; i < levelUps; i++)
            {
                Player.ReplaceLevel(Player.level.value + 1);
                _game.RunFrames();
            }
            for (var i = 0; i < levelUps; i++)
            {
                // The visible cards must match the choices also when the upgrades run out.
                Assert.Equal(widget.ChoiceCount, widget.upgradeWidgetList.Count(card => card.IsActive));
                widget.PerformWidgetAction(0);
                _game.RunFrames();
            }

            Assert.False(widget.IsActive);
            Assert.All(
                upgrades,
                upgrade => Assert.Equal(upgrade.upgrade.value.upgradeCount, upgrade.level.value)
            );
            // The second round shows that neither the queue nor the upgrade levels carry over.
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

    /// <summary>Every orb that a horde drops is a gain, also while the bar still glides to the last one.</summary>
    [Fact]
    public void The_experience_bar_glides_to_each_gain_also_during_its_last_glide_and_makes_no_garbage_for_it()
    {
        _game.StartRound();
        _game.RunAlone(0.5f);
        var bar = _game.Runtime.Scenes.Find<PlayerExpBar>()!;
        var fill = bar.Owner.Require<Image>();
        // With 100 needed for the next level, the fill is simply experience / 100.
        Player.ReplaceNextLevelExperience(100);
        void Gain(int experience)
        {
            Player.ReplaceExperience(experience);
            bar.OnExperience(Player, experience);
        }
        // These two gains run the glide once before anything is measured, and the second leaves it
        // under way when the loop starts.
        Gain(5);
        _game.RunAlone(0.5f);
        Gain(10);
        _game.RunAlone(0.05f);

        long allocated = 0;
        for (var experience = 15; experience < 100; experience += 5)
        {
            var shown = fill.FillAmount;
            // Stays outside the measurement, so only the bar's own handler is counted.
            Player.ReplaceExperience(experience);
            var before = GC.GetAllocatedBytesForCurrentThread();
            bar.OnExperience(Player, experience);
            allocated += GC.GetAllocatedBytesForCurrentThread() - before;

            _game.RunFrames();
            // One frame later the bar must have moved on from where it was, without jumping to the
            // goal: for 15 it is still below 0.149.
            Assert.InRange(fill.FillAmount, shown + 0.001f, experience / 100f - 0.001f);
            // Every other gain comes during the glide to the one before.
            var duringGlide = experience % 10 == 0;
            // After 20 the wait is only 0.05 seconds, so 25 arrives in mid-glide; after 25 the
            // half second lets the bar settle at 0.25.
            _game.RunAlone(duringGlide ? 0.05f : 0.5f);
            if (!duringGlide)
                Assert.Equal(experience / 100f, fill.FillAmount, 0.0001f);
        }

        Assert.Equal(0, allocated);
    }

    [Fact]
    public void The_particles_pay_the_whole_purse_bit_by_bit()
    {
        var resources = _game.Get<ResourceService>();
        var coins = resources.GetCoinConfig();
        _game.StartRound();
        _game.EndRound();
        _game.RunFrames();
        // Adds the account and the purse together, as some coins may already have moved from one
        // to the other.
        var earned = resources.GetAmount(coins) + _game.Get<RoundResourceService>().GetAmount(coins);

        _game.RunUntil(() => resources.GetAmount(coins) > 0);
        // At the first payment at least one coin must still be outstanding, which rules out paying
        // everything at once.
        Assert.InRange(resources.GetAmount(coins), 1, earned - 1);

        _game.RunSeconds(3f);
        Assert.Equal(earned, resources.GetAmount(coins));
    }
}
