/*
 * Collects what a camera sees into one batch per mesh, pass and winding. Begin must come before
 * anything is added, since it empties the last frame's batches and sets the views that culling
 * reads. Each model or chunk then goes through AddMesh, which drops what cannot be seen, picks the
 * passes and lets Add file the instance. Batches outlive the frame in _known so that their lists
 * are reused, while Batches holds those that have instances now.
 */
namespace Morvane.Engine;

/// <summary>What one camera shows in one frame, culled and sorted into draw calls. It is reused.</summary>
public sealed partial class DrawList
{
    private const float LongestBlockCaster = 1.5f;
    private const float NearestBlockCaster = 16f;
    private const float BlockShare = 0.88f;
    private const int MostKeptBatches = 1024;

    private static readonly Mesh Block = new Model { parts = [new ModelPart()] }.Mesh;

    private readonly Dictionary<(Mesh, DrawPass, bool), DrawBatch> _known = [];
    private readonly Frustum _view = new();
    private readonly Frustum _sunView = new();
    /// <summary>
    /// While false, _sunView and ShadowViewProjection may still hold an earlier frame's values and
    /// must not be relied on.
    /// </summary>
    private bool _hasShadows;

    /// <summary>In the order of their first use.</summary>
    public List<DrawBatch> Batches { get; } = [];

    public Vector3 CameraPosition { get; private set; }

    public Matrix4x4 ViewProjection { get; private set; }

    public Matrix4x4 ShadowViewProjection { get; private set; }

    /// <summary>Adds a model that casts no shadow, such as a particle.</summary>
    public void AddModel(Model model, in Matrix4x4 world, Color tint, BlendMode blend = BlendMode.Opaque)
    {
        var look = new Appearance
        {
            Tint = new Rgba(tint),
            Blend = blend,
            IsUnlit = blend == BlendMode.Additive,
        };
        AddModel(model, world, look, ShadowCasting.Off);
    }

    /// <summary>
    /// Lets go of meshes that are drawn no more, such as the merged scenery of an unloaded scene, which would
    /// otherwise be kept alive here along with their batches.
    /// </summary>
    public void Forget(IReadOnlyList<Mesh> meshes)
    {
        Batches.RemoveAll(batch => meshes.Contains(batch.Mesh));
        foreach (var key in _known.Keys.Where(key => meshes.Contains(key.Item1)).ToList())
            _known.Remove(key);
    }

    internal void Begin(Camera camera, SceneLighting lighting, QualityPreset quality)
    {
        // Add takes an empty instance list as the sign that a batch is not yet in Batches, so a
        // leftover instance would keep a known batch out of the new frame.
        foreach (var batch in Batches)
            batch.Instances.Clear();
        Batches.Clear();

        // The chunks of scenes long gone would otherwise be kept for ever.
        if (_known.Count > MostKeptBatches)
            _known.Clear();

        CameraPosition = camera.Transform.Position;
        ViewProjection = camera.ViewProjection;
        _view.Set(ViewProjection);
        _hasShadows = quality.ShadowMapSize > 0;
        if (_hasShadows)
        {
            ShadowViewProjection = ShadowProjection.Fit(camera, lighting, quality.ShadowMapSize);
            _sunView.Set(ShadowViewProjection);
        }
        BeginQuads(camera.Transform.Rotation);
    }

    internal void AddScenery(Mesh chunk) =>
        AddMesh(chunk, Matrix4x4.Identity, Appearance.Plain, default, ShadowCasting.On);

    internal void AddModel(Model model, in Matrix4x4 world, in Appearance look, ShadowCasting shadows) =>
        AddMesh(model.Mesh, world, look, look.Paint ?? new Rgba(model.paint), shadows);

    private void AddMesh(Mesh mesh, in Matrix4x4 world, in Appearance look, Rgba paint, ShadowCasting shadows)
    {
        if (look.Tint.A == 0 || look.Dissolve >= 1f)
            return;

        var (x, y, z) = (world.X.AsVector3(), world.Y.AsVector3(), world.Z.AsVector3());
        var half = mesh.Bounds.Extents;
        var center = Vector3.Transform(mesh.Bounds.Center, world);
        // Half-size of the world-aligned box around the turned one: (1, 2, 3) under a quarter turn
        // about Y gives (3, 2, 1).
        var extents = Vector3.Abs(x) * half.X + Vector3.Abs(y) * half.Y + Vector3.Abs(z) * half.Z;
        var isMirrored = Vector3.Dot(Vector3.Cross(x, y), z) < 0f;

        // A copy casts a full shadow or none: with an opaque blend, alpha from 128 up and dissolve
        // below a half still cast.
        var isSubstantial =
            look.Blend == BlendMode.Opaque && look.Tint.A > byte.MaxValue / 2 && look.Dissolve < 0.5f;
        // Comes before the test against the camera's view, since a caster outside that view can
        // throw its shadow into it.
        if (_hasShadows && shadows != ShadowCasting.Off && isSubstantial && _sunView.Touches(center, extents))
            AddShadow(mesh, world, isMirrored);
        if (shadows == ShadowCasting.Only || !_view.Touches(center, extents))
            return;

        var instance = new MeshInstance(world, look.Tint, paint, look.Effects);
        if (look.IsSolid)
        {
            Add(mesh, DrawPass.Opaque, isMirrored, instance);
            // Both passes are asked for, and Add drops one for which the mesh has no triangles.
            Add(mesh, DrawPass.Translucent, isMirrored, instance);
        }
        else
            Add(
                mesh,
                look.Blend == BlendMode.Opaque ? DrawPass.Fading : DrawPass.Blended,
                isMirrored,
                instance
            );

        if (look.OutlineWidth > 0f)
        {
            // Grows each half-size by the outline's width: 2 with a width of 0.1 scales by 1.05,
            // to 2.1. A half-size below the width scales by exactly 2, so a flat mesh causes no
            // division by zero.
            var growth =
                Vector3.One + new Vector3(look.OutlineWidth) / Vector3.Max(half, new(look.OutlineWidth));
            var hull = Matrix4x4.CreateScale(growth, mesh.Bounds.Center) * world;
            Add(mesh, DrawPass.Outline, isMirrored, new MeshInstance(hull, look.OutlineColor));
        }
    }

    /// <summary>Small, distant things cast the shadow of a block, so that a whole horde takes one cheap draw call.</summary>
    private void AddShadow(Mesh mesh, in Matrix4x4 world, bool isMirrored)
    {
        var size = mesh.Bounds.Size;
        var length = MathF.Max(size.X, MathF.Max(size.Y, size.Z)) * world.X.AsVector3().Length();
        var isNear = Vector3.Distance(world.Translation, CameraPosition) < NearestBlockCaster;
        // A block needs a distance of 16 or more, a length of at most 1.5 and some casting
        // triangles. A mesh without any goes to Add, which drops it because its shadow range is
        // empty, rather than gaining a block's shadow.
        if (isNear || length > LongestBlockCaster || mesh.IndicesOf(MeshSection.Casting).IsEmpty)
        {
            Add(mesh, DrawPass.Shadow, isMirrored, new MeshInstance(world));
            return;
        }
        // Applied before world, so the block is scaled and centred in the mesh's own space; a size
        // of (1, 2, 1) scales it by (0.88, 1.76, 0.88).
        var block = Matrix4x4.CreateScale(size * BlockShare) with { Translation = mesh.Bounds.Center };
        Add(Block, DrawPass.Shadow, isMirrored, new MeshInstance(block * world));
    }

    private void Add(Mesh mesh, DrawPass pass, bool isMirrored, in MeshInstance instance)
    {
        if (DrawBatch.IndicesFor(mesh, pass).Count == 0)
            return;
        if (!_known.TryGetValue((mesh, pass, isMirrored), out var batch))
            _known[(mesh, pass, isMirrored)] = batch = new DrawBatch(mesh, pass, isMirrored);
        if (batch.Instances.Count == 0)
            Batches.Add(batch);
        batch.Instances.Add(instance);
    }
}
