using System.Runtime.CompilerServices;

namespace Morvane;

/// <summary>Remembers which behaviour of a type an object has, or that it has none.</summary>
public sealed class ComponentCache
{
    // Weak keys, so that the objects of unloaded scenes are not kept for the whole run.
    private readonly ConditionalWeakTable<SceneObject, Dictionary<Type, object?>> _cache = [];

    public T? GetComponent<T>(SceneObject sceneObject)
        where T : class =>
        _cache.GetOrCreateValue(sceneObject).TryGetValue(typeof(T), out var cached)
            ? (T?)cached
            : GetAndCacheComponent<T>(sceneObject);

    /// <summary>As <see cref="GetComponent{T}"/>, for a behaviour that the object cannot work without.</summary>
    public T Require<T>(SceneObject sceneObject)
        where T : class => GetComponent<T>(sceneObject) ?? sceneObject.Require<T>();

    public T? GetAndCacheComponent<T>(SceneObject sceneObject)
        where T : class
    {
        var component = sceneObject.Find<T>();
        CacheComponent(sceneObject, component);
        return component;
    }

    public void CacheComponent<T>(SceneObject sceneObject)
        where T : class => GetAndCacheComponent<T>(sceneObject);

    public void CacheComponent<T>(SceneObject sceneObject, T? component)
        where T : class => _cache.GetOrCreateValue(sceneObject)[typeof(T)] = component;
}
