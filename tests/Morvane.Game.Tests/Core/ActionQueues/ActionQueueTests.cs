/*
 * Checks in which order ActionQueueService starts queued actions for game states and for one
 * window. Named builds actions that only record that they began and keep their done callback, so a
 * test ends each one by hand. AssertStarted then runs frames and compares every start so far, in
 * order.
 */
namespace Morvane.Tests;

public sealed class ActionQueueTests : IDisposable
{
    private readonly TestGame _game = new();
    /// <summary>
    /// Holds done callbacks by action name. Add throws on a repeated name, and with nothing removed
    /// the keys come out in order of starting.
    /// </summary>
    private readonly Dictionary<string, Action> _started = [];

    private ActionQueueService Queues => _game.Get<ActionQueueService>();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void A_state_runs_its_actions_one_at_a_time_and_does_not_wait_for_an_earlier_state()
    {
        Queues.EnqueueOnGameState(GameState.MainMenu, Named("low"), 5);
        Queues.EnqueueOnGameState(GameState.MainMenu, Named("high"), 10);
        Queues.EnqueueOnGameState(GameState.TitleScreen, Named("title"), 1);
        Queues.EnqueueOnGameState(GameState.TitleScreen, Named("last"), 0);
        AssertStarted("high");

        _started["high"]();
        AssertStarted("high", "low");

        _game.States.SetState(GameState.TitleScreen);
        AssertStarted("high", "low", "title");

        // Ending "low" belongs to the menu's queue, so it must not release "last", which waits for
        // "title" to end.
        _started["low"]();
        AssertStarted("high", "low", "title");
    }

    [Fact]
    public void An_action_that_ends_after_its_state_came_back_does_not_cut_the_next_one_short()
    {
        Queues.EnqueueOnGameState(GameState.MainMenu, Named("old"), 2);
        Queues.EnqueueOnGameState(GameState.MainMenu, Named("new"), 1);
        Queues.EnqueueOnGameState(GameState.MainMenu, Named("last"), 0);
        Queues.EnqueueOnGameState(GameState.TitleScreen, Named("title"), 0);
        AssertStarted("old");

        _game.States.SetState(GameState.TitleScreen);
        AssertStarted("old", "title");

        _game.States.SetState(GameState.MainMenu);
        AssertStarted("old", "title", "new");

        // "old" is from the menu's earlier visit. Its late end must not start "last" while "new"
        // is still running.
        _started["old"]();
        AssertStarted("old", "title", "new");

        _started["new"]();
        AssertStarted("old", "title", "new", "last");
    }

    [Fact]
    public void A_closing_window_runs_its_whole_chain_and_leaves_its_opening_queue_free()
    {
        var reference = new SmartReference();
        var window = _game.Contexts.ui.CreateEntity();
        window.AddSmartReference(reference);
        window.isOpened = true;
        Queues.EnqueueOnWindowClosed(reference, Named("first"), 1);
        Queues.EnqueueOnWindowClosed(reference, Named("second"), 0);
        Queues.EnqueueOnWindowOpened(reference, Named("reopened"), 0);
        AssertStarted();

        window.isOpened = false;
        AssertStarted("first");

        // No frame runs between these two calls, so ending "first" must start "second" at once;
        // otherwise the lookup of "second" throws.
        _started["first"]();
        _started["second"]();
        window.isCurrentWindow = true;
        AssertStarted("first", "second", "reopened");
    }

    private Action<Action> Named(string name) => done => _started.Add(name, done);

    private void AssertStarted(params string[] names)
    {
        _game.RunFrames(2);
        Assert.Equal(names, _started.Keys);
    }
}
