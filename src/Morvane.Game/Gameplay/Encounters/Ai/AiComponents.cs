namespace Morvane;

/// <summary>What the enemy or rival car is doing.</summary>
[Game]
public sealed class AIStateComponent : IComponent
{
    public AIState value;
}

/// <summary>Seconds spent in the present state.</summary>
[Game]
public sealed class AIStateDurationComponent : IComponent
{
    public float value;
}

/// <summary>The near end of the distance band that the enemy keeps to its target.</summary>
[Game]
public sealed class MinDistanceToDefenderComponent : IComponent
{
    public float value;
}

/// <summary>The distance that the enemy prefers to attack from; the far end of its band.</summary>
[Game]
public sealed class OptimalDistanceToDefenderComponent : IComponent
{
    public float value;
}

/// <summary>The offset from the target to the point that the enemy heads for.</summary>
[Game]
public sealed class ApproachPlayerOffsetComponent : IComponent
{
    public Vector3 value;
}

/// <summary>Real seconds since start-up when the approach was last given a destination.</summary>
[Game]
public sealed class LastApproachingAIDestinationUpdateTimeComponent : IComponent
{
    public float value;
}

/// <summary>The enemy dodges instead of approaching when it is attacked.</summary>
[Game]
public sealed class RunningOnHitComponent : IComponent;
