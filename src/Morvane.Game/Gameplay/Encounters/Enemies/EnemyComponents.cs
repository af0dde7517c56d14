namespace Morvane;

/// <summary>A zombie.</summary>
[Game]
[Event(EventScope.Any)]
[Event(EventScope.Any, EventChange.Removed)]
public sealed class EnemyComponent : IComponent;

/// <summary>The kind of enemy that this entity is.</summary>
[Game]
public sealed class EnemyConfigComponent : IComponent
{
    public Enemy value = null!;
}

/// <summary>Starts the enemy's attack animation; lasts one step.</summary>
[Game]
[Event(EventScope.Self)]
[Cleanup(CleanupAction.RemoveComponent)]
public sealed class AttackRequestComponent : IComponent;

/// <summary>The enemy's attack animation has reached its hit.</summary>
[Game]
[Event(EventScope.Self)]
public sealed class AttackComponent : IComponent;

/// <summary>The room that the enemy's navigation agent keeps around itself.</summary>
[Game]
[Event(EventScope.Self)]
public sealed class ObstacleAvoidanceRadiusComponent : IComponent
{
    public float value;
}

/// <summary>Engine time of the latest check that some enemy has a target.</summary>
[Game, Unique]
public sealed class LastEnemiesTargetCheckTimeComponent : IComponent
{
    public float value;
}
