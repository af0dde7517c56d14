namespace Morvane;

/// <summary>The identity of the spawn area that this scene entity marks out.</summary>
[Game]
public sealed class SpawnZoneReferenceComponent : IComponent
{
    public SpawnZoneReference value = null!;
}

/// <summary>The wave's zone that the enemy or spawn indicator counts against.</summary>
[Game]
public sealed class SpawnZoneComponent : IComponent
{
    public SpawnZone value = null!;
}

/// <summary>The zones of the present group that are still to be filled.</summary>
[Game]
public sealed class SpawnZonesToSpawnComponent : IComponent
{
    public List<SpawnZone> value = null!;
}

/// <summary>A warning on the ground where an enemy is about to appear.</summary>
[Game]
public sealed class SpawnIndicatorComponent : IComponent;

/// <summary>The kind of enemy that the indicator announces.</summary>
[Game]
public sealed class EnemyToSpawnComponent : IComponent
{
    public Enemy value = null!;
}

/// <summary>The enemies that the wave has spawned and that are still about.</summary>
[Game]
public sealed class SpawnedEnemiesComponent : IComponent
{
    public HashSet<GameEntity> value = null!;
}

/// <summary>Enemy kinds waiting to be spawned. Nothing reads it.</summary>
[Game]
public sealed class EnemiesToSpawnComponent : IComponent
{
    public List<Enemy> value = null!;
}

/// <summary>The number of enemies generated. Unused.</summary>
[Game]
public sealed class GeneratedEnemiesCountComponent : IComponent
{
    public int value;
}

/// <summary>The summed power of the enemies generated. Unused.</summary>
[Game]
public sealed class GeneratedEnemiesPowerComponent : IComponent
{
    public float value;
}
