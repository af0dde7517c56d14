/*
 * Reacts to a destination being set, asks the navigation world for the corners from the present
 * position, and has the pool store them as the path that MoveOnPathSystem walks.
 */
namespace Morvane;

/// <summary>Plans the way to each new destination. Where there is none, the path is empty.</summary>
public sealed class CalculatePathSystem(Contexts contexts, PathPool paths)
    : ReactiveSystem<GameEntity>(contexts.game)
{
    /// <summary>
    /// One buffer serves every entity, because ReplacePath copies the corners before the next plan
    /// overwrites them.
    /// </summary>
    private readonly NavigationPath _plan = new();

    [Inject]
    private NavigationWorld _navigation = null!;

    protected override Collector<GameEntity> GetTrigger(Context<GameEntity> context) =>
        context.CreateCollector(
            GameMatcher.AllOf(GameMatcher.Destination).NoneOf(GameMatcher.BehaviourTreeAI)
        );

    protected override bool Filter(GameEntity entity) =>
        entity.isIsUsingNavmesh && entity.hasDestination && !entity.hasKnockback;

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var entity in entities)
        {
            _navigation.CalculatePath(entity.position.value, entity.destination.value, _plan);
            paths.ReplacePath(entity, _plan.Corners);
        }
    }
}
