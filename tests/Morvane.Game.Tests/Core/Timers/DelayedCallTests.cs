/*
 * Checks that delayed calls count down by game time, unless made time-scale independent, and that
 * an aborted one stays silent.
 */
namespace Morvane.Tests;

public sealed class DelayedCallTests
{
    [Fact]
    public void Only_real_time_calls_run_during_a_pause_and_an_aborted_one_never()
    {
        using var game = new TestGame();
        var called = "";
        var real = Timer.InvokeDelayed(1f, () => called += "real ", timeScaleIndependent: true);
        Timer.InvokeDelayed(1f, () => called += "game ");
        Assert.True(Timer.InvokeDelayed(0.5f, () => called += "aborted ").Abort());

        game.Runtime.Time.TimeScale = 0f;
        game.RunSeconds(1.1f);
        Assert.Equal("real ", called);
        // A call that has already run can no longer be aborted, so Abort reports false.
        Assert.False(real.Abort());

        game.Runtime.Time.TimeScale = 1f;
        game.RunSeconds(1.1f);
        Assert.Equal("real game ", called);
    }
}
