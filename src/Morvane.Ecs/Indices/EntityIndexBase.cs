namespace Morvane.Ecs;

/// <summary>Finds entities by a key. A context keeps its indices by name.</summary>
public interface IEntityIndex
{
    string Name { get; }
}

/// <summary>
/// Follows a group, filing each member under its key. Values and strings compare by value, other
/// objects by identity; an entity whose key is null is not filed.
/// </summary>
public abstract class EntityIndexBase<TEntity, TKey, TEntry> : IEntityIndex
    where TEntity : Entity
    where TKey : notnull
{
    private readonly Func<TEntity, IComponent?, TKey?> _getKey;

    /// <param name="name">What the context knows the index by.</param>
    /// <param name="group">The entities to file.</param>
    /// <param name="getKey">
    /// Gets the component that changed, which the entity may no longer have, or null for an entity
    /// that was in the group before the index was made.
    /// </param>
    private protected EntityIndexBase(
        string name,
        Group<TEntity> group,
        Func<TEntity, IComponent?, TKey?> getKey
    )
    {
        Name = name;
        _getKey = getKey;
        foreach (var entity in group)
            OnAdded(entity, null);

        group.EntityAdded += OnAdded;
        group.EntityRemoved += OnRemoved;
    }

    public string Name { get; }

    private protected Dictionary<TKey, TEntry> Entries { get; } =
        new(
            typeof(TKey) == typeof(string)
                ? null
                : ReferenceEqualityComparer.Instance as IEqualityComparer<TKey>
        );

    private protected abstract void Add(TKey key, TEntity entity);

    private protected abstract void Remove(TKey key, TEntity entity);

    private void OnAdded(TEntity entity, IComponent? component)
    {
        if (_getKey(entity, component) is { } key)
            Add(key, entity);
    }

    private void OnRemoved(TEntity entity, IComponent component)
    {
        if (_getKey(entity, component) is { } key)
            Remove(key, entity);
    }
}
