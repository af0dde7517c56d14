/*
 * Gives static walls a game entity while their map is announced, and marks those entities for
 * destruction once it is withdrawn. Both systems follow LoadedMapName on the meta context, one its
 * arrival and the other its removal.
 */
namespace Morvane;

/// <summary>Makes an obstacle entity for every collider on the obstacle layer.</summary>
public sealed class LinkMapObstaclesWithEntitiesSystem(Contexts contexts) : MapLoadedSystem(contexts)
{
    [Inject]
    private PhysicsWorld _physics = null!;

    [Inject]
    private ContentLibrary _content = null!;

    protected override void Execute(List<MetaEntity> entities)
    {
        var layer = _content.Layers.IndexOf(MapSystem.ObstacleLayer);
        foreach (var collider in _physics.AllColliders().Where(collider => collider.Owner.Layer == layer))
        {
            var obstacle = Game.CreateEntity();
            obstacle.isObstacle = true;
            obstacle.AddView(collider.Owner);
            // The link back from the scene object: whoever hits the collider can get from its
            // owner to the obstacle entity by this id.
            collider.Owner.Add<EntityReference>().EntityId = obstacle.id.value;
        }
    }
}

public sealed class RemoveMapObstacleEntitiesSystem(Contexts contexts)
    : ReactiveSystem<MetaEntity>(contexts.meta)
{
    private readonly Group<GameEntity> _obstacles = contexts.game.GetGroup(GameMatcher.Obstacle);

    protected override Collector<MetaEntity> GetTrigger(Context<MetaEntity> context) =>
        context.CreateCollector(MetaMatcher.LoadedMapName.Removed());

    protected override bool Filter(MetaEntity entity) => !entity.hasLoadedMapName;

    protected override void Execute(List<MetaEntity> entities)
    {
        // Marking leaves the Obstacle component in place, so the group does not change while it is
        // being looped over.
        foreach (var obstacle in _obstacles)
            obstacle.isDestroy = true;
    }
}
