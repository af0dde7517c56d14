using System.Numerics;
using Morvane.Engine;
using Mesh = Morvane.Engine.Mesh;

namespace Morvane.Desktop.Tests;

/// <summary>
/// The meshes that the window keeps on the graphics card while a menu stays and an arena comes and goes. Each
/// scene's scenery is merged into meshes of its own, and a box model is drawn in both.
/// </summary>
public sealed class MeshBuffersTests : IDisposable, ISceneSource
{
    private const string Menu = "menu";
    private const string Arena = "arena";

    private readonly Model _box = new() { parts = [new ModelPart()] };
    private readonly Dictionary<string, SceneObject> _scenes = [];
    private readonly Memory _memory = new();
    private readonly DrawList _list = new();
    private readonly EngineRuntime _runtime;
    private readonly MeshBuffers _buffers;
    private readonly Camera _camera;

    public MeshBuffersTests()
    {
        _scenes[Menu] = SceneOf(new Vector3(-2f, 0f, 0f));
        _scenes[Arena] = SceneOf(new Vector3(2f, 0f, 2f));
        _runtime = new EngineRuntime(new HeadlessHost(), this, seed: 0);
        _runtime.Rendering.QualityLevel = 0;
        _camera = _runtime.Scenes.Create("Camera").Add<Camera>();
        _camera.Transform.Position = new Vector3(0f, 28f, -20f);
        _camera.Transform.LookAt(Vector3.Zero);
        _buffers = new MeshBuffers(_memory);
        _buffers.Follow(_runtime);
    }

    public void Dispose() => _runtime.Dispose();

    /// <param name="change">What happens while both scenes are shown.</param>
    /// <param name="gone">Whose merged scenery is drawn no more, and should leave the graphics card.</param>
    [Theory]
    [InlineData("the arena is unloaded", Arena)]
    [InlineData("the arena's scenery is destroyed", Arena)]
    [InlineData("the menu's scenery takes one more piece", Menu)]
    public void Only_the_scenery_that_went_leaves_the_graphics_card_and_nothing_is_uploaded_twice(
        string change,
        string gone
    )
    {
        _runtime.Scenes.Load(Menu);
        var menuScenery = DrawFrame().Where(mesh => mesh != _box.Mesh).ToHashSet();
        _runtime.Scenes.Load(Arena);
        var arenaScenery = DrawFrame().Except(menuScenery).Where(mesh => mesh != _box.Mesh).ToHashSet();

        switch (change)
        {
            case "the arena is unloaded":
                _ = _runtime.Scenes.UnloadAsync(Arena);
                _runtime.RunFrame();
                break;
            case "the arena's scenery is destroyed":
                _runtime.Scenes.FindScene(Arena)!.FindAll<StaticScenery>()[0].Owner.Destroy();
                _runtime.RunFrame();
                break;
            case "the menu's scenery takes one more piece":
                var scenery = _runtime.Scenes.FindScene(Menu)!.FindAll<StaticScenery>()[0];
                _runtime.Scenes.Create("piece", scenery.Transform).Add(new ModelRenderer { Model = _box });
                break;
        }
        DrawFrame();
        DrawFrame();

        string NameOf(Mesh mesh) =>
            mesh == _box.Mesh ? "box"
            : menuScenery.Contains(mesh) ? $"{Menu}'s scenery"
            : arenaScenery.Contains(mesh) ? $"{Arena}'s scenery"
            : "new scenery";
        Assert.Single(menuScenery);
        Assert.Single(arenaScenery);
        Assert.Equal([$"{gone}'s scenery"], _memory.Released.Select(NameOf));
        Assert.All(
            _memory.Uploads,
            upload => Assert.Equal((NameOf(upload.Key), 1), (NameOf(upload.Key), upload.Value))
        );
    }

    /// <summary>As the window draws a frame, with the meshes of its draw calls.</summary>
    private HashSet<Mesh> DrawFrame()
    {
        _runtime.Rendering.Collect(_camera, _list);
        foreach (var batch in _list.Batches)
            _buffers.Draw(batch);
        _buffers.EndFrame();
        return [.. _list.Batches.Select(batch => batch.Mesh)];
    }

    /// <summary>A scene with a piece of scenery, and a box that stands on its own.</summary>
    private SceneObject SceneOf(Vector3 place)
    {
        var holder = new SceneObject("scene");
        var scenery = new SceneObject("scenery");
        scenery.Add<StaticScenery>();
        scenery.Transform.SetParent(holder.Transform);
        Piece(place, scenery);
        var box = new SceneObject("box");
        box.Add(new ModelRenderer { Model = _box }).Transform.Position = place + new Vector3(0f, 0f, -3f);
        box.Transform.SetParent(holder.Transform);
        return holder;
    }

    private void Piece(Vector3 place, SceneObject scenery)
    {
        var piece = new SceneObject("piece");
        piece.Add(new ModelRenderer { Model = _box }).Transform.Position = place;
        piece.Transform.SetParent(scenery.Transform);
    }

    SceneObject? ISceneSource.FindScene(string name) => _scenes.GetValueOrDefault(name);

    /// <summary>Keeps what would be on the graphics card, and how often each mesh went there.</summary>
    private sealed class Memory : IMeshMemory
    {
        private readonly Dictionary<MeshBuffer, Mesh> _meshes = [];
        private uint _next;

        public Dictionary<Mesh, int> Uploads { get; } = [];

        public List<Mesh> Released { get; } = [];

        public MeshBuffer Upload(Mesh mesh)
        {
            var buffer = new MeshBuffer(++_next, _next, _next);
            _meshes[buffer] = mesh;
            Uploads[mesh] = Uploads.GetValueOrDefault(mesh) + 1;
            return buffer;
        }

        public void Draw(MeshBuffer buffer, DrawBatch batch) => Assert.Same(batch.Mesh, _meshes[buffer]);

        public void Release(MeshBuffer buffer) => Released.Add(_meshes[buffer]);
    }
}
