/*
 * Checks what a camera is given to draw: where points land on the screen, how renderers are
 * grouped into batches by pass, and what a draw list holds on to. Show puts the one shared box
 * model into the scene, and Collect fills the one shared draw list and picks out a pass. The
 * engine, camera and list are made anew for each test, but within a test the list lives on between
 * calls to Collect, which the tests of forgetting depend on.
 */
using System.Runtime.CompilerServices;

namespace Morvane.Engine.Tests;

public sealed class RenderWorldTests : IDisposable
{
    private readonly TestEngine _engine = new();
    private readonly Model _box = new() { parts = [new ModelPart()] };
    private readonly DrawList _list = new();
    private readonly Camera _camera;

    public RenderWorldTests()
    {
        _camera = _engine.Create().Add<Camera>();
        _camera.Transform.Position = new Vector3(0f, 28f, -20f);
        _camera.Transform.LookAt(Vector3.Zero);
    }

    public void Dispose() => _engine.Dispose();

    [Fact]
    public void Screen_points_rays_and_the_drawn_picture_agree()
    {
        var point = new Vector3(3f, 0f, 5f);
        var screen = _camera.WorldToScreenPoint(point).AsVector2();
        var ray = _camera.ScreenPointToRay(screen);
        var clip = Vector4.Transform(point, _camera.ViewProjection);
        // Follows the path of a drawn vertex by hand: dividing by W gives -1 to 1, which is
        // shifted to 0 to 1 and scaled to pixels. Y is not flipped, so screen points count
        // upwards.
        var drawn = (clip.AsVector2() / clip.W + Vector2.One) / 2f * _engine.Host.Screen.Size;

        Assert.True(screen is { X: > 540f, Y: > 960f });
        Assert.Equal(0f, Vector2.Distance(screen, drawn), 0.1f);
        // The ray must pass through the point it was made from, so walking along it by the point's
        // distance leads back there.
        Assert.Equal(0f, Vector3.Distance(point, ray.PointAt(Vector3.Distance(ray.Origin, point))), 0.01f);
    }

    [Fact]
    public void Visible_copies_of_a_model_share_a_draw_call_whatever_their_materials()
    {
        Show(Vector3.Zero).Material.SetFloat("_AdditiveValue", 1f);
        Show(Vector3.UnitX);
        Show(Vector3.UnitZ).Enabled = false;
        Show(new Vector3(100f, 0f, 0f));

        // Of the four boxes, one is switched off and one stands 100 to the side, out of view. The
        // two left share one batch despite their different materials, because the additive value
        // travels with the instance: 1 becomes 255 in R.
        Assert.Equal(
            [255, 0],
            Assert.Single(Collect(DrawPass.Opaque)).Instances.Select(copy => (int)copy.Effects.R)
        );
        Assert.Equal(2, Assert.Single(Collect(DrawPass.Shadow)).Instances.Count);

        _engine.Runtime.Rendering.QualityLevel = 0;
        Assert.Empty(Collect(DrawPass.Shadow));
    }

    [Fact]
    public void A_renderer_changes_its_own_material_without_touching_the_shared_one()
    {
        var (faded, plain) = (Show(Vector3.Zero), Show(Vector3.UnitX));
        faded.SharedMaterial = plain.SharedMaterial = new Material();
        // Collected once with the shared material, so that the change below has to be noticed
        // after the renderers have already been drawn.
        Collect(DrawPass.Opaque);

        faded.Material.SetColor("_Color", Color.White.WithAlpha(0.5f));

        // Half alpha moves the faded box to another pass. The plain one stays opaque, which shows
        // that Material gave the first renderer its own copy.
        Assert.Single(Assert.Single(Collect(DrawPass.Fading)).Instances);
        Assert.Single(Assert.Single(Collect(DrawPass.Opaque)).Instances);
    }

    [Fact]
    public void Static_scenery_is_merged_and_follows_what_is_switched_off()
    {
        var scenery = _engine.Create().Add<StaticScenery>().Owner;
        Show(Vector3.Zero, scenery);
        var other = Show(new Vector3(3f, 0f, 0f), scenery);
        // Unit boxes at 0 and 3 reach from -0.5 to 3.5, so a merged mesh is 4 wide. With the
        // second switched off, 1 is left.
        Assert.Equal(4f, Assert.Single(Collect(DrawPass.Opaque)).Mesh.Bounds.Size.X);

        other.Owner.SetActive(false);
        Assert.Equal(1f, Assert.Single(Collect(DrawPass.Opaque)).Mesh.Bounds.Size.X);
    }

    [Fact]
    public void A_list_told_to_forget_keeps_no_scenery_of_objects_that_are_gone()
    {
        _engine.Runtime.Rendering.MeshesDropped += _list.Forget;
        var chunk = DrawSceneryAndDestroyIt();
        // Destroy only takes effect in a frame, so without this one the scenery would still be
        // there to hold its mesh.
        _engine.RunFrames(1);

        GC.Collect();

        Assert.False(chunk.IsAlive);
    }

    /// <summary>What stays keeps its batch, which the next frames fill again rather than make anew.</summary>
    [Fact]
    public void A_list_told_to_forget_scenery_that_went_keeps_the_batches_of_what_stays()
    {
        _engine.Runtime.Rendering.MeshesDropped += _list.Forget;
        var scenery = _engine.Create().Add<StaticScenery>().Owner;
        Show(Vector3.Zero, scenery);
        Show(new Vector3(3f, 0f, 0f));
        // The loose box is drawn with the model's own mesh and the scenery with a merged one,
        // which tells the two batches apart.
        var kept = Collect(DrawPass.Opaque).Single(batch => batch.Mesh == _box.Mesh);

        scenery.Destroy();
        _engine.RunFrames(1);

        Assert.Same(kept, Assert.Single(Collect(DrawPass.Opaque)));
    }

    /// <summary>Out of line, so that no hidden local keeps the merged mesh alive.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private WeakReference DrawSceneryAndDestroyIt()
    {
        var scenery = _engine.Create().Add<StaticScenery>().Owner;
        Show(Vector3.Zero, scenery);
        var chunk = new WeakReference(Assert.Single(Collect(DrawPass.Opaque)).Mesh);
        scenery.Destroy();
        return chunk;
    }

    private ModelRenderer Show(Vector3 position, SceneObject? parent = null)
    {
        var renderer = _engine.Create(parent: parent).Add(new ModelRenderer { Model = _box });
        renderer.Transform.Position = position;
        return renderer;
    }

    /// <summary>
    /// Refills the whole list for all passes, then returns those of one pass. Batches are used
    /// again, so read a result before collecting the next.
    /// </summary>
    private List<DrawBatch> Collect(DrawPass pass)
    {
        _engine.Runtime.Rendering.Collect(_camera, _list);
        return _list.Batches.FindAll(batch => batch.Pass == pass);
    }
}
