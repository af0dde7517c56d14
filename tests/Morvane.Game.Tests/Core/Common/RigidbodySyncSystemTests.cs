/*
 * Checks that RigidbodySyncSystem works through its entities in batches of ten. It runs on
 * Contexts of its own, so positions come only from the Execute calls made here.
 */
namespace Morvane.Tests;

public sealed class RigidbodySyncSystemTests
{
    [Fact]
    public void Ten_entities_are_synced_per_frame_and_destroyed_ones_are_skipped()
    {
        using var game = new TestGame();
        var contexts = new Contexts();
        var system = new RigidbodySyncSystem(contexts);
        var body = game.Runtime.Scenes.Create("Crate").Add<RigidBody>();
        var entities = Enumerable.Range(0, 25).Select(_ => contexts.game.CreateEntity()).ToList();
        foreach (var entity in entities)
        {
            entity.AddRigidbody(body);
            entity.isSyncRigidbody = true;
        }

        Assert.Equal(10, SyncedAfterFrame());
        entities[12].Destroy();
        // The destroyed entity still takes a place in the second batch: 10 + 9 = 19, then the last
        // five make 24.
        Assert.Equal([19, 24], [SyncedAfterFrame(), SyncedAfterFrame()]);

        int SyncedAfterFrame()
        {
            system.Execute();
            return entities.Count(entity => entity.hasPosition);
        }
    }
}
