namespace Morvane;

/// <summary>Gives the walls of a loaded arena entities, by which sight and shots recognise them.</summary>
public sealed class MapSystem : InjectableFeature
{
    public const string ObstacleLayer = "Obstacles";

    public MapSystem(Contexts contexts)
    {
        Add(new AnnounceMapSystem(contexts));
        Add(new SetLoadedMapNameSystem(contexts));
        Add(new LinkMapObstaclesWithEntitiesSystem(contexts));
        Add(new RemoveMapObstacleEntitiesSystem(contexts));
    }
}
