namespace Morvane.Engine;

/// <summary>Objects that are loaded and unloaded together.</summary>
public sealed class Scene
{
    internal Scene(string name, EngineRuntime runtime)
    {
        Name = name;
        Runtime = runtime;
        LoadTime = runtime.Time.ScaledTime;
    }

    public string Name { get; }

    /// <summary>The game time at which the scene was loaded.</summary>
    public float LoadTime { get; }

    public IReadOnlyList<SceneObject> Roots => RootList;

    /// <summary>The container that injected this scene's objects.</summary>
    public Container? Container { get; internal set; }

    internal EngineRuntime Runtime { get; }

    internal List<SceneObject> RootList { get; } = [];

    /// <summary>Every behaviour of a type in this scene, in tree order.</summary>
    public List<T> FindAll<T>(bool includeInactive = false)
        where T : class
    {
        List<T> found = [];
        foreach (var root in RootList)
        {
            if (includeInactive || root.IsActive)
                root.CollectInChildren(found, includeInactive);
        }

        return found;
    }

    public override string ToString() => Name;
}
