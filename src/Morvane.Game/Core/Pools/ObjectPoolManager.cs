namespace Morvane;

/// <summary>
/// Keeps one <see cref="ObjectPool"/> per template. The pools outlive every level scene, because steps
/// still run between a scene's unloading and the release of its entities' views.
/// </summary>
public sealed class ObjectPoolManager : IObjectPoolService, IDisposable
{
    private readonly Dictionary<Template, ObjectPool> _template2pool = [];
    private readonly Dictionary<SceneObject, ObjectPool> _instance2pool = [];
    private readonly string _identifier;
    private readonly SceneService _scenes;
    private readonly Container _diContainer;
    private readonly Transform _rootTransform;

    public ObjectPoolManager(string id, SceneService scenes, Container container)
    {
        _identifier = id;
        _scenes = scenes;
        _diContainer = container;
        _rootTransform = scenes.Create("Object Pool").Transform;
        scenes.KeepAcrossScenes(_rootTransform.Owner);
        scenes.SceneUnloaded += ForgetDestroyedCopies;
    }

    [Inject]
    public void Inject(PrewarmConfig prewarmConfig) => Prewarm(prewarmConfig);

    public SceneObject Create(Template template) => Create(template, Vector3.Zero, Quaternion.Identity);

    public SceneObject Create(Template template, Vector3 position, Quaternion rotation) =>
        TakeCopy(template, position, rotation, reserve: false);

    /// <summary>An object that this manager did not make is destroyed instead of parked.</summary>
    public void Destroy(SceneObject obj)
    {
        if (obj.IsDestroyed)
            return;

        if (_instance2pool.TryGetValue(obj, out var pool))
            pool.Park(obj);
        else
            obj.Destroy();
    }

    /// <summary>Gives an object back after a span of game time.</summary>
    public void Destroy(SceneObject obj, float delay) => Timer.InvokeDelayed(delay, () => Destroy(obj));

    public void Prewarm(Template template, int count)
    {
        for (var made = 0; made < count; made++)
            TakeCopy(template, Vector3.Zero, Quaternion.Identity, reserve: true);
    }

    /// <summary>Destroys every parked copy, then makes those listed for this manager.</summary>
    public void Prewarm(PrewarmConfig prewarmConfig)
    {
        foreach (var pool in _template2pool.Values)
            pool.DestroyParked();

        foreach (var entry in prewarmConfig.GetPrewarm(_identifier) ?? [])
        {
            if (entry.template is not null)
                Prewarm(entry.template, entry.count);
        }
    }

    /// <summary>The pool of a template, made on first use.</summary>
    public ObjectPool PoolOf(Template template)
    {
        if (_template2pool.TryGetValue(template, out var pool))
            return pool;

        pool = new ObjectPool { Template = template, ManagerId = _identifier };
        _diContainer.Inject(pool);
        return _template2pool[template] = _scenes
            .Create($"{template.Root.Name} Pool", _rootTransform)
            .Add(pool);
    }

    public void Dispose()
    {
        _scenes.SceneUnloaded -= ForgetDestroyedCopies;
        _rootTransform.Owner.DestroyNow();
    }

    private SceneObject TakeCopy(Template template, Vector3 position, Quaternion rotation, bool reserve)
    {
        var pool = PoolOf(template);
        var copy = pool.Instanciate(position, rotation, reserve);
        _instance2pool[copy] = pool;
        return copy;
    }

    // A copy that its user parented into a scene ends with that scene.
    private void ForgetDestroyedCopies(Scene unloaded)
    {
        foreach (var copy in _instance2pool.Keys.Where(copy => copy.IsDestroyed).ToArray())
            _instance2pool.Remove(copy);
    }
}
