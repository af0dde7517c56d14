/*
 * Checks how the two kinds of pause, PauseService with its named requesters and the static
 * PauseManager, combine with slow motion into one time scale. Each test changes pause or input
 * state, lets the game run on and then reads the engine's time scale.
 */
namespace Morvane.Tests;

public sealed class PauseTests : IDisposable
{
    private readonly TestGame _game = new();

    private PauseService Pause => _game.Get<PauseService>();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void Time_resumes_with_the_last_requester_even_if_a_dialog_has_cleared_the_flag()
    {
        Pause.SetPause(true, "A");
        Pause.SetPause(true, "B");
        Pause.SetPause(false, "A");
        // Releasing A or an unknown name must not release B, so time still stands.
        Pause.SetPause(false, "a stranger");
        AssertTimeScaleSettlesAt(0f);

        // Clears the flag behind the service's back; B's release must still bring time back.
        _game.Contexts.game.isPaused = false;
        Pause.SetPause(false, "B");
        AssertTimeScaleSettlesAt(1f);
    }

    [Fact]
    public void Slow_motion_follows_the_players_input_but_never_ends_a_pause()
    {
        _game.StartRound();
        var config = _game.Get<SlowmotionConfig>();
        (config.isEnabled, config.minTimeScale, config.timeScaleFadeDownTime) = (true, 0.3f, 0.2f);
        AssertTimeScaleSettlesAt(0.3f);

        PauseManager.SetPause(true);
        // Set twice but released once below: this pause is a flag, not a count.
        PauseManager.SetPause(true);
        AssertTimeScaleSettlesAt(0f);
        PauseManager.SetPause(false);
        AssertTimeScaleSettlesAt(0.3f);

        Pause.SetPause(true);
        AssertTimeScaleSettlesAt(0f);
        // Input under a pause must not start time. It stays in force, so the release below leads
        // to 1 and not to 0.3.
        _game.Contexts.input.ReplaceAttackInput(true);
        AssertTimeScaleSettlesAt(0f);

        Pause.SetPause(false);
        AssertTimeScaleSettlesAt(1f);
    }

    [Fact]
    public void A_round_left_under_both_kinds_of_pause_does_not_stop_the_menu()
    {
        _game.StartRound();
        Pause.SetPause(true, "window");
        AssertTimeScaleSettlesAt(0f);
        PauseManager.SetPause(true);

        _game.ReturnToMenu();
        // The window's request is never released, so leaving the round has to drop it.
        PauseManager.SetPause(false);
        AssertTimeScaleSettlesAt(1f);
    }

    private void AssertTimeScaleSettlesAt(float expected)
    {
        // Half a second outlasts the 0.2 set as the fade-down time.
        _game.RunSeconds(0.5f);
        Assert.Equal(expected, _game.Runtime.Time.TimeScale, 0.001f);
    }
}
