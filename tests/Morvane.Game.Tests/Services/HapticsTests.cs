/*
 * Collects the pulses the engine raises while a headless game plays, and compares them with the
 * events that should cause them. The constructor subscribes the list before a test body runs, so a
 * test that cares only about later pulses has to clear it first. xUnit builds a new instance for
 * each case, so neither the game nor the list is shared.
 */
using Morvane.Engine;

namespace Morvane.Tests;

public sealed class HapticsTests : IDisposable
{
    private readonly TestGame _game = new();
    private readonly List<HapticPattern> _pulses = [];

    public HapticsTests() => _game.Runtime.Haptics.Pulsed += _pulses.Add;

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData(true, HapticPattern.Success)]
    [InlineData(false, HapticPattern.Failure)]
    public void The_end_of_a_round_is_felt(bool won, HapticPattern pattern)
    {
        _game.StartRound();
        _game.EndRound(won);

        // Counts from the start of the round, so a stray pulse at its beginning fails this too.
        Assert.Single(_pulses, pattern);
    }

    [Fact]
    public void Only_hits_by_and_on_the_players_car_are_felt()
    {
        _game.StartRound();
        var game = _game.Contexts.game;
        var player = game.playerEntity!;
        var rivals = game.Entities.Where(car => car.hasVictoryPoints && !car.isPlayer).ToList();
        // Pulses from the opening of the round are dropped once the stage is under way.
        _game.RunUntil(game.IsStageGoingOn);
        _pulses.Clear();

        foreach (
            var (attacker, defender) in new[]
            {
                (player, rivals[0]),
                (rivals[0], rivals[1]),
                (rivals[0], player),
            }
        )
        {
            var hit = game.CreateEntity();
            hit.AddDealDamageRequest(attacker.id.value, defender.id.value);
            hit.AddDamage(1f);
            // Each hit is worked off before the next is made, which keeps the pulses in order:
            // light for the player's hit, none between rivals, medium for the hit taken.
            _game.RunFrames(2);
        }

        Assert.Equal([HapticPattern.LightImpact, HapticPattern.MediumImpact], _pulses);
    }

    [Fact]
    public void The_toggle_silences_pulses_and_still_works_after_being_hidden()
    {
        var owner = _game.Runtime.Scenes.Create("Toggle");
        owner.Add<RectangleTransform>();
        owner.Add<Image>();
        var button = owner.Add<Button>();
        var toggle = new ToggleHapticButton();
        // Injected before it joins the object, so its services are there when it is added.
        _game.Get<Container>().Inject(toggle);
        owner.Add(toggle);

        void PressThenPulse(HapticFeedbcakType pulse)
        {
            // Hiding and showing must leave exactly one click handler: with none the click does
            // nothing, with two it flips the setting back.
            owner.SetActive(false);
            owner.SetActive(true);
            ((IPointerClickHandler)button).OnPointerClick(default!);
            _game.Get<IHapticFeedbackService>().Haptic(pulse);
        }

        PressThenPulse(HapticFeedbcakType.Warning);
        // The first press stores true and mutes the warning; the second unmutes, so only the
        // selection pulse is recorded.
        Assert.True(_game.Get<IStorageService>().GetBool("mrv.haptic", false));
        PressThenPulse(HapticFeedbcakType.Selection);
        Assert.Equal([HapticPattern.Selection], _pulses);
    }
}
