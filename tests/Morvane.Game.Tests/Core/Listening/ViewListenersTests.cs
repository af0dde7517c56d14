/*
 * Checks how a view registered through Listen is bound to the meta, game and player entities,
 * whether it comes before or after the player. CreatePlayer and Announce change the contexts, and
 * the listeners are told when _events executes. Each Probe writes what it hears to Heard, so a
 * double binding shows as a repeated entry and a missing one as a gap.
 */
namespace Morvane.Tests;

public sealed class ViewListenersTests
{
    private readonly Contexts _contexts = new();
    private readonly Feature _events = new();

    public ViewListenersTests() =>
        _events.Add(new GameEventSystems(_contexts)).Add(new MetaEventSystems(_contexts));

    [Fact]
    public void A_view_is_bound_once_in_every_round_and_hears_nothing_after_its_end()
    {
        using var game = new TestGame();
        var view = Listen(game);

        for (var round = 0; round < 2; round++)
        {
            CreatePlayer();
            // Runs before Announce so that the view meets the player at 100 health, not at 60.
            _events.Execute();
            Announce();
            Assert.Equal(["player 100", "kills", "health 60", "state"], view.Heard);

            view.Heard.Clear();
            // Reset destroys the game entities, listeners included, while the meta context stays.
            // The next round must therefore bind the game side anew without hearing "state" twice.
            _contexts.game.Reset();
            Assert.Equal(0, _contexts.game.Count);
        }

        CreatePlayer();
        _events.Execute();
        view.Owner.DestroyNow();
        Announce();
        Assert.Equal(["player 100"], view.Heard);
        // The player outlives the view, so its listener component must be gone too, not merely
        // silent.
        Assert.False(_contexts.game.playerEntity!.hasHealthListener);
    }

    [Fact]
    public void A_view_that_comes_after_the_player_is_bound_at_once_and_only_once()
    {
        using var game = new TestGame();
        CreatePlayer();
        var view = Listen(game);
        Assert.Equal(["player 100"], view.Heard);

        // The events of the player's creation have not been executed yet. Announce runs them now,
        // and that must not bind the view a second time.
        Announce();
        Assert.Equal(["player 100", "kills", "health 60", "state"], view.Heard);
    }

    private Probe Listen(TestGame game)
    {
        var view = game.Runtime.Scenes.Create("Probe").Add<Probe>();
        _contexts
            .Listen(view)
            .ToMeta(entity => entity.AddAnyGameStateListener(view))
            .ToGame(entity => entity.AddAnyEnemiesKilledListener(view))
            .ToPlayer(player =>
            {
                // Health is read as the player is bound, so the "player" entry records both the
                // moment of binding and the value found then.
                player.AddHealthListener(view);
                view.Heard.Add($"player {player.health.value}");
            });
        return view;
    }

    // The flag comes first, as it does in play, so a view that is bound too early finds no health.
    private void CreatePlayer()
    {
        _contexts.game.isPlayer = true;
        _contexts.game.playerEntity!.AddHealth(100f);
    }

    private void Announce()
    {
        // Health changes first, yet "kills" is heard before it: the order comes from the event
        // systems, with the meta ones added last.
        _contexts.game.playerEntity!.ReplaceHealth(60f);
        _contexts.game.playerEntity.ReplaceEnemiesKilled(1);
        _contexts.meta.ReplaceGameState(GameState.Gameplay, GameState.PreGameplay);
        _events.Execute();
    }

    private sealed class Probe
        : SceneBehaviour,
            IAnyGameStateListener,
            IAnyEnemiesKilledListener,
            IHealthListener
    {
        public List<string> Heard { get; } = [];

        public void OnAnyGameState(MetaEntity entity, GameState current, GameState previous) =>
            Heard.Add("state");

        public void OnAnyEnemiesKilled(GameEntity entity, int value) => Heard.Add("kills");

        public void OnHealth(GameEntity entity, float value) => Heard.Add($"health {value}");
    }
}
