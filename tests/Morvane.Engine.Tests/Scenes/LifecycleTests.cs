/*
 * Checks the life of scene objects: the order of hooks, failing hooks, copying, reparenting, and
 * loading and unloading scenes. Recorder writes down the hooks it hears and Thrower fails in its
 * frame hook, and the tests drive both by running frames on a TestEngine. Some changes act at
 * once, such as SetActive, while Destroy and the asynchronous scene calls wait for a frame, so
 * where RunFrames stands matters.
 */
namespace Morvane.Engine.Tests;

public sealed class LifecycleTests
{
    [Fact]
    public void Hooks_come_in_order_and_follow_the_ancestors_switch()
    {
        using var engine = new TestEngine();
        var parent = engine.Create();
        var recorder = engine.Create(parent: parent).Add<Recorder>();

        engine.RunFrames();
        parent.SetActive(false);
        engine.RunFrames();
        parent.SetActive(true);
        parent.Destroy();
        engine.RunFrames(2);

        // The frame run while the parent is off leaves no entry, and start does not come again on
        // re-enabling. Destroy is put off: the object hears one more frame before it is disabled
        // and destroyed.
        Assert.Equal("created enabled start frame disabled enabled frame disabled destroyed", recorder.Heard);
        Assert.True(recorder.IsDestroyed);
        Assert.Empty(engine.Runtime.Scenes.Active.Roots);
    }

    [Fact]
    public void A_throwing_hook_is_logged_with_its_path_and_the_frame_goes_on()
    {
        using var engine = new TestEngine();
        engine.Create("Faulty", engine.Create("Arena")).Add<Thrower>();
        var later = engine.Create().Add<Recorder>();

        engine.RunFrames();

        // Taking the error is also what lets the engine be disposed without failing the test.
        Assert.Contains("/Arena/Faulty", Assert.Single(engine.TakeErrors()));
        Assert.EndsWith("frame", later.Heard);
    }

    [Fact]
    public void A_copy_has_current_values_and_its_references_lead_into_itself()
    {
        using var engine = new TestEngine();
        var outside = engine.Create("Outside");
        var original = engine.Create();
        var inner = engine.Create("Inner", original);
        original.Add<Recorder>().links = [inner.Transform, outside.Transform];

        var copy = engine.Runtime.Scenes.Instantiate(original);

        // The link to Inner now leads to the copy's own Inner, while the link to an object outside
        // the copied tree is kept as it was.
        Assert.Equal([copy.Transform.FindChild("Inner")!, outside.Transform], copy.Require<Recorder>().links);
        Assert.Same(inner.Transform, original.Require<Recorder>().links[0]);
    }

    [Fact]
    public void Reparenting_keeps_the_world_pose_and_moving_a_parent_marks_the_child()
    {
        using var engine = new TestEngine();
        var parent = engine.Create().Transform;
        parent.SetPositionAndRotation(new Vector3(5f, 0f, 0f), Rotations.Euler(0f, 90f, 0f));
        parent.LocalScale = new Vector3(2f);
        var child = engine.Create().Transform;
        child.Position = new Vector3(7f, 0f, 0f);

        child.SetParent(parent);
        // Clears the marks left by the setup, so that the last check can only pass through the
        // parent's move.
        child.ClearChanged();

        // The child is (2, 0, 0) from the parent. Undoing the quarter turn gives (0, 0, 2), and
        // halving for the scale gives (0, 0, 1), which is forward.
        Assert.True(child.LocalPosition.IsNear(Vectors.Forward));
        Assert.True(child.Forward.IsNear(Vectors.Forward));
        Assert.Equal(Vector3.One, child.WorldScale);
        Assert.False(child.HasChanged);
        parent.Position = Vector3.Zero;
        Assert.True(child.HasChanged);
    }

    [Fact]
    public void A_scene_can_be_loaded_again_after_unloading_and_an_unknown_one_faults()
    {
        using var engine = new TestEngine();
        var scenes = engine.Runtime.Scenes;
        engine.DefineScene("arena", new SceneObject("Wall").Add<Recorder>().Owner);
        scenes.Active = scenes.Load("arena");
        var first = scenes.Find<Recorder>()!;
        var spawned = engine.Create();

        // Both requests are made before any frame runs, so unloading and loading the same scene
        // have to be carried out in turn. The spawned object goes too, as it was created in the
        // active scene.
        _ = scenes.UnloadAsync("arena");
        _ = scenes.LoadAsync("arena");
        var unknown = scenes.LoadAsync("nowhere");
        engine.RunFrames();

        Assert.True(first.IsDestroyed && spawned.IsDestroyed);
        Assert.Equal("created enabled start frame", Assert.Single(scenes.FindAll<Recorder>()).Heard);
        Assert.True(unknown.IsFaulted);
    }

    private sealed class Thrower : SceneBehaviour
    {
        protected override void OnFrame() => throw new InvalidOperationException();
    }

    /// <summary>
    /// Joins the hooks it hears into one string, so a single comparison checks their order and
    /// number. The links field gives the copying test references to follow.
    /// </summary>
    private sealed class Recorder : SceneBehaviour
    {
        public List<Transform> links = [];

        private readonly List<string> _heard = [];

        public string Heard => string.Join(' ', _heard);

        protected override void OnCreated() => _heard.Add("created");

        protected override void OnEnabled() => _heard.Add("enabled");

        protected override void OnStart() => _heard.Add("start");

        protected override void OnFrame() => _heard.Add("frame");

        protected override void OnDisabled() => _heard.Add("disabled");

        protected override void OnDestroyed() => _heard.Add("destroyed");
    }
}
