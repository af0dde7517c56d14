/*
 * Checks the object pool of a running game through one template: the order in which parked copies
 * come back, what happens to objects it should not keep, and timed returns. Copies are taken with
 * Create and given back with Destroy, which parks them for reuse.
 */
namespace Morvane.Tests;

public sealed class ObjectPoolTests : IDisposable
{
    private readonly TestGame _game = new();
    private readonly Template _template = new(new SceneObject("Spark"));

    private ObjectPoolManager Pools => (ObjectPoolManager)_game.Get<IObjectPoolService>();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void Parked_copies_are_handed_out_oldest_first_and_never_to_two_users()
    {
        Pools.Prewarm(_template, 2);
        SceneObject[] copies = [Pools.Create(_template), Pools.Create(_template), Pools.Create(_template)];
        Assert.Equal(3, Pools.PoolOf(_template).HighWaterMark);

        // Copy 2 is given back twice but must be parked once; otherwise the first two requests
        // below would both receive it.
        foreach (var index in new[] { 2, 2, 0 })
            Pools.Destroy(copies[index]);

        Assert.Equal([copies[2], copies[0]], [Pools.Create(_template), Pools.Create(_template)]);
        Assert.DoesNotContain(Pools.Create(_template), copies);
    }

    [Fact]
    public void Strangers_and_copies_parked_before_a_new_prewarm_are_destroyed()
    {
        var (parked, inUse) = (Pools.Create(_template), Pools.Create(_template));
        var stranger = _game.Runtime.Scenes.Create("Stranger");
        Pools.Destroy(parked);
        Pools.Destroy(stranger);
        // Even an empty prewarm clears out parked copies, while the one in use survives.
        Pools.Prewarm(new PrewarmConfig());
        _game.RunFrames(1);

        Assert.Equal((true, true, false), (parked.IsDestroyed, stranger.IsDestroyed, inUse.IsDestroyed));
    }

    [Fact]
    public void A_reused_copy_is_not_given_back_by_the_timer_of_its_previous_use()
    {
        // Added before the first Create, so that the copies carry the timer.
        _template.Root.Add<DeleyDestroy>().delay = 1f;
        var copy = Pools.Create(_template);
        _game.RunSeconds(0.6f);
        Pools.Destroy(copy);
        Assert.Same(copy, Pools.Create(_template));

        // Now 1.2 seconds after the first use began, past its delay, but only 0.6 into the second.
        _game.RunSeconds(0.6f);
        Assert.True(copy.IsActive);
        _game.RunSeconds(0.6f);
        Assert.False(copy.IsActive);
    }
}
