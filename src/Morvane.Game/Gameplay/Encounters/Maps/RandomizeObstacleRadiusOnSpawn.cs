namespace Morvane;

/// <summary>Gives the navigation agent the room that its enemy drew when it spawned.</summary>
public sealed class RandomizeObstacleRadiusOnSpawn
    : SceneBehaviour,
        ISceneObjectEntity,
        IObstacleAvoidanceRadiusListener
{
    public void OnEntityCreated(Contexts contexts, GameEntity entity)
    {
        entity.AddObstacleAvoidanceRadiusListener(this);
        if (entity.hasObstacleAvoidanceRadius)
            OnObstacleAvoidanceRadius(entity, entity.obstacleAvoidanceRadius.value);
    }

    public void OnObstacleAvoidanceRadius(GameEntity entity, float value) =>
        Owner.FindInParents<NavigationAgent>()?.Radius = value;
}
