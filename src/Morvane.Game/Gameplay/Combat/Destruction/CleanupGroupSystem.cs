namespace Morvane;

/// <summary>Destroys every entity of a group in the cleanup phase.</summary>
public sealed class CleanupGroupSystem<TEntity>(Group<TEntity> group) : ICleanupSystem
    where TEntity : Entity
{
    public void Cleanup()
    {
        foreach (var entity in group)
            entity.Destroy();
    }
}
