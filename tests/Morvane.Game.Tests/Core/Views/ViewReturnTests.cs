/*
 * Checks that returning a view also returns the view tied to its part, ends each part once per
 * return and allocates nothing once warmed up. SpawnPair hands the inner entity to the outer
 * view's Maker; when DestroyView on the outer entity ends that Maker, its Destroy calls
 * DestroyView again for the inner one. The inner Maker is given no entity, so the chain stops
 * there. Return does one such round, and the test then repeats it while measuring.
 */
namespace Morvane.Tests;

/// <summary>A view whose part makes an entity of its own, whose view in turn has such a part.</summary>
public sealed class ViewReturnTests : IDisposable
{
    private readonly TestGame _game = new();
    private readonly Template _outer = new(new SceneObject("Outer"));
    private readonly Template _inner = new(new SceneObject("Inner"));

    public ViewReturnTests()
    {
        foreach (var template in new[] { _outer, _inner })
        {
            template.Root.Add<SceneObjectEntity>();
            template.Root.Add<EntityReference>();
            var part = new SceneObject("Part");
            part.Add<Maker>();
            part.Transform.SetParent(template.Root.Transform);
        }

        Views = _game.Get<ViewsService>();
    }

    private ViewsService Views { get; }

    public void Dispose() => _game.Dispose();

    [Fact]
    public void A_view_goes_back_with_the_view_that_its_part_made_each_maker_ended_once_and_without_garbage()
    {
        // The first returns fill the pools and the list of makers.
        var (outerView, innerView) = Return();
        Return();

        long allocated = 0;
        for (var i = 0; i < 10; i++)
        {
            var (outer, inner) = SpawnPair();
            Assert.Equal((outerView, innerView), (outer.view.view, inner.view.view));
            // Only DestroyView is measured; spawning and destroying the entities may allocate.
            var before = GC.GetAllocatedBytesForCurrentThread();
            Views.DestroyView(outer);
            allocated += GC.GetAllocatedBytesForCurrentThread() - before;
            outer.Destroy();
            inner.Destroy();
        }

        Assert.Equal(0, allocated);
        Assert.False(outerView.IsActive || innerView.IsActive);
        // Two returns before the loop and ten in it make 12 for either maker; 24 would mean that
        // each return ended it twice.
        Assert.Equal((12, 12), (Maker.Of(outerView).Ended, Maker.Of(innerView).Ended));
    }

    /// <summary>Takes a view apart as the game does with the entity that it shows.</summary>
    private (SceneObject Outer, SceneObject Inner) Return()
    {
        var (outer, inner) = SpawnPair();
        // Read before DestroyView, while the entities still show their views.
        var views = (outer.view.view, inner.view.view);
        Views.DestroyView(outer);
        outer.Destroy();
        inner.Destroy();
        return views;
    }

    private (GameEntity Outer, GameEntity Inner) SpawnPair()
    {
        var inner = Spawn(_inner);
        var outer = Spawn(_outer);
        // A pooled view brings back its old Maker, which still holds the entity of the round
        // before, so Made is set anew each time.
        var maker = Maker.Of(outer.view.view);
        (maker.Made, maker.Views) = (inner, Views);
        return (outer, inner);
    }

    private GameEntity Spawn(Template template)
    {
        var entity = _game.Get<Contexts>().game.CreateEntity();
        entity.AddPosition(Vector3.Zero);
        entity.AddLoadViewRequest(template);
        _game.RunFrames(2);
        return entity;
    }

    private sealed class Maker : SceneBehaviour, IEntityCreator
    {
        public GameEntity? Made { get; set; }

        public ViewsService? Views { get; set; }

        public int Ended { get; private set; }

        /// <summary>
        /// The test also looks for makers after their views have gone back inactive, so inactive
        /// objects must be included.
        /// </summary>
        public static Maker Of(SceneObject view) => view.FindInChildren<Maker>(includeInactive: true)!;

        public void Create(GameEntity parent) { }

        public void Destroy()
        {
            Ended++;
            if (Made is not null)
                Views!.DestroyView(Made);
        }
    }
}
