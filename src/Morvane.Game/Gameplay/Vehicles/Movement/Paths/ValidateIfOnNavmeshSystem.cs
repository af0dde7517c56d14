/*
 * Reacts to a path being set, picks the navmesh users whose path is empty, and moves them to the
 * point sampled around their position.
 */
namespace Morvane;

/// <summary>Puts an entity that found no path on the nearest walkable point. Not registered.</summary>
public sealed class ValidateIfOnNavmeshSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    private const float SearchDistance = 10f;

    [Inject]
    private NavigationWorld _navigation = null!;

    protected override Collector<GameEntity> GetTrigger(Context<GameEntity> context) =>
        context.CreateCollector(GameMatcher.Path);

    /// <summary>
    /// A path is also empty after arrival, when MoveOnPathSystem has cut off the last corner.
    /// </summary>
    protected override bool Filter(GameEntity entity) =>
        entity is { isIsUsingNavmesh: true, hasPosition: true, hasPath: true, hasKnockback: false }
        && entity.path.path.Length == 0;

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var entity in entities)
        {
            _navigation.TrySamplePosition(entity.position.value, SearchDistance, out var nearest);
            // Skips the replacement, and the position event it would raise, when nothing changes.
            if (nearest != entity.position.value)
                entity.ReplacePosition(nearest);
        }
    }
}
