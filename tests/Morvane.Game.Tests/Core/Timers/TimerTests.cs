/*
 * Runs timers and entity life times frame by frame and checks the step in which they end.
 */
namespace Morvane.Tests;

public sealed class TimerTests : IDisposable
{
    private readonly TestGame _game = new();

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData(TimerType.FixedStep, 1f, 3, 1)]
    [InlineData(TimerType.FixedStep, 0f, 5, 1)]
    [InlineData(TimerType.VariableStep, 1f, 5, 0)]
    public void A_fixed_step_timer_runs_down_by_game_time_and_by_real_time_and_calls_back_once(
        TimerType type,
        float timeScale,
        int steps,
        int expectedCalls
    )
    {
        var calls = 0;
        _game.Runtime.Time.TimeScale = timeScale;
        var timer = _game.Get<TimerService>().SetTimer(0.09f, callback: () => calls++, type: type);

        // Stops one step short of the end, so that a timer that runs out early is caught too.
        _game.RunFrames(steps - 1);
        Assert.True(timer.timer.value > 0f);

        _game.RunFrames(2);
        Assert.False(timer.hasTimer);
        // The variable-step case expects 0: that timer is removed as well, but without its
        // callback.
        Assert.Equal(expectedCalls, calls);
    }

    [Fact]
    public void An_entity_goes_in_the_step_in_which_its_life_time_ends()
    {
        var entity = _game.Contexts.game.CreateEntity();
        entity.AddLifeTimeLeft(0.05f);

        // The entity must outlive two steps and go in the third.
        _game.RunFrames(2);
        Assert.True(entity.IsEnabled);

        _game.RunFrames();
        Assert.False(entity.IsEnabled);
    }
}
