namespace Morvane;

/// <summary>The name of the map being announced.</summary>
[Game, Unique]
public sealed class LoadingMapNameComponent : IComponent
{
    public string value = null!;
}

/// <summary>A piece of static geometry, which stops sight and shots.</summary>
[Game]
public sealed class ObstacleComponent : IComponent;

/// <summary>Where the player's car is placed.</summary>
[Game, Unique]
public sealed class PlayerSpawnPointComponent : IComponent
{
    public Vector3 value;
}

/// <summary>The positions of the map's enemy spawn markers.</summary>
[Game, Unique]
public sealed class EnemySpawnPointsComponent : IComponent
{
    public Vector3[] value = null!;
}

/// <summary>The way out of the map. Unused.</summary>
[Game, Unique]
public sealed class MapExitComponent : IComponent;
