namespace Morvane;

/// <summary>The enemy is a boss.</summary>
[Game]
public sealed class BossComponent : IComponent;

/// <summary>The enemy kinds of a boss wave.</summary>
[Game]
public sealed class BossEnemyGroupsComponent : IComponent
{
    public List<WaveEnemyGroup> value = null!;
}

/// <summary>The boss group is due.</summary>
[Game]
public sealed class SpawnBossEnemyGroupRequestComponent : IComponent;

/// <summary>The boss has appeared.</summary>
[Game, Unique]
public sealed class BossSpawnedComponent : IComponent;

/// <summary>The boss wave has been beaten.</summary>
[Game, Unique]
public sealed class BossWaveCompletedComponent : IComponent;
