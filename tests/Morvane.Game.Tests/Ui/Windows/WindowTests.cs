/*
 * Drives the window stack through a running game and compares it with what a player would see.
 * Each test opens or closes windows by direct calls, clicks or the back key, runs frames so that
 * the requests and animations take effect, then reads Stack, Current, the time scale or what can
 * be clicked. Stack runs from the bottom window to the top one, and xUnit gives each case its own
 * game.
 */
using System.Numerics;
using Morvane.Engine;

namespace Morvane.Tests;

public sealed class WindowTests : IDisposable
{
    private readonly TestGame _game = TestScreens.Start();

    // The arena brings its own result screens; these tests watch only the bare screens of the ui scene.
    private IEnumerable<string> Stack =>
        _game
            .Contexts.ui.windowStack.value.Select(window => window.sceneObject.instance)
            .Where(window => window.Path.StartsWith("/Screens/", StringComparison.Ordinal))
            .Select(window => window.Name);

    /// <summary>
    /// Null when no window is current; unlike Stack, it isn't limited to paths under /Screens/.
    /// </summary>
    private string? Current => _game.Contexts.ui.currentWindowEntity?.sceneObject.instance.Name;

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData("+Settings +Victory -Victory", "Settings")]
    [InlineData("+Settings +Victory -Settings", "Victory")]
    [InlineData("+Settings +Victory +Settings", "Victory Settings")]
    [InlineData("+Settings -Victory", "Settings")]
    public void The_top_of_the_stack_is_current(string requests, string expected)
    {
        foreach (var request in requests.Split(' '))
        {
            // The first character picks the call and the rest names the window: "+Settings
            // +Victory +Settings" must give "Victory Settings", as reopening moves a window to the
            // top instead of adding it twice.
            var window = _game.Part<Window>(request[1..]);
            (request[0] == '+' ? window.Open : (Action)window.Close)();
            _game.RunFrames(2);
        }

        Assert.Equal(expected.Split(' '), Stack);
        Assert.Equal(expected.Split(' ')[^1], Current);
    }

    [Fact]
    public void A_full_screen_window_hides_both_bars_until_its_button_or_the_back_key_closes_it()
    {
        // Both ways of closing run in the same game, so the second pass also shows that the window
        // opens again after a close.
        foreach (var close in (Action[])[() => _game.Click("Settings/Box/Close"), _game.PressBack])
        {
            _game.Click("Options");
            _game.RunSeconds(1f);
            Assert.All(
                ["TopBar", "BottomBar"],
                bar => Assert.True(_game.Part<CanvasGroup>(bar) is { Alpha: 0f, BlocksRaycasts: false })
            );
            Assert.False(_game.CanClick("Home/Play"));

            close();
            _game.RunSeconds(1f);
            Assert.Equal(0f, _game.Part<CanvasGroup>("Settings").Alpha);
            Assert.All(["TopBar", "GarageTab", "Home/Play"], path => Assert.True(_game.CanClick(path)));
        }
    }

    [Fact]
    public void A_button_that_closes_a_window_which_is_not_loaded_leaves_its_own_window_open()
    {
        _game.Click("Options");
        _game.RunSeconds(1f);

        _game.Click("Settings/Box/ClosePause");
        _game.RunSeconds(1f);

        Assert.Equal(["Settings"], Stack);
    }

    [Fact]
    public void A_pausing_window_still_animates_and_lets_go_of_everything_when_destroyed()
    {
        _game.StartRound();
        var window = _game.Part<Window>("Pausing");
        window.Open();
        // Waits on the host's clock, which runs on while the time scale is 0; a box at full scale
        // then shows that the opening doesn't depend on game time.
        _game.RunSeconds(1.5f);
        Assert.Equal(0f, _game.Runtime.Time.TimeScale);
        Assert.Equal(Vector3.One, _game.Part<Image>("Pausing/Box").Transform.LocalScale);

        // No frame runs between this call and the destruction, so the window goes with a request
        // just made; it must leave the stack and give up its hold on time.
        window.Open();
        window.Owner.DestroyNow();
        _game.RunSeconds(1.5f);

        Assert.Equal(["Ticker"], Stack);
        Assert.Equal("Ticker", Current);
        Assert.True(_game.Runtime.Time.TimeScale > 0f);
    }

    [Fact]
    public void Each_state_has_exactly_its_own_windows_in_every_round()
    {
        foreach (var (won, result) in new[] { (true, "Victory"), (false, "Defeat") })
        {
            _game.Click("Home/Play");
            // Opened while the change to gameplay is under way, so that it has to be gone once the
            // round begins.
            _game.Part<Window>("Settings").Open();
            _game.RunUntilState(GameState.Gameplay);
            _game.RunFrames(3);
            Assert.Equal(["Ticker"], Stack);

            _game.EndRound(won);
            _game.RunFrames(3);
            Assert.Equal([result], Stack);

            _game.ReturnToMenu();
            Assert.Empty(Stack);
        }
    }
}
