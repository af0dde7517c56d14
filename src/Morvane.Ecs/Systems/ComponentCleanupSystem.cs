/*
 * Strips one component from each entity that holds it, or destroys those entities, each time the
 * cleanup phase runs.
 */
namespace Morvane.Ecs;

/// <summary>The base of the systems generated for <see cref="CleanupAttribute"/>.</summary>
public abstract class ComponentCleanupSystem<TEntity>(
    Context<TEntity> context,
    int component,
    CleanupAction action
) : ICleanupSystem
    where TEntity : Entity
{
    private readonly Group<TEntity> _group = context.HoldersOf(component);

    public void Cleanup()
    {
        // Either branch takes the entity out of this group mid-walk, which the set's enumerator
        // tolerates.
        foreach (var entity in _group)
        {
            if (action == CleanupAction.DestroyEntity)
                entity.Destroy();
            else
                entity.RemoveComponent(component);
        }
    }
}
