namespace Morvane.Ecs;

/// <summary>An index with at most one entity per key.</summary>
public class PrimaryEntityIndex<TEntity, TKey>(
    string name,
    Group<TEntity> group,
    Func<TEntity, IComponent?, TKey?> getKey
) : EntityIndexBase<TEntity, TKey, TEntity>(name, group, getKey)
    where TEntity : Entity
    where TKey : notnull
{
    public TEntity? GetEntity(TKey? key) =>
        key is not null && Entries.TryGetValue(key, out var entity) ? entity : null;

    private protected override void Add(TKey key, TEntity entity)
    {
        if (!Entries.TryAdd(key, entity))
        {
            throw new EcsException(
                $"Could not give {entity} the key '{key}' of index '{Name}': {Entries[key]} has it!",
                "Only one entity may have a key of a primary index. Take it from the other first."
            );
        }
    }

    private protected override void Remove(TKey key, TEntity entity)
    {
        // An entity that was refused the key must not take the rightful holder with it.
        if (GetEntity(key) == entity)
            Entries.Remove(key);
    }
}
