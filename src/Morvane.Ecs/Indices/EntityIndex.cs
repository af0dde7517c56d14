namespace Morvane.Ecs;

/// <summary>An index with any number of entities per key.</summary>
public sealed class EntityIndex<TEntity, TKey>(
    string name,
    Group<TEntity> group,
    Func<TEntity, IComponent?, TKey?> getKey
) : EntityIndexBase<TEntity, TKey, HashSet<TEntity>>(name, group, getKey)
    where TEntity : Entity
    where TKey : notnull
{
    /// <summary>The index's own set for the key, which follows later changes.</summary>
    public IReadOnlySet<TEntity> GetEntities(TKey key) => SetOf(key);

    private protected override void Add(TKey key, TEntity entity) => SetOf(key).Add(entity);

    private protected override void Remove(TKey key, TEntity entity) => SetOf(key).Remove(entity);

    private HashSet<TEntity> SetOf(TKey key) =>
        Entries.TryGetValue(key, out var set) ? set : Entries[key] = [];
}
