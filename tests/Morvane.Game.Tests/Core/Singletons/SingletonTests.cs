/*
 * Checks two helpers inside a running game: a singleton component that keeps its first instance,
 * and a series of asynchronous steps that reports one combined result.
 */
namespace Morvane.Tests;

public sealed class SingletonTests
{
    [Fact]
    public void A_second_manager_destroys_its_own_object()
    {
        using var game = new TestGame();
        var first = game.Runtime.Scenes.Create("First").Add<BaseCache>();
        // The later component has to give way, and the instance stays the first.
        var second = game.Runtime.Scenes.Create("Second").Add<BaseCache>();
        game.RunFrames(1);

        Assert.True(second.IsDestroyed);
        Assert.Same(first, BaseCache.Instance);
    }

    [Theory]
    [InlineData(true, true, true)]
    [InlineData(true, false, false)]
    [InlineData(false, false, false)]
    public void A_series_reports_once(bool slow, bool quick, bool expected)
    {
        using var game = new TestGame();
        List<bool> reports = [];
        AsyncHelper.Series(
            [done => Finish(0.2f, slow, done), done => Finish(0.1f, quick, done)],
            reports.Add
        );
        // Long enough for both steps one after the other, 0.2 and 0.1 seconds, so a second report
        // would show up in the list.
        game.RunSeconds(0.5f);

        Assert.Equal([expected], reports);
    }

    private static IEnumerator<Wait> Finish(float seconds, bool success, Action<bool> done)
    {
        yield return Wait.Seconds(seconds);
        done(success);
    }
}
