namespace Morvane.Engine;

/// <summary>Loads and unloads scenes, and makes, finds and destroys their objects.</summary>
public sealed class SceneService
{
    private readonly EngineRuntime _runtime;
    private readonly ISceneSource _source;
    private readonly Scene _persistent;
    private readonly List<Scene> _loaded = [];
    private readonly Queue<SceneObject> _doomed = new();

    internal SceneService(EngineRuntime runtime, ISceneSource source)
    {
        _runtime = runtime;
        _source = source;
        Active = _persistent = new Scene("persistent", runtime);
        _loaded.Add(_persistent);
    }

    /// <summary>Raised once a scene's objects are injected, created and enabled.</summary>
    public event Action<Scene>? SceneLoaded;

    public event Action<Scene>? SceneUnloaded;

    /// <summary>In loading order, after the one scene that is never unloaded.</summary>
    public IReadOnlyList<Scene> Loaded => _loaded;

    /// <summary>The scene that new root objects join.</summary>
    public Scene Active { get; set; }

    /// <summary>What later scenes look in: the newest container that is shared, or else the project's.</summary>
    internal Container SharedContainer =>
        _loaded.FindLast(scene => scene.Container?.IsSharedWithLaterScenes == true)?.Container
        ?? _runtime.ProjectContainer;

    public Scene? FindScene(string name) => _loaded.Find(scene => scene.Name == name);

    /// <summary>Adds a scene to those that are loaded.</summary>
    public Scene Load(string name)
    {
        var original =
            _source.FindScene(name) ?? throw new ArgumentException($"There is no scene named '{name}'.");

        var scene = new Scene(name, _runtime);
        var roots = TreeCopier.Copy(original).Transform.ChildList.ConvertAll(root => root.Owner);
        foreach (var root in roots)
            MoveToRootOf(scene, root);

        _loaded.Add(scene);
        Inject(scene);
        foreach (var root in roots)
            root.Wake();

        SceneLoaded?.Invoke(scene);
        return scene;
    }

    /// <summary>Loads between this frame and the next. An unknown name faults the task.</summary>
    public async Task<Scene> LoadAsync(string name)
    {
        await _runtime.Scheduler.NextFrame();
        return Load(name);
    }

    /// <summary>Unloads between this frame and the next. A scene that is not loaded faults the task.</summary>
    public async Task UnloadAsync(string name)
    {
        await _runtime.Scheduler.NextFrame();
        Unload(FindScene(name) ?? throw new ArgumentException($"The scene '{name}' is not loaded."));
    }

    /// <summary>
    /// Collects what the unloaded scenes left, large arrays included, and hands the freed memory back to the
    /// system. Between loads the collector seldom looks at old objects, so a long session would otherwise keep
    /// every arena's leftovers. It stops the game for up to a tenth of a second or so: call it where nothing moves,
    /// such as behind a loading cover.
    /// </summary>
    public static void ReclaimUnloaded() =>
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);

    /// <summary>Makes an empty, active object.</summary>
    public SceneObject Create(string name, Transform? parent = null)
    {
        var created = Place(new SceneObject(name), parent);
        created.Wake();
        return created;
    }

    /// <summary>Copies an object and all below it. Its local pose is kept unless a world pose is given.</summary>
    /// <param name="container">Injects the copy before any of its hooks run.</param>
    public SceneObject Instantiate(
        SceneObject original,
        Transform? parent = null,
        Vector3? position = null,
        Quaternion? rotation = null,
        Container? container = null
    )
    {
        var copy = Place(TreeCopier.Copy(original), parent);
        if (position is not null)
            copy.Transform.Position = position.Value;
        if (rotation is not null)
            copy.Transform.Rotation = rotation.Value;

        container?.InjectTree(copy);
        copy.Wake();
        return copy;
    }

    /// <inheritdoc cref="Instantiate(SceneObject, Transform?, Vector3?, Quaternion?, Container?)"/>
    public SceneObject Instantiate(
        Template template,
        Transform? parent = null,
        Vector3? position = null,
        Quaternion? rotation = null,
        Container? container = null
    ) => Instantiate(template.Root, parent, position, rotation, container);

    /// <summary>Makes an object a root that no unloading destroys.</summary>
    public void KeepAcrossScenes(SceneObject kept) => MoveToRootOf(_persistent, kept);

    /// <summary>Every behaviour of a type, in scene order and then tree order. Walks all objects.</summary>
    public List<T> FindAll<T>(bool includeInactive = false)
        where T : class => [.. _loaded.SelectMany(scene => scene.FindAll<T>(includeInactive))];

    public T? Find<T>(bool includeInactive = false)
        where T : class => FindAll<T>(includeInactive).FirstOrDefault();

    /// <summary>The first active object with a tag.</summary>
    public SceneObject? FindByTag(string tag) =>
        _loaded
            .SelectMany(scene => scene.Roots)
            .SelectMany(root => root.SelfAndDescendants())
            .FirstOrDefault(candidate => candidate.IsActiveInScene && candidate.Tag == tag);

    internal void DestroyLater(SceneObject doomed) => _doomed.Enqueue(doomed);

    internal void RemoveDestroyedObjects()
    {
        while (_doomed.TryDequeue(out var doomed))
            doomed.DestroyNow();
    }

    internal void UnloadAll()
    {
        while (_loaded.Count > 0)
            Unload(_loaded[^1]);
    }

    private static void MoveToRootOf(Scene scene, SceneObject moved)
    {
        moved.Transform.SetParent(null, keepWorldPose: moved.Scene is not null);
        moved.Transform.Detach();
        moved.Join(scene);
        scene.RootList.Add(moved);
    }

    private SceneObject Place(SceneObject placed, Transform? parent)
    {
        if (parent is null)
            MoveToRootOf(Active, placed);
        else
            placed.Transform.SetParent(parent, keepWorldPose: false);

        return placed;
    }

    private void Inject(Scene scene)
    {
        switch (scene.FindAll<SceneContainer>(includeInactive: true))
        {
            case []:
                scene.Container = new Container(SharedContainer);
                scene.Container.InjectScene(scene, first: []);
                break;
            case [{ runOnLoad: true } own, ..]:
                own.Run();
                break;
        }
    }

    private void Unload(Scene scene)
    {
        _loaded.Remove(scene);
        if (Active == scene)
            Active = _persistent;

        // Everything is switched off first, so that no running behaviour meets a destroyed one.
        foreach (var root in scene.RootList.ToArray())
            root.SetActive(false);

        while (scene.RootList.Count > 0)
            scene.RootList[0].DestroyNow();

        scene.Container?.Dispose();
        SceneUnloaded?.Invoke(scene);
    }
}
