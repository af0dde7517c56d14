namespace Morvane.Engine;

/// <summary>A node of the scene tree: a transform with behaviours attached.</summary>
public sealed partial class SceneObject
{
    private static int _lastInstanceId;

    private readonly List<SceneBehaviour> _behaviours = [];
    private bool _isAwake;

    /// <summary>Makes an inert object. <see cref="SceneService.Create"/> makes one that lives in a scene.</summary>
    public SceneObject(string name)
    {
        Name = name;
        Transform = new Transform(this);
    }

    /// <summary>Never given to another object.</summary>
    public int InstanceId { get; } = Interlocked.Increment(ref _lastInstanceId);

    public string Name { get; set; }

    public string Tag { get; set; } = "";

    /// <summary>From 0 to 31.</summary>
    public int Layer { get; set; }

    public Transform Transform { get; }

    /// <summary>Null for an inert object, such as a template's.</summary>
    public Scene? Scene { get; private set; }

    public EngineRuntime Runtime =>
        Scene?.Runtime
        ?? throw new InvalidOperationException($"{Path} is in no scene. Instantiate the template first.");

    public IReadOnlyList<SceneBehaviour> Behaviours => _behaviours;

    /// <summary>The object's own switch.</summary>
    public bool IsActive { get; private set; } = true;

    /// <summary>Whether the object is in a scene and switched on, together with all its ancestors.</summary>
    public bool IsActiveInScene { get; private set; }

    public bool IsDestroyed { get; private set; }

    /// <summary>The names from the root down, each after a slash.</summary>
    public string Path => $"{Transform.Parent?.Owner.Path}/{Name}";

    internal int ActivationCount { get; private set; }

    public void SetActive(bool active)
    {
        IsActive = active;
        RefreshActive();
    }

    public T Add<T>()
        where T : SceneBehaviour, new() => Add(new T());

    /// <summary>Attaches a behaviour. On an active object it is created and enabled at once.</summary>
    public T Add<T>(T behaviour)
        where T : SceneBehaviour
    {
        behaviour.Owner = this;
        _behaviours.Add(behaviour);
        behaviour.RefreshRunning();
        return behaviour;
    }

    /// <summary>Runs the start hook of this object's own running behaviours now, also if it has run before.</summary>
    public void Restart()
    {
        for (var i = 0; i < _behaviours.Count; i++)
            _behaviours[i].StartNow();
    }

    /// <summary>Destroys the object and its descendants at the end of the frame.</summary>
    public void Destroy() => Runtime.Scenes.DestroyLater(this);

    public void DestroyNow()
    {
        if (IsDestroyed)
            return;

        SetActive(false);
        EndTree();
        Transform.Detach();
    }

    public override string ToString() => Path;

    /// <summary>Puts the tree into a scene without calling any hook.</summary>
    internal void Join(Scene scene)
    {
        if (Scene == scene)
            return;

        Scene = scene;
        foreach (var child in Transform.ChildList)
            child.Owner.Join(scene);
    }

    /// <summary>Lets the hooks of a tree begin. Until then it can be placed and injected undisturbed.</summary>
    internal void Wake()
    {
        MarkAwake();
        RefreshActive();
    }

    internal void NotifyParentChanged()
    {
        for (var i = 0; i < _behaviours.Count; i++)
            _behaviours[i].NotifyParentChanged();

        for (var i = 0; i < Transform.ChildList.Count; i++)
            Transform.ChildList[i].Owner.NotifyParentChanged();
    }

    internal void RefreshActive()
    {
        // The whole tree is marked first, so that a hook sees the final state of every object in it.
        if (MarkActive())
            RefreshBehaviours();
    }

    private void MarkAwake()
    {
        _isAwake = true;
        foreach (var child in Transform.ChildList)
            child.Owner.MarkAwake();
    }

    private bool MarkActive()
    {
        var active = _isAwake && IsActive && !IsDestroyed && Transform.Parent?.Owner.IsActiveInScene != false;
        if (active == IsActiveInScene)
            return false;

        IsActiveInScene = active;
        if (active)
            ActivationCount++;

        foreach (var child in Transform.ChildList)
            child.Owner.MarkActive();

        return true;
    }

    private void RefreshBehaviours()
    {
        for (var i = 0; i < _behaviours.Count; i++)
            _behaviours[i].RefreshRunning();

        using var children = Transform.SnapshotChildren();
        foreach (var child in children.Items)
        {
            if (child.Owner.IsActive)
                child.Owner.RefreshBehaviours();
        }
    }

    private void EndTree()
    {
        IsDestroyed = true;
        for (var i = 0; i < _behaviours.Count; i++)
            _behaviours[i].End();

        using var children = Transform.SnapshotChildren();
        foreach (var child in children.Items)
        {
            // A destruction hook may have rescued the child, for example into a pool.
            if (child.Parent == Transform)
                child.Owner.EndTree();
        }
    }
}
