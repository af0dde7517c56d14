namespace Morvane.Engine;

/// <summary>Knows the enabled cameras, renderers and lighting, and gathers them for whoever draws.</summary>
public sealed class RenderWorld
{
    private readonly List<Renderer> _renderers = [];
    private readonly SceneLighting _defaultLighting = new();

    /// <summary>The camera enabled last among those tagged as main, or else among all.</summary>
    public Camera? MainCamera =>
        Cameras.FindLast(camera => camera.Owner.Tag == Camera.MainTag) ?? Cameras.LastOrDefault();

    public SceneLighting Lighting => Lightings.Count > 0 ? Lightings[^1] : _defaultLighting;

    /// <summary>The level asked for, as an index into <see cref="QualityPreset.Levels"/>.</summary>
    public int QualityLevel { get; set; } = QualityPreset.Levels.Count - 1;

    /// <summary>The highest level that the graphics device can draw smoothly.</summary>
    public int QualityLimit { get; set; } = QualityPreset.Levels.Count - 1;

    /// <summary>
    /// Whether a model's mesh is begun on another thread once something that shows it is enabled. Only a host
    /// that draws needs meshes at all.
    /// </summary>
    public bool BakesAhead { get; set; }

    public QualityPreset Quality => QualityPreset.Levels[Math.Clamp(QualityLevel, 0, QualityLimit)];

    internal List<Camera> Cameras { get; } = [];

    internal List<SceneLighting> Lightings { get; } = [];

    /// <summary>
    /// Raised with the meshes that a scenery merged, once it has gone or merges anew: no one draws them again,
    /// so whatever is kept for them can go.
    /// </summary>
    public event Action<IReadOnlyList<Mesh>>? MeshesDropped;

    /// <summary>Fills the list with what the camera sees and what casts shadows into its view.</summary>
    public void Collect(Camera camera, DrawList list)
    {
        list.Begin(camera, Lighting, Quality);

        // Scenery goes last: the pixels of it that moving things cover then need no shading.
        foreach (var renderer in _renderers)
        {
            if (renderer is not StaticScenery)
                renderer.Draw(list);
        }
        foreach (var renderer in _renderers)
            (renderer as StaticScenery)?.Draw(list);
    }

    internal void Drop(Mesh[] meshes) => MeshesDropped?.Invoke(meshes);

    internal void Add(Renderer renderer)
    {
        renderer.Slot = _renderers.Count;
        _renderers.Add(renderer);
    }

    internal void Remove(Renderer renderer)
    {
        if (renderer.Slot < 0)
            return;
        var last = _renderers[^1];
        _renderers[renderer.Slot] = last;
        last.Slot = renderer.Slot;
        _renderers.RemoveAt(_renderers.Count - 1);
        renderer.Slot = -1;
    }
}
