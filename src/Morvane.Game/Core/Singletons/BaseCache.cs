namespace Morvane;

/// <summary>Remembers the <see cref="Base"/> behaviour of colliders and objects, or that they have none.</summary>
public sealed class BaseCache : Manager<BaseCache>
{
    private readonly ComponentCache _cache = new();

    public Base? GetCached(Collider collider) => GetCached(collider.Owner);

    public Base? GetCached(SceneObject go) => _cache.GetComponent<Base>(go);
}
